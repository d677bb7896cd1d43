using System.Numerics;
using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.Physics;

/// <summary>The scene's 2D physics.</summary>
public sealed class PhysicsWorld
{
    private readonly Scene scene;

    internal PhysicsWorld(Scene scene) => this.scene = scene;

    internal void Step(float seconds)
    {
        _ = scene;
        _ = seconds;
    }

    internal void DeliverContacts()
    {
    }

    internal SceneObject? PointerTargetAt(Vector2 world)
    {
        _ = world;
        return null;
    }
}
