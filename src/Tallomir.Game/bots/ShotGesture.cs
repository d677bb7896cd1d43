using System.Numerics;

namespace Tallomir.Game.Bots;

/// <summary>
/// The pointer's side of one shot or one click, a frame at a time: a shot presses on the bow,
/// drags to the pull point in the next frame and lets go there in the one after; a click presses
/// and lets go in the next frame. Between gestures the pointer rests where it was let go.
/// </summary>
public sealed class ShotGesture
{
    private readonly Queue<PointerCommand> steps = new();
    private Vector2 resting;

    /// <summary>A gesture is under way.</summary>
    public bool Busy => steps.Count > 0;

    /// <summary>Starts a shot: <paramref name="start"/> and <paramref name="end"/> are the press and pull points, screen pixels.</summary>
    public void Shoot(Vector2 start, Vector2 end)
    {
        steps.Enqueue(new PointerCommand(start, true));
        steps.Enqueue(new PointerCommand(end, true));
        steps.Enqueue(new PointerCommand(end, false));
    }

    /// <summary>Starts a click at <paramref name="screen"/> pixels.</summary>
    public void Click(Vector2 screen)
    {
        steps.Enqueue(new PointerCommand(screen, true));
        steps.Enqueue(new PointerCommand(screen, false));
    }

    /// <summary>The pointer for this frame: the gesture's next step, or the resting pointer.</summary>
    public PointerCommand Next()
    {
        if (steps.TryDequeue(out PointerCommand step))
        {
            resting = step.Screen;
            return step;
        }

        return new PointerCommand(resting, false);
    }
}
