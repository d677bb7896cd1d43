using System.Numerics;

namespace Tallomir.Game.Bots;

/// <summary>What a bot does with the pointer in one frame: where it is, in screen pixels, and whether the button is held.</summary>
/// <param name="Screen">The pointer's position in screen pixels, origin top-left.</param>
/// <param name="Held">The button is down.</param>
public readonly record struct PointerCommand(Vector2 Screen, bool Held);
