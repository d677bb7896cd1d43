using System.Numerics;

namespace Tallomir.Platform.Input;

/// <summary>The first gamepad of the machine, read once a frame on the main thread.</summary>
public interface IGamepad
{
    /// <summary>A pad is plugged in; a missing pad reads as all buttons up and the stick at rest.</summary>
    bool IsConnected { get; }

    /// <summary>The left stick, each axis −1..1, x to the right and y up.</summary>
    Vector2 LeftStick { get; }

    /// <summary>True while <paramref name="button"/> is held (a trigger counts when pulled past half way).</summary>
    bool IsDown(PadButton button);
}
