/*
 * Feeds FocusSteps a series of simulated frames from keyboard or gamepad and checks which steps
 * come out. A frame has a fixed order: BeginFrame, then the new key or pad state, then Next with
 * the elapsed time. Next returns null when the focus should stay where it is. The same FocusSteps
 * and InputState must be kept across frames, because a repeat depends on what was held before.
 */
using System.Numerics;
using Tallomir.Platform.Input;
using Tallomir.Platform.UI;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.UI;

/// <summary>Held arrows, d-pad and stick step the focus once, then repeat after a delay.</summary>
public sealed class FocusStepsTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The durations fall between frames and a little after a repeat is due, so rounding in the
    /// summed frame times cannot change the count. With 0.43 s, for example, the last frame is at
    /// 25/60 = 0.417 s, just past the repeat at 0.4 s.
    /// </summary>
    public static TheoryData<string, float, int> HeldCases => new()
    {
        // One step on the press, none more before the delay.
        { "key", 0.38f, 1 },
        // The first repeat at 0.4 s, then one every 0.12 s: 0.4, 0.52, 0.64, 0.76, 0.88, 1.0.
        { "key", 0.43f, 2 },
        { "key", 1.03f, 7 },
        { "dpad", 1.03f, 7 },
        { "stick", 1.03f, 7 },
        // Inside the dead zone the stick is at rest.
        { "rest", 1.03f, 0 },
    };

    [Theory]
    [MemberData(nameof(HeldCases))]
    public void AHeldDirectionStepsOnceThenRepeats(string source, float seconds, int expected)
    {
        var steps = new FocusSteps();
        var input = new InputState();
        var pad = new FakeGamepad();
        var taken = new List<Vector2>();
        for (float held = 0f; held < seconds; held += Frame)
        {
            input.BeginFrame();
            Hold(source, input, pad);
            input.ReadGamepad(pad);
            // The press frame passes no elapsed time, so the times given to Next add up to held.
            if (steps.Next(input, held == 0f ? 0f : Frame) is { } step)
            {
                taken.Add(step);
            }
        }

        Assert.Equal(expected, taken.Count);
        Assert.All(taken, step => Assert.Equal(new Vector2(0f, 1f), step));
    }

    [Fact]
    public void LettingGoAndPressingAgainStepsAtOnce()
    {
        var steps = new FocusSteps();
        var input = new InputState();
        Assert.Equal(new Vector2(0f, 1f), Press(steps, input, Key.Down, true));
        Assert.Null(Press(steps, input, Key.Down, false));
        Assert.Equal(new Vector2(0f, 1f), Press(steps, input, Key.Down, true));
        // Down is still held here, so the newly pressed direction must win over the older one,
        // without waiting for the delay.
        Assert.Equal(new Vector2(1f, 0f), Press(steps, input, Key.Right, true));
    }

    [Fact]
    public void AStickNearTheDiagonalKeepsTheWayItFirstLeant()
    {
        var steps = new FocusSteps();
        var input = new InputState();
        var pad = new FakeGamepad();
        var taken = new List<Vector2>();
        // The larger axis changes on each frame. Following it blindly would give four steps
        // instead of one, and four frames are too short for a repeat.
        foreach (Vector2 stick in (Vector2[])[new(0.7f, -0.6f), new(0.6f, -0.7f), new(0.7f, -0.6f), new(0.6f, -0.7f)])
        {
            input.BeginFrame();
            pad.LeftStick = stick;
            input.ReadGamepad(pad);
            if (steps.Next(input, Frame) is { } step)
            {
                taken.Add(step);
            }
        }

        Assert.Equal([new Vector2(1f, 0f)], taken);
    }

    private static Vector2? Press(FocusSteps steps, InputState input, Key key, bool down)
    {
        input.BeginFrame();
        input.SetKey(key, down);
        return steps.Next(input, Frame);
    }

    private static void Hold(string source, InputState input, FakeGamepad pad)
    {
        switch (source)
        {
            case "key":
                input.SetKey(Key.Down, true);
                break;
            case "dpad":
                pad.Set(PadButton.DpadDown, true);
                break;
            case "stick":
                // A stick pushed down has a negative Y, while the step it causes has a positive
                // one.
                pad.LeftStick = new Vector2(0.1f, -0.9f);
                break;
            default:
                pad.LeftStick = new Vector2(0.3f, -0.45f);
                break;
        }
    }
}
