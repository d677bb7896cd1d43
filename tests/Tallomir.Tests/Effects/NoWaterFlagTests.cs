/*
 * Launches the game headlessly with and without the no-water flag and reads from the last frame
 * whether the main camera was redirected.
 */
using Tallomir.Game;
using Tallomir.Platform.App;
using Tallomir.Platform.App.CommandLine;
using Tallomir.Platform.Rendering;
using Tallomir.Tests.App;
using Tallomir.Tests.Game;

namespace Tallomir.Tests.Effects;

[Collection(GameStaticsCollection.Name)]
public class NoWaterFlagTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNoWaterFlagTakesTheFirstSceneOffThePass(bool noWater)
    {
        // The arguments go through the game's own parser, but just the parsed flags and frame
        // count are carried into the launch; the other options stay those of the launch helper.
        string[] args = noWater ? ["--headless", "--frames", "3", "--no-water"] : ["--headless", "--frames", "3"];
        Assert.True(GameCommandLine.Parser.TryParse(args, out LaunchOptions? parsed, out string? error), error);
        using var launch = new HeadlessLaunch();
        var backend = new HeadlessBackend();

        (int exitCode, string[] errors) = launch.Run(launch.Options with { Flags = parsed.Flags, Frames = parsed.Frames }, backend: () => backend);

        // A fresh data folder is a first run: the game wipes the store and says so at error level.
        Assert.Equal(0, exitCode);
        Assert.Equal(["tallomir: error: clear all data"], errors);
        // One camera draws in both cases, since the mask camera is disabled. A null target means
        // it draws straight to the screen.
        Camera main = Assert.Single(backend.LastFrame).Camera;
        Assert.Equal(noWater, main.Target is null);
    }
}
