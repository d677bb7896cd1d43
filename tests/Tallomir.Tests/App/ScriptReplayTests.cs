/*
 * Replays scripts through the launcher and compares what the scene saw of the input, frame by
 * frame. InputTestScene installs the controls and an InputRecorder, whose journal comes out in the
 * dump as "input". The first test runs one script twice and expects equal dumps. The second puts
 * IdleDevicesBackend underneath, which reports untouched devices each frame, to see when the
 * script's input counts and when the devices' does.
 */
using System.Text.Json.Nodes;

using Tallomir.Tests.Game;

namespace Tallomir.Tests.App;

[Collection(GameStaticsCollection.Name)]
public sealed class ScriptReplayTests
{
    // At 60 frames a second, frame k starts at (k - 1) / 60 s: an event at 0.1 s fires on frame 7.
    private const string Script = """
        # clicks, a drag and keys, replayed headless
        0.1  click Target
        0.1  press-world -3 -2     # the pointer is busy with the click: frame 9
        0.2  move-world -1 -2
        0.3  release-world 1 -2
        0.3  key Space
        0.3  key Space             # a second tap waits for the first to end
        0.5  key-down LeftShift
        0.6  key-up LeftShift
        0.6  wheel -2
        0.7  press 0.5 0.5
        0.7  release 0.5 0.5       # the same time, the next frame
        0.8  click Nowhere
        0.8  screenshot shots/never.png
        0.9  click Menu
        1.0  quit
        """;

    /// <summary>
    /// Each entry is the frame, then the change, with positions in world units. The click on Target
    /// lands on its collider's centre, 2 + 0.5 = 2.50. Menu is clicked where its locator puts it,
    /// not at its own position: a quarter of the view left of the centre and a quarter above, -4.44
    /// and 2.50. A click or key tap takes two frames, down and then up, so the second Space starts
    /// on frame 21.
    /// </summary>
    private static readonly string[] ExpectedInput =
    [
        "7: down 2.50 1.00",
        "8: up 2.50 1.00",
        "9: down -3.00 -2.00",
        "13: drag -1.00 -2.00",
        "19: up 1.00 -2.00",
        "19: key down Space",
        "20: key up Space",
        "21: key down Space",
        "22: key up Space",
        "31: key down LeftShift",
        "37: key up LeftShift",
        "37: wheel -2",
        "43: down 0.00 0.00",
        "44: up 0.00 0.00",
        "55: down -4.44 2.50",
        "56: up -4.44 2.50",
    ];

    [Fact]
    public void AScriptReplaysThroughTheInputPathToTheSameDumpEveryTime()
    {
        using var first = new HeadlessLaunch();
        using var second = new HeadlessLaunch();
        first.WriteScript(Script);
        second.WriteScript(Script);

        (int exitCode, string[] errors) = first.Run(first.Options with { ScriptPath = first.ScriptPath }, InputTestScene.Install);
        (int secondExitCode, _) = second.Run(second.Options with { ScriptPath = second.ScriptPath }, InputTestScene.Install);

        Assert.Equal(0, exitCode);
        Assert.Equal(0, secondExitCode);
        // The missing control is reported with its script line and skipped. The run still exits
        // with 0 and goes on to click Menu, and the headless screenshot adds no line of its own.
        Assert.Equal([$"tallomir: error: {first.ScriptPath}:13: no shown control named 'Nowhere'"], errors);
        JsonObject dump = first.Dump();
        // Quit at 1.0 s falls on frame 1.0 * 60 + 1 = 61, and that frame is counted.
        Assert.Equal(61, (int)dump["frames"]!);
        Assert.Equal(7, (int)dump["seed"]!);
        Assert.Equal(ExpectedInput, dump["input"]!.AsArray().Select(line => (string)line!));
        // The names come out in alphabetical order, not in the order the scene stored them.
        Assert.Equal("""{"name":"Ada","plays":3,"volume":0.5}""", dump["store"]!.ToJsonString());
        Assert.Equal(1, (int)dump["log"]!["counts"]!["error"]!);
        Assert.Equal(first.DumpBytes(), second.DumpBytes());
    }

    [Fact]
    public void WhileAScriptPlaysTheRealDevicesAreIgnoredAndAfterItTheyAreBack()
    {
        using var launch = new HeadlessLaunch();
        // There is no quit, so the run goes on to frame 25, past the last event on frame 19. The
        // key is left down on purpose, so that only the devices can release it.
        launch.WriteScript("""
            0    press 0.5 0.5
            0.1  move 0.75 0.5
            0.2  release 0.75 0.5
            0.3  key-down A
            """);

        (int exitCode, _) = launch.Run(launch.Options with { ScriptPath = launch.ScriptPath, Frames = 25 }, InputTestScene.Install, () => new IdleDevicesBackend());

        Assert.Equal(0, exitCode);
        // The button stays down from frame 1 to 13 although the devices report it up all along.
        // Once the script has run out, their report counts again and lets go of A on frame 20.
        string[] expected = ["1: down 0.00 0.00", "7: drag 4.44 0.00", "13: up 4.44 0.00", "19: key down A", "20: key up A"];
        Assert.Equal(expected, launch.Dump()["input"]!.AsArray().Select(line => (string)line!));
    }
}
