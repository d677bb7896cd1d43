/*
 * Takes the examples out of README.md and runs them, so that a change to the program or to the
 * text that breaks one fails here. ReadmePath finds the file, CodeBlocks cuts out its fenced
 * blocks, and from these ScriptBlock picks the script and CommandLines the argument lists. One
 * test plays the script directly through GameLauncher.Run. The other parses the command lines and
 * hands the headless ones to RunHeadless, which moves their relative paths into a temporary folder
 * and goes through GameLauncher.Start.
 */
using System.Text.RegularExpressions;
using Tallomir.Game;
using Tallomir.Platform.App;
using Tallomir.Platform.App.CommandLine;
using Tallomir.Tests.Game;
using Tallomir.Tests.Storage;

namespace Tallomir.Tests.App;

/// <summary>
/// The README's examples work as written: its script parses and plays headless without a miss,
/// every command line of the program parses, and each headless one runs, beside the script saved
/// under the name the README gives it.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed partial class ReadmeExamplesTests
{
    /// <summary>
    /// Matched literally, case included. A README line that starts the program in another way is
    /// passed over without an error.
    /// </summary>
    private const string ProgramCall = "dotnet run --project src/Tallomir.Desktop";

    /// <summary>
    /// Options whose value is a path. One missing here would keep its relative path and be resolved
    /// against the test's working directory instead of the temporary folder.
    /// </summary>
    private static readonly string[] PathOptions = ["--data-dir", "--script", "--dump-state", "--screenshot"];

    [Fact]
    public void TheScriptExampleParsesAndEveryClickFindsItsControl()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "play.txt");
        File.WriteAllText(path, ScriptBlock());
        // No frame limit is set, so the README's script has to end in quit, or the launcher
        // refuses it with exit code 2.
        var options = new LaunchOptions { Headless = true, Seed = 1, ScriptPath = path, DataDir = Path.Combine(folder.Path, "data") };
        using var stderr = new StringWriter();

        int exitCode = GameLauncher.Run(options, _ => new HeadlessBackend(), stderr);

        Assert.Equal(0, exitCode);
        // A click that finds no control logs an error line, so having the first run's notice as
        // the only line shows that none missed.
        Assert.Equal(["tallomir: error: clear all data"], stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void EveryCommandLineParsesAndTheHeadlessOnesRun()
    {
        // Collected into an array because the calls are gone through more than once, and each pass
        // over CommandLines would read the README again.
        string[][] calls = [.. CommandLines()];
        // Without this, a README in which no line matched would pass with nothing checked.
        Assert.NotEmpty(calls);
        foreach (string[] args in calls)
        {
            Assert.True(GameCommandLine.Parser.TryParse(args, out LaunchOptions? options, out string? error), $"{string.Join(' ', args)}: {error}");
            if (options.Headless)
            {
                RunHeadless(args);
            }
        }

        // Keeps at least one scripted headless example in the README, so that the run of a command
        // beside its script stays covered.
        Assert.Contains(calls, args => args.Contains("--headless") && args.Contains("--script"));
    }

    private static void RunHeadless(string[] args)
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, "play.txt"), ScriptBlock());
        string[] rebased = Rebase(args, folder.Path);
        // A fresh data folder makes this a first run, on which the one expected error line below
        // depends.
        if (!rebased.Contains("--data-dir"))
        {
            rebased = [.. rebased, "--data-dir", Path.Combine(folder.Path, "data")];
        }

        using var stdout = new StringWriter();
        using var stderr = new StringWriter();
        int exitCode = GameLauncher.Start(rebased, _ => new HeadlessBackend(), stdout, stderr);

        Assert.True(exitCode == 0, $"{string.Join(' ', args)} exited with {exitCode}: {stderr}");
        Assert.Equal(["tallomir: error: clear all data"], stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        int dump = Array.IndexOf(args, "--dump-state");
        // Looks the path up in the arguments as the README has them. Path.Combine puts a relative
        // path under the folder and returns a rooted one unchanged, which matches what Rebase did.
        Assert.True(dump < 0 || File.Exists(Path.Combine(folder.Path, args[dump + 1])), "the state dump was not written");
    }

    // The examples name files relative to where they are run; the test runs them in a fresh folder.
    private static string[] Rebase(string[] args, string folder)
    {
        // Works on a copy, since the caller still needs the original arguments for its message and
        // for finding the dump.
        string[] rebased = [.. args];
        // Stops one short of the end, so an option in last place, with no value after it, is not
        // read past.
        for (int i = 0; i + 1 < rebased.Length; i++)
        {
            if (PathOptions.Contains(rebased[i]) && !Path.IsPathRooted(rebased[i + 1]))
            {
                rebased[i + 1] = Path.Combine(folder, rebased[i + 1]);
            }
        }

        return rebased;
    }

    /// <summary>The one code block of the README whose lines start with a time.</summary>
    private static string ScriptBlock() =>
        Assert.Single(CodeBlocks(), block => TimedLine().IsMatch(block));

    /// <summary>The arguments of every line that runs the program, after its <c>--</c>, without a trailing comment.</summary>
    private static IEnumerable<string[]> CommandLines()
    {
        foreach (string line in CodeBlocks().SelectMany(block => block.Split('\n')))
        {
            int call = line.IndexOf(ProgramCall, StringComparison.Ordinal);
            if (call < 0)
            {
                continue;
            }

            string rest = line[(call + ProgramCall.Length)..];
            int comment = rest.IndexOf('#', StringComparison.Ordinal);
            rest = (comment < 0 ? rest : rest[..comment]).Trim();
            // Drops the "--" that parts dotnet's arguments from the program's, but only where it
            // stands alone: "-- --headless" becomes " --headless", while a plain "--headless"
            // keeps its dashes.
            rest = rest.StartsWith("--", StringComparison.Ordinal) && (rest.Length == 2 || rest[2] == ' ') ? rest[2..] : rest;
            yield return rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        }
    }

    private static IEnumerable<string> CodeBlocks()
    {
        // The patterns below look for a bare line feed, so a checkout with Windows line ends has
        // to be normalised first.
        string text = File.ReadAllText(ReadmePath()).ReplaceLineEndings("\n");
        return FencedBlock().Matches(text).Select(match => match.Groups[1].Value);
    }

    private static string ReadmePath()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "README.md");
            // The solution file must lie beside it, so a README.md in some folder further down is
            // not mistaken for the repository's.
            if (File.Exists(candidate) && File.Exists(Path.Combine(folder.FullName, "Tallomir.sln")))
            {
                return candidate;
            }
        }

        throw new InvalidOperationException("The repository's README.md was not found above the test's folder.");
    }

    /// <summary>
    /// The lazy group ends at the nearest closing fence, so two blocks are not joined into one. The
    /// opening fence may carry a language name in lower-case letters only.
    /// </summary>
    [GeneratedRegex(@"^\s*```[a-z]*\n(.*?)^\s*```", RegexOptions.Multiline | RegexOptions.Singleline)]
    private static partial Regex FencedBlock();

    /// <summary>
    /// Matches a line such as "0.5 click" but not a numbered item such as "1. Install", where the
    /// full stop has no digit after it. One such line is enough to mark a block as the script.
    /// </summary>
    [GeneratedRegex(@"^\d+(\.\d+)?\s+\w", RegexOptions.Multiline)]
    private static partial Regex TimedLine();
}
