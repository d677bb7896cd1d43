using System.Text.Json.Nodes;

using Tallomir.Tests.Game;

namespace Tallomir.Tests.App;

[Collection(GameStaticsCollection.Name)]
public sealed class GameLauncherTests
{
    [Fact]
    public void The_first_scene_runs_600_headless_frames_without_errors_and_repeats_exactly()
    {
        using var first = new HeadlessLaunch();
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
        Assert.Equal([0, 0, 0, 0], new[] { "error", "assert", "warning", "exception" }.Select(severity => (int)counts[severity]!));
        Assert.Equal(1, (int)dump["log"]!["informational"]!["clear all data"]!);
        Assert.Equal(first.DumpBytes(), second.DumpBytes());
    }

    [Fact]
    public void An_exception_escaping_the_loop_prints_one_line_exits_1_and_is_in_the_dump()
    {
        using var launch = new HeadlessLaunch();

        (int exitCode, string[] errors) = launch.Run(launch.Options with { Frames = 100 }, (app, _) =>
        {
            app.RegisterScene(0, scene => scene.Create("Empty"));
            app.LoadSceneNow(0);
            app.OnFrameEnd(ended =>
            {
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
        Assert.Equal(["InvalidOperationException: the level table is broken"], dump["log"]!["firstExceptions"]!.AsArray().Select(message => (string)message!));
    }

    [Theory]
    [InlineData("0.5 quit\n0.7 tap A\n", "{script}:2: unknown event 'tap' (one of: click, press, move, release, press-world, move-world, release-world, key, key-down, key-up, wheel, screenshot, quit)")]
    [InlineData("0.5 move 0.5 0.5\n", "tallomir: {script} does not end in quit: with --headless and no --frames N it would run forever")]
    [InlineData(null, "tallomir: cannot read script '{script}': ")]
    public void A_bad_script_stops_the_run_with_exit_2_before_anything_runs(string? scriptText, string expectedStart)
    {
        using var launch = new HeadlessLaunch();
        if (scriptText is not null)
        {
            launch.WriteScript(scriptText);
        }

        bool installed = false;
        (int exitCode, string[] errors) = launch.Run(launch.Options with { ScriptPath = launch.ScriptPath }, (_, _) => installed = true);

        Assert.Equal(2, exitCode);
        string error = Assert.Single(errors);
        Assert.StartsWith(expectedStart.Replace("{script}", launch.ScriptPath, StringComparison.Ordinal), error, StringComparison.Ordinal);
        Assert.False(installed);
        Assert.False(File.Exists(launch.DumpPath));
    }
}
