using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>
/// A fish picture, facing left, and the oval of its body without fins and tail: centre and radii in
/// world units from the picture's centre, y up, so a collider can fit the body the player aims at.
/// <see cref="Sprite"/> is the whole fish in one piece (for icons and target lists); a swimming fish
/// draws <see cref="Body"/> with its <see cref="Tail"/>, <see cref="Fin"/>, <see cref="Lid"/>, <see cref="DeadEye"/> and
/// <see cref="Frost"/> over it, cut from the same texture, so the tail can beat, the fin flap and the eye blink. A kind without a tail has a null
/// <see cref="Tail"/> and its whole picture as <see cref="Body"/>.
/// </summary>
public sealed record FishPicture(Sprite Sprite, Vector2 BodyCentre, Vector2 BodyRadii)
{
    /// <summary>The picture without its tail, the same size and pivot as <see cref="Sprite"/>.</summary>
    public Sprite Body { get; init; } = Sprite;

    /// <summary>The tail alone, turning about the joint where it meets the body.</summary>
    public FishPart? Tail { get; init; }

    /// <summary>The pectoral fin, turning about its root on the body's side.</summary>
    public FishPart? Fin { get; init; }

    /// <summary>The closed eyelid, shown over the eye for a blink.</summary>
    public FishPart? Lid { get; init; }

    /// <summary>The crossed-out eye a dead fish shows over its own.</summary>
    public FishPart? DeadEye { get; init; }

    /// <summary>The ice over the whole fish at rest (tail and fin unturned), the same size and place as <see cref="Sprite"/>.</summary>
    public FishPart? Frost { get; init; }
}
