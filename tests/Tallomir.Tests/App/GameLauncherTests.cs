/*
 * Checks what a launch reports to the outside: its exit code, its lines on standard error and the
 * state dump. Most tests set up a HeadlessLaunch, whose temporary folder holds the data, script
 * and dump, and call its Run, with an install callback when a scene other than the game's own is
 * wanted. A finished run exits with 0, an error in the loop or in writing the dump with 1, and a
 * launch refused before install is called with 2. The dump exists only once Run has returned, so
 * it is read afterwards and before the launch is disposed.
 */
using System.Text.Json.Nodes;
using Tallomir.Game;
using Tallomir.Platform.App;
using Tallomir.Platform.Storage;
using Tallomir.Tests.Game;

namespace Tallomir.Tests.App;

/// <summary>
/// xUnit does not run classes of one collection in parallel, so these launches never overlap with
/// those of the other classes under this name.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class GameLauncherTests
{
    [Fact]
    public void TheFirstSceneRuns600HeadlessFramesWithoutErrorsAndRepeatsExactly()
    {
        using var first = new HeadlessLaunch();
        // The second launch has its own folder but the same seed, so it too is a first run and
        // shares no saved settings with the first.
        using var second = new HeadlessLaunch();

        (int exitCode, string[] errors) = first.Run(first.Options with { Frames = 600 });
        second.Run(second.Options with { Frames = 600 });

        // A fresh data folder is a first run: the game wipes the store and says so, at error level as it
        // writes all its informational lines, and the dump counts that line apart from real errors.
        // Nothing else may be logged at warning level or worse.
        Assert.Equal(0, exitCode);
        Assert.Equal(["tallomir: error: clear all data"], errors);
        JsonObject dump = first.Dump();
        Assert.Equal(600, (int)dump["frames"]!);
        JsonNode counts = dump["log"]!["counts"]!;
        // Plain "log" entries are left out of this list, so they may occur in any number.
        Assert.Equal([0, 0, 0, 0], new[] { "error", "assert", "warning", "exception" }.Select(severity => (int)counts[severity]!));
        Assert.Equal(1, (int)dump["log"]!["informational"]!["clear all data"]!);
        // Comparing bytes rather than parsed values also holds the order of the names and the
        // number formatting to be repeatable.
        Assert.Equal(first.DumpBytes(), second.DumpBytes());
    }

    [Fact]
    public void AnExceptionEscapingTheLoopPrintsOneLineExits1AndIsInTheDump()
    {
        using var launch = new HeadlessLaunch();

        (int exitCode, string[] errors) = launch.Run(launch.Options with { Frames = 100 }, (app, _) =>
        {
            // The scene has to be registered under its index before LoadSceneNow can ask for that
            // index.
            app.RegisterScene(0, scene => scene.Create("Empty"));
            app.LoadSceneNow(0);
            app.OnFrameEnd(ended =>
            {
                // Throws at the end of frame 3, far short of the 100 allowed. The dump below then
                // says 3 frames, so the frame that failed is counted.
                if (ended.Scene.Time.FrameCount == 3)
                {
                    throw new InvalidOperationException("the level table is broken");
                }
            });
        });

        Assert.Equal(1, exitCode);
        Assert.Equal(["tallomir: stopped by an error: the level table is broken"], errors);
        JsonObject dump = launch.Dump();
        Assert.Equal(3, (int)dump["frames"]!);
        // The dump puts the exception's type before its message, while the line on standard error
        // has the message alone.
        Assert.Equal(["InvalidOperationException: the level table is broken"], dump["log"]!["firstExceptions"]!.AsArray().Select(message => (string)message!));
        string logFile = File.ReadAllText(GameLauncher.LogFilePath(launch.Options.DataDir!));
        // The log file also keeps the stack trace: the text sought runs on into the first indented
        // "at" line.
        Assert.Contains("exception: InvalidOperationException: the level table is broken\n    at ", logFile, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("0.5 quit\n0.7 tap A\n", "tallomir: {script}:2: unknown event 'tap' (one of: click, press, move, release, press-world, move-world, release-world, key, key-down, key-up, wheel, screenshot, quit)")]
    [InlineData("0.5 move 0.5 0.5\n", "tallomir: {script} does not end in quit: with --headless and no --frames N it would run forever")]
    [InlineData("86400 move 0 0\n86400.5 quit\n", "tallomir: {script}:2: time '86400.5' is past a day (86400 s): the run would not end")]
    [InlineData(null, "tallomir: cannot read script '")]
    public void ABadScriptStopsTheRunWithExit2BeforeAnythingRuns(string? scriptText, string expectedStart)
    {
        using var launch = new HeadlessLaunch();
        if (scriptText is not null)
        {
            launch.WriteScript(scriptText);
        }

        // Turns true only if the launcher gets as far as calling install, which shows whether the
        // refusal came first.
        bool installed = false;
        (int exitCode, string[] errors) = launch.Run(launch.Options with { ScriptPath = launch.ScriptPath }, (_, _) => installed = true);

        Assert.Equal(2, exitCode);
        string error = Assert.Single(errors);
        // Only the start is compared, because the message about an unreadable script goes on with
        // its path, which the test data leaves out.
        Assert.StartsWith(expectedStart.Replace("{script}", launch.ScriptPath, StringComparison.Ordinal), error, StringComparison.Ordinal);
        Assert.False(installed);
        // A refused launch leaves no dump either, so a caller cannot take one for the result of a
        // run.
        Assert.False(File.Exists(launch.DumpPath));
    }

    [Theory]
    [InlineData("a file")]
    [InlineData("under a file")]
    public void AnUnusableDataDirIsRefusedWithExit2BeforeAnythingRuns(string kind)
    {
        using var launch = new HeadlessLaunch();
        string file = Path.Combine(launch.Folder, "taken");
        File.WriteAllText(file, "not a folder");
        // The second kind asks for a folder below an existing file, which the file system cannot
        // create.
        string folder = kind == "a file" ? file : Path.Combine(file, "data");

        bool installed = false;
        (int exitCode, string[] errors) = launch.Run(launch.Options with { DataDir = folder, Frames = 1 }, (_, _) => installed = true);

        Assert.Equal(2, exitCode);
        string error = Assert.Single(errors);
        Assert.StartsWith("tallomir: cannot keep the settings in --data-dir '", error, StringComparison.Ordinal);
        // A file in the folder's place has a fixed explanation. The other case ends in a
        // parenthesis whose wording is not compared.
        Assert.EndsWith(kind == "a file" ? "it is a file, not a folder" : ")", error, StringComparison.Ordinal);
        Assert.False(installed);
    }

    [Fact]
    public void ADumpThatCannotBeWrittenExits1()
    {
        using var launch = new HeadlessLaunch();
        // A folder standing where the dump file should go makes the write fail, while the run
        // itself can still complete.
        Directory.CreateDirectory(launch.DumpPath);

        (int exitCode, string[] errors) = launch.Run(launch.Options with { Frames = 2 }, InstallEmptyScene);

        // Both frames run without trouble, so the 1 comes from the failed dump alone.
        Assert.Equal(1, exitCode);
        string error = Assert.Single(errors);
        Assert.StartsWith($"tallomir: the state dump could not be written to {launch.DumpPath}: ", error, StringComparison.Ordinal);
    }

    // Each case: a flag, a script, a screenshot; whether frames then take 1/60 s of game time each
    // rather than the quarter second the window measured.
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, true, true)]
    public void AWindowRunTakesTheFixedStepWhenAskedOrScripted(bool fixedStep, bool script, bool screenshot, bool expectFixed)
    {
        using var launch = new HeadlessLaunch();
        // Written in every case but used only when ScriptPath is set. It has no quit, which is
        // accepted here because Frames ends the run.
        launch.WriteScript("0.1 move 0.5 0.5\n");
        var options = launch.Options with
        {
            Headless = false,
            Frames = 30,
            FixedStep = fixedStep,
            ScriptPath = script ? launch.ScriptPath : null,
            ScreenshotPath = screenshot ? Path.Combine(launch.Folder, "shot.png") : null,
        };

        (int exitCode, _) = launch.Run(options, InstallEmptyScene, () => new WindowLikeBackend(0.25f));

        Assert.Equal(0, exitCode);
        // The two outcomes lie far apart: 30 frames make 0.5 s at the fixed step and 7.5 s at the
        // measured quarter second. Four decimals leave room for rounding in the summed frame
        // times.
        Assert.Equal(expectFixed ? 30 / 60.0 : 30 * 0.25, (double)launch.Dump()["gameTime"]!, 4);
    }

    [Theory]
    [InlineData(false, new[] { "tallomir: warning: no audio device: sound is off" })]
    [InlineData(true, new string[0])]
    public void AWindowWithoutASoundCardSaysSoInOneLineUnlessMuted(bool mute, string[] expected)
    {
        using var launch = new HeadlessLaunch();

        (int exitCode, string[] errors) = launch.Run(launch.Options with { Headless = false, Frames = 1, Mute = mute }, InstallEmptyScene, () => new WindowLikeBackend(1f / 60f));

        // A missing sound device does not fail the run, muted or not.
        Assert.Equal(0, exitCode);
        Assert.Equal(expected, errors);
    }

    [Theory]
    [InlineData("-h", 0, "usage: tallomir [options]")]
    [InlineData("--help", 0, "usage: tallomir [options]")]
    [InlineData("--version", 0, "tallomir 0.1.0")]
    [InlineData("--frames", 2, "")]
    public void HelpAndVersionPrintOnStandardOutput(string argument, int expectedExit, string expectedStart)
    {
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();

        // The backend factory throws, so an argument that got as far as making a backend would not
        // go unnoticed.
        int exitCode = GameLauncher.Start([argument], _ => throw new InvalidOperationException("nothing may run"), stdout, stderr);

        Assert.Equal(expectedExit, exitCode);
        Assert.StartsWith(expectedStart, stdout.ToString(), StringComparison.Ordinal);
        // The one failing case is "--frames" without its number, so its message can stand here.
        // Trim drops the line end.
        Assert.Equal(expectedExit == 0 ? "" : "tallomir: option '--frames' needs a value: --frames N (see --help)", stderr.ToString().Trim());
    }

    /// <summary>
    /// Gives a test the least that can run, a scene with one bare object, so that nothing from the
    /// game's own scenes reaches its results.
    /// </summary>
    private static void InstallEmptyScene(GameApp app, ISettingsStore store)
    {
        app.RegisterScene(0, scene => scene.Create("Empty"));
        app.LoadSceneNow(0);
    }
}
