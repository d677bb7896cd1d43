/*
 * Exercises a log file on a real disk: buffering, size-based rotation, writing on dispose and
 * refusal to open. The tests each work in their own temporary folder and read back what the log
 * left there. Those that write pass an hour-long flush interval, so the moment of writing is
 * decided by the test and not by a timer. The Info extension at the end builds the plain entries
 * used by the rotation and dispose tests.
 */
using Tallomir.Platform.Logging;
using Tallomir.Tests.Storage;

namespace Tallomir.Tests.Logging;

public sealed class LogFileTests
{
    // An interval no test reaches, so only Flush and Dispose write.
    private static readonly TimeSpan Never = TimeSpan.FromHours(1);

    [Fact]
    public void LinesStayInMemoryUntilFlushedThenAppearWithTheirStackTrace()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "logs", "game.log");
        using LogFile file = LogFile.Open(path, out _, flushInterval: Never)!;

        // The frames go in with three leading spaces and are expected back with four, so the test
        // also pins the indentation the log gives them.
        file.Write(new LogEntry(LogSeverity.Exception, "NullReferenceException: no fish", "   at Fish.Swim()\n   at Scene.Tick()"));
        // Taken before Flush; a file that does not exist yet and one that exists but is empty both
        // count as unwritten.
        bool writtenBeforeFlush = File.Exists(path) && new FileInfo(path).Length > 0;
        file.Flush();

        Assert.False(writtenBeforeFlush);
        // The log is still open here, so it must not lock its file against readers.
        string[] lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        Assert.EndsWith(" exception: NullReferenceException: no fish", lines[0], StringComparison.Ordinal);
        Assert.Equal(["    at Fish.Swim()", "    at Scene.Tick()"], lines[1..]);
    }

    [Theory]
    [InlineData(1, 10, new[] { "game.log" })]
    [InlineData(3, 2, new[] { "game.log", "game.log.1" })]
    [InlineData(3, 10, new[] { "game.log", "game.log.1", "game.log.2" })]
    [InlineData(5, 10, new[] { "game.log", "game.log.1", "game.log.2", "game.log.3", "game.log.4" })]
    public void PassingTheSizeLimitRotatesAndKeepsOnlyTheNewestFiles(int keptFiles, int flushes, string[] expectedFiles)
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "game.log");

        // Each flush writes one line of 49 bytes (stamp, severity, message): two never fit in 60.
        using (LogFile file = LogFile.Open(path, out _, sizeLimit: 60, keptFiles: keptFiles, flushInterval: Never)!)
        {
            for (int flush = 0; flush < flushes; flush++)
            {
                file.Info($"line {flush:D2} of the run.");
                file.Flush();
            }
        }

        // Ordinal order puts game.log first and then the suffixes by digit, so an index into
        // expectedFiles is also the file's age, 0 being the newest.
        Assert.Equal(expectedFiles, Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        for (int age = 0; age < expectedFiles.Length; age++)
        {
            string text = File.ReadAllText(Path.Combine(folder.Path, expectedFiles[age]));
            Assert.Contains($"line {flushes - 1 - age:D2} of the run.", text, StringComparison.Ordinal);
            Assert.True(text.Length <= 60, $"{expectedFiles[age]} holds {text.Length} bytes");
        }
    }

    [Fact]
    public void DisposeWritesWhatIsStillBuffered()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "game.log");

        using (LogFile file = LogFile.Open(path, out _, flushInterval: Never)!)
        {
            file.Info("the last line before exit");
        }

        Assert.Contains("log: the last line before exit", File.ReadAllText(path), StringComparison.Ordinal);
    }

    [Fact]
    public void AFileWhereTheFolderShouldBeIsRefusedWithTheReason()
    {
        using var folder = new TempFolder();
        string blocker = Path.Combine(folder.Path, "logs");
        // A plain file now holds the name the log's folder would need, so that folder cannot be
        // created.
        File.WriteAllText(blocker, "");

        LogFile? file = LogFile.Open(Path.Combine(blocker, "game.log"), out string? problem);

        Assert.Null(file);
        Assert.False(string.IsNullOrEmpty(problem));
    }
}

file static class LogFileWriting
{
    /// <summary>
    /// With no stack trace the entry takes a single line, which the size arithmetic of the rotation
    /// test relies on.
    /// </summary>
    public static void Info(this LogFile file, string message) => file.Write(new LogEntry(LogSeverity.Log, message, ""));
}
