using System.Numerics;
using Tallomir.Platform.Input;

namespace Tallomir.Platform.UI;

/// <summary>
/// Turns the arrow keys, the d-pad and the left stick into focus steps, screen directions with y
/// down: a direction steps once when it is first asked for, then, held, again after
/// <see cref="RepeatDelay"/> and every <see cref="RepeatInterval"/> after that. The stick asks for
/// the way it leans most once pushed past <see cref="StickDeadZone"/>, and keeps that way while it
/// stays past the dead zone that way, so a push near a diagonal does not flicker between two.
/// </summary>
public sealed class FocusSteps
{
    /// <summary>Real seconds a direction is held before it repeats.</summary>
    public const float RepeatDelay = 0.4f;

    /// <summary>Real seconds between repeats once they have started.</summary>
    public const float RepeatInterval = 0.12f;

    /// <summary>Stick deflections up to this on both axes, 0..1, are rest.</summary>
    public const float StickDeadZone = 0.5f;

    private static readonly Vector2 ScreenUp = new(0f, -1f);
    private static readonly Vector2 ScreenDown = new(0f, 1f);
    private static readonly Vector2 ScreenLeft = new(-1f, 0f);
    private static readonly Vector2 ScreenRight = new(1f, 0f);

    private Vector2 held;
    private float heldFor;

    /// <summary>The step this frame, if any, after <paramref name="seconds"/> of real time since the last.</summary>
    public Vector2? Next(InputState input, float seconds)
    {
        ArgumentNullException.ThrowIfNull(input);
        Vector2 asked = Asked(input);
        if (asked == Vector2.Zero)
        {
            held = Vector2.Zero;
            return null;
        }

        if (asked != held)
        {
            held = asked;
            heldFor = 0f;
            return asked;
        }

        float before = heldFor;
        heldFor += Math.Max(seconds, 0f);
        return Repeats(heldFor) > Repeats(before) ? asked : null;
    }

    // How many repeats are due after a direction has been held this long.
    private static int Repeats(float seconds) => seconds < RepeatDelay ? 0 : 1 + (int)((seconds - RepeatDelay) / RepeatInterval);

    // A key or d-pad button that went down this frame wins; then one held; then the stick.
    private Vector2 Asked(InputState input)
    {
        if (Pressed(input, isDown: true) is { } pressed)
        {
            return pressed;
        }

        if (Pressed(input, isDown: false) is { } heldDown)
        {
            return held != Vector2.Zero && Holds(input, held) ? held : heldDown;
        }

        return StickWay(input.PadStick);
    }

    private static Vector2? Pressed(InputState input, bool isDown)
    {
        foreach (Vector2 way in (ReadOnlySpan<Vector2>)[ScreenUp, ScreenDown, ScreenLeft, ScreenRight])
        {
            if (isDown ? WentDown(input, way) : Holds(input, way))
            {
                return way;
            }
        }

        return null;
    }

    private static bool WentDown(InputState input, Vector2 way) => input.GetKeyDown(KeyOf(way)) || input.GetPadDown(PadOf(way));

    private static bool Holds(InputState input, Vector2 way) => input.GetKey(KeyOf(way)) || input.GetPad(PadOf(way));

    private static Key KeyOf(Vector2 way) => way == ScreenUp ? Key.Up : way == ScreenDown ? Key.Down : way == ScreenLeft ? Key.Left : Key.Right;

    private static PadButton PadOf(Vector2 way) => way == ScreenUp ? PadButton.DpadUp : way == ScreenDown ? PadButton.DpadDown : way == ScreenLeft ? PadButton.DpadLeft : PadButton.DpadRight;

    private Vector2 StickWay(Vector2 stick)
    {
        // The stick's y is up; the screen's is down.
        var screen = new Vector2(stick.X, -stick.Y);
        if (held != Vector2.Zero && Vector2.Dot(screen, held) > StickDeadZone)
        {
            return held;
        }

        if (MathF.Max(MathF.Abs(screen.X), MathF.Abs(screen.Y)) <= StickDeadZone)
        {
            return Vector2.Zero;
        }

        return MathF.Abs(screen.X) > MathF.Abs(screen.Y) ? new Vector2(MathF.Sign(screen.X), 0f) : new Vector2(0f, MathF.Sign(screen.Y));
    }
}
