using System.Numerics;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.Physics;

public class SharedShapeTests
{
    /// <summary>
    /// A shape set off its object's centre lies on the other side when the object turns round (x
    /// scale −1), and comes back when it turns again; a shape changed meanwhile is the new shape on
    /// both sides, never the one built before the change.
    /// </summary>
    [Fact]
    public void AnOffsetShapeFollowsEveryTurnAndEveryChangeOfShape()
    {
        var stage = new PhysicsStage();
        SceneObject fish = stage.Box("fish", Vector2.Zero, new Vector2(0.5f, 0.5f), fixedInPlace: true);
        var box = fish.Get<BoxCollider>()!;
        box.Offset = new Vector2(1f, 0f);

        Assert.Equal(1f, FoundAt(stage, fish));
        Turn(stage, fish, -1f);
        Assert.Equal(-1f, FoundAt(stage, fish));
        Turn(stage, fish, 1f);
        Assert.Equal(1f, FoundAt(stage, fish));

        box.Offset = new Vector2(2f, 0f);
        Turn(stage, fish, -1f);
        Assert.Equal(-2f, FoundAt(stage, fish));
        Turn(stage, fish, 1f);
        Assert.Equal(2f, FoundAt(stage, fish));
    }

    /// <summary>Boxes built alike share one prototype shape; each body still weighs what its own Rigidbody says.</summary>
    [Fact]
    public void BoxesBuiltAlikeKeepTheirOwnMasses()
    {
        var stage = new PhysicsStage();
        stage.Scene.Physics.Gravity = Vector2.Zero;
        SceneObject light = stage.Box("light", new Vector2(-3f, 0f), Vector2.One);
        SceneObject heavy = stage.Box("heavy", new Vector2(3f, 0f), Vector2.One);
        heavy.Get<Rigidbody>()!.Mass = 4f;

        light.Get<Rigidbody>()!.AddImpulse(new Vector2(2f, 0f));
        heavy.Get<Rigidbody>()!.AddImpulse(new Vector2(2f, 0f));
        stage.World.Step();

        Assert.Equal(2f, light.Get<Rigidbody>()!.LinearVelocity.X, 0.001f);
        Assert.Equal(0.5f, heavy.Get<Rigidbody>()!.LinearVelocity.X, 0.001f);
    }

    private static void Turn(PhysicsStage stage, SceneObject fish, float facing)
    {
        fish.Transform.LocalScale = new Vector2(facing, 1f);
        stage.World.Step();
    }

    /// <summary>Where along the x axis (−3..3, in half units) the fish's shape is found.</summary>
    private static float FoundAt(PhysicsStage stage, SceneObject fish)
    {
        var found = new List<float>();
        for (float x = -3f; x <= 3f; x += 0.5f)
        {
            if (stage.Scene.Physics.OverlapPoint(new Vector2(x, 0f))?.Owner == fish)
            {
                found.Add(x);
            }
        }

        return Assert.Single(found);
    }
}
