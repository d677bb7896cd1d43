using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>
/// A part of a fish picture that code moves on its own (the tail, the eyelid): its sprite, whose
/// pivot is the point it turns about, and where that pivot sits, world units from the picture's
/// centre, y up, for the picture facing left.
/// </summary>
public sealed record FishPart(Sprite Sprite, Vector2 Offset);
