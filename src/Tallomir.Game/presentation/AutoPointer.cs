using System.Numerics;

namespace Tallomir.Game.Presentation;

/// <summary>The pointer a demo's player moves: a position in viewport units (0..1, origin bottom-left) and a button.</summary>
public sealed class AutoPointer
{
    public Vector2 Position { get; private set; }

    public bool Held { get; private set; }

    /// <summary>Puts the button down at <paramref name="viewport"/>.</summary>
    public void Press(Vector2 viewport)
    {
        Position = viewport;
        Held = true;
    }

    /// <summary>Moves the pointer, held or not.</summary>
    public void MoveTo(Vector2 viewport) => Position = viewport;

    /// <summary>Lets the button go where the pointer is.</summary>
    public void Release() => Held = false;
}
