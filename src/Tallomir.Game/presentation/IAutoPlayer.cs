using Tallomir.Game.Level;

namespace Tallomir.Game.Presentation;

/// <summary>
/// A player the game runs by itself, as the attract mode's demo does. It plays through the input
/// path only: once a frame, before the frame's input is routed, it moves the pointer as a hand would.
/// </summary>
public interface IAutoPlayer
{
    /// <summary>One frame of play: looks at <paramref name="game"/> and moves <paramref name="pointer"/>.</summary>
    void Play(GameManager game, AutoPointer pointer);
}
