using System.Numerics;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.Physics;

/// <summary>A headless app with helpers that put boxes into its scene.</summary>
internal sealed class PhysicsStage
{
    public TestWorld World { get; } = new();

    public Scene Scene => World.Scene;

    /// <summary>A box collider at <paramref name="position"/>; with a Rigidbody unless <paramref name="fixedInPlace"/>.</summary>
    public SceneObject Box(string name, Vector2 position, Vector2 size, bool fixedInPlace = false, bool isTrigger = false, int layer = Layers.Default)
    {
        SceneObject box = Scene.Create(name);
        box.Layer = layer;
        box.Transform.Position = position;
        if (!fixedInPlace)
        {
            box.Add<Rigidbody>();
        }

        box.Add(new BoxCollider { Size = size, IsTrigger = isTrigger });
        return box;
    }

    public static ContactJournal Journal(SceneObject target) => target.Get<ContactJournal>() ?? target.Add<ContactJournal>();
}
