using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Fish;

/// <summary>
/// The spoiler fish's solid hull, a child on a layer of its own that meets only the bow's guard.
/// The fish's own body is a trigger so that arrows pass through it; the hull gives the collision
/// contact with the bow, which it hands to the fish.
/// </summary>
public sealed class SpoilerHull : Behaviour
{
    protected override void OnCollisionContact(SceneObject other) => Owner.Transform.Parent?.Owner.Get<spoilerFish>()?.SolidContact(other);
}
