using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>
/// A fish picture, facing left, and the oval of its body without fins and tail: centre and radii in
/// world units from the picture's centre, y up, so a collider can fit the body the player aims at.
/// </summary>
public sealed record FishPicture(Sprite Sprite, Vector2 BodyCentre, Vector2 BodyRadii);
