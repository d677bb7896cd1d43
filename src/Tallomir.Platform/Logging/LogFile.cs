using System.Globalization;
using System.Text;

namespace Tallomir.Platform.Logging;

/// <summary>
/// The log kept on disk. <see cref="Write"/> only appends the line to a buffer in memory, so a frame
/// that logs never waits for the disk; a timer writes the buffer out every <see cref="FlushInterval"/>
/// on a pool thread, and <see cref="Flush"/> and <see cref="Dispose"/> write it at once (at exit and
/// on a crash). When a write would take the file past <see cref="SizeLimit"/> bytes the file is
/// rotated: <c>name.log</c> becomes <c>name.log.1</c>, that one <c>name.log.2</c>, and so on, and
/// at most <see cref="KeptFiles"/> files exist, the current one included. A disk that refuses the
/// file stops the writing (the game plays on); <see cref="Fault"/> then says why.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>The default size, in bytes, past which the file is rotated.</summary>
    public const long DefaultSizeLimit = 1024 * 1024;

    /// <summary>The default number of files kept, the current one included.</summary>
    public const int DefaultKeptFiles = 3;

    private readonly object bufferLock = new();
    private readonly object fileLock = new();
    private readonly Timer timer;
    private StringBuilder pending = new();
    private StringBuilder spare = new();
    private volatile string? fault;
    private bool disposed;

    private LogFile(string path, long sizeLimit, int keptFiles, TimeSpan flushInterval)
    {
        Path = path;
        SizeLimit = sizeLimit;
        KeptFiles = keptFiles;
        FlushInterval = flushInterval;
        timer = new Timer(_ => Flush(), null, flushInterval, flushInterval);
    }

    /// <summary>The current file's full path.</summary>
    public string Path { get; }

    /// <summary>Bytes past which the current file is rotated.</summary>
    public long SizeLimit { get; }

    /// <summary>Files kept, the current one included.</summary>
    public int KeptFiles { get; }

    /// <summary>How often the buffer goes to disk on its own.</summary>
    public TimeSpan FlushInterval { get; }

    /// <summary>Why the file is no longer written; null while it is.</summary>
    public string? Fault => fault;

    /// <summary>
    /// Makes the file's folder and opens the log at <paramref name="path"/>, or returns null with
    /// <paramref name="problem"/> saying why the folder cannot be used.
    /// </summary>
    public static LogFile? Open(string path, out string? problem, long sizeLimit = DefaultSizeLimit, int keptFiles = DefaultKeptFiles, TimeSpan? flushInterval = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentOutOfRangeException.ThrowIfLessThan(sizeLimit, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(keptFiles, 1);
        try
        {
            string fullPath = System.IO.Path.GetFullPath(path);
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(fullPath)!);
            problem = null;
            return new LogFile(fullPath, sizeLimit, keptFiles, flushInterval ?? TimeSpan.FromSeconds(1));
        }
        catch (Exception refused) when (IsDiskFault(refused))
        {
            problem = refused.Message;
            return null;
        }
    }

    /// <summary>Adds <paramref name="entry"/> to the buffer as a time-stamped line, its stack trace indented below it.</summary>
    public void Write(LogEntry entry)
    {
        string stamp = DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        string severity = entry.Severity.ToString().ToLowerInvariant();
        lock (bufferLock)
        {
            pending.Append(stamp).Append(' ').Append(severity).Append(": ").Append(entry.Message).Append('\n');
            foreach (string frame in entry.StackTrace.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                pending.Append("    ").Append(frame).Append('\n');
            }
        }
    }

    /// <summary>Writes every buffered line to disk now, rotating first when the file would pass its limit.</summary>
    public void Flush()
    {
        lock (fileLock)
        {
            StringBuilder taken;
            lock (bufferLock)
            {
                if (pending.Length == 0)
                {
                    return;
                }

                taken = pending;
                pending = spare;
                spare = taken;
            }

            string text = taken.ToString();
            taken.Clear();
            if (fault is null)
            {
                WriteOut(text);
            }
        }
    }

    /// <summary>Stops the timer and writes what is left in the buffer.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        using (var stopped = new ManualResetEvent(false))
        {
            // Waits for a flush the timer may have started, so the last lines are not written twice or lost.
            if (timer.Dispose(stopped))
            {
                stopped.WaitOne();
            }
        }

        Flush();
    }

    private void WriteOut(string text)
    {
        try
        {
            byte[] bytes = Encoding.UTF8.GetBytes(text);
            var current = new FileInfo(Path);
            if (current.Exists && current.Length > 0 && current.Length + bytes.Length > SizeLimit)
            {
                Rotate();
            }

            using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            stream.Write(bytes);
        }
        catch (Exception refused) when (IsDiskFault(refused))
        {
            fault = refused.Message;
        }
    }

    private void Rotate()
    {
        string oldest = Numbered(KeptFiles - 1);
        if (KeptFiles == 1)
        {
            File.Delete(Path);
            return;
        }

        File.Delete(oldest);
        for (int number = KeptFiles - 2; number >= 1; number--)
        {
            if (File.Exists(Numbered(number)))
            {
                File.Move(Numbered(number), Numbered(number + 1));
            }
        }

        File.Move(Path, Numbered(1));
    }

    private string Numbered(int number) => number == 0 ? Path : $"{Path}.{number.ToString(CultureInfo.InvariantCulture)}";

    private static bool IsDiskFault(Exception failure) =>
        failure is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;
}
