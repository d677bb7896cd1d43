using System.Numerics;
using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.Physics;

/// <summary>
/// Where a ray met a collider: the collider and its object, the point in world units, the surface
/// normal there (unit length, pointing out of the collider) and the distance from the ray's origin
/// in world units.
/// </summary>
public readonly record struct RaycastHit(Collider Collider, SceneObject Object, Vector2 Point, Vector2 Normal, float Distance);
