using System.Numerics;
using Tallomir.Platform.App;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Scenes;

namespace Tallomir.Bench;

/// <summary>
/// Headless engine frames over a world of moving bodies: half dynamic bodies bouncing in a walled
/// box whose behaviour reads their transform, half kinematic swimmers whose behaviour writes theirs.
/// Each frame lasts exactly one physics tick, so it compares one to one with a bare Aether step.
/// </summary>
internal sealed class EngineFrameBench
{
    private readonly GameApp app;

    /// <param name="bodies">How many movers, half of each kind.</param>
    /// <param name="touching">False puts every body on a layer that touches nothing, so Aether's own contact allocations drop out.</param>
    public EngineFrameBench(int bodies, bool touching)
    {
        app = new GameApp(new HeadlessBackend(frameSeconds: 0.02f), "Bench", seed: 1);
        Scene scene = app.Scene;
        int layer = touching ? Layers.Default : BenchWorld.QuietLayer;
        scene.Physics.SetLayerCollision(BenchWorld.QuietLayer, BenchWorld.QuietLayer, false);
        for (int other = 0; other < Layers.Count; other++)
        {
            scene.Physics.SetLayerCollision(BenchWorld.QuietLayer, other, false);
        }

        foreach (BenchWorld.Wall wall in BenchWorld.Walls)
        {
            SceneObject wallObject = scene.Create("Wall");
            wallObject.Layer = layer;
            wallObject.Transform.Position = wall.Centre;
            wallObject.Add(new BoxCollider { Size = wall.Size });
        }

        for (int i = 0; i < bodies; i++)
        {
            SceneObject mover = scene.Create("Mover");
            mover.Layer = layer;
            mover.Transform.Position = BenchWorld.StartPosition(i);
            var body = mover.Add<Rigidbody>();
            mover.Add(new BoxCollider { Size = new Vector2(BenchWorld.BodySize) });
            if (i % 2 == 0)
            {
                body.LinearVelocity = BenchWorld.StartVelocity(i);
                mover.Add<Watcher>();
            }
            else
            {
                body.IsKinematic = true;
                mover.Add(new Swimmer { Index = i });
            }
        }
    }

    public void Frame() => app.RunFrame();

    /// <summary>Reads its transform every frame, as a fish checking where it is.</summary>
    private sealed class Watcher : Behaviour
    {
        public float Highest { get; private set; }

        protected override void OnFrame() => Highest = MathF.Max(Highest, Transform.Position.Y);
    }

    /// <summary>Writes its transform every frame along a fixed path.</summary>
    private sealed class Swimmer : Behaviour
    {
        public int Index { get; init; }

        protected override void OnFrame() => Transform.Position = BenchWorld.SwimPosition(Index, (float)Time.Now);
    }
}
