/*
 * Builds a walled box of Aether bodies from the BenchWorld layout, even indices dynamic and odd
 * ones kinematic, and advances it one 0.02 s tick per call. The constructor sorts the movers into
 * two lists; Frame reads the heights of the first, writes the transforms of the second, then steps
 * the world. EngineFrameBench takes its layout from BenchWorld too, so a change to the work here
 * needs its match there.
 */
using nkast.Aether.Physics2D.Dynamics;
using AVec2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Tallomir.Bench;

/// <summary>The same world stepped on Aether directly, with the same per-body work done by hand: the floor the engine is measured against.</summary>
internal sealed class BareAetherBench
{
    private readonly World world = new(new AVec2(0f, -9.81f));
    private readonly List<Body> watched = [];
    private readonly List<(Body Body, int Index)> swimmers = [];
    private float time;
    private float highest;

    /// <param name="bodies">How many movers, half of each kind.</param>
    /// <param name="touching">False makes every fixture touch nothing, as the engine's quiet variant.</param>
    public BareAetherBench(int bodies, bool touching)
    {
        foreach (BenchWorld.Wall wall in BenchWorld.Walls)
        {
            Body wallBody = world.CreateRectangle(wall.Size.X, wall.Size.Y, 1f, new AVec2(wall.Centre.X, wall.Centre.Y), 0f, BodyType.Static);
            Silence(wallBody, touching);
        }

        for (int i = 0; i < bodies; i++)
        {
            var start = BenchWorld.StartPosition(i);
            Body body = world.CreateBody(new AVec2(start.X, start.Y), 0f, i % 2 == 0 ? BodyType.Dynamic : BodyType.Kinematic);
            Fixture fixture = body.CreateRectangle(BenchWorld.BodySize, BenchWorld.BodySize, 1f, AVec2.Zero);
            fixture.Friction = 0.4f;
            body.SleepingAllowed = false;
            Silence(body, touching);
            if (i % 2 == 0)
            {
                // Set after the fixture exists, because adding one recomputes mass from density:
                // 0.4 x 0.4 x 1 would leave 0.16.
                body.Mass = 1f;
                var velocity = BenchWorld.StartVelocity(i);
                body.LinearVelocity = new AVec2(velocity.X, velocity.Y);
                watched.Add(body);
            }
            else
            {
                swimmers.Add((body, i));
            }
        }
    }

    public float Highest => highest;

    /// <summary>
    /// Works on the fixtures present at the call, so it must run after they are created.
    /// </summary>
    private static void Silence(Body body, bool touching)
    {
        if (!touching)
        {
            foreach (Fixture fixture in body.FixtureList)
            {
                fixture.CollidesWith = Category.None;
            }
        }
    }

    public void Frame()
    {
        time += 0.02f;
        foreach (Body body in watched)
        {
            // Starts from 0, so a body below the centre line leaves it unchanged.
            highest = MathF.Max(highest, body.Position.Y);
        }

        foreach ((Body body, int index) in swimmers)
        {
            var position = BenchWorld.SwimPosition(index, time);
            body.SetTransform(new AVec2(position.X, position.Y), 0f);
        }

        world.Step(0.02f);
    }
}
