using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVec2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Tallomir.Bench.Play;

/// <summary>
/// The floor of the fish benchmark: the same fish as bare Aether bodies (dynamic, no gravity, fixed
/// rotation, the same eight-point outlines, passing through one another), moved as the game moves a
/// fish: each frame a step toward its wander target at 1.5 units a second by teleport, a new target
/// drawn every 2 to 5 s, and before each step a drift of 0.2 units a second toward the target's side.
/// </summary>
internal sealed class BareFishWorld
{
    private const float Step = 0.02f;
    private const float WanderSpeed = 1.5f;
    private const float Drift = 0.2f;
    private const Category FishCategory = Category.Cat9;

    private readonly World world = new(new AVec2(0f, -9.81f));
    private readonly Vector2[] targets;
    private readonly Random random = new(1);
    private readonly Swimmer[] swimmers;
    private float time;

    /// <param name="starts">Where each fish starts.</param>
    /// <param name="outlines">Each fish's outline in its own frame.</param>
    /// <param name="wanderTargets">The points fish wander between.</param>
    public BareFishWorld(IReadOnlyList<Vector2> starts, IReadOnlyList<IReadOnlyList<Vector2>> outlines, Vector2[] wanderTargets)
    {
        targets = wanderTargets;
        swimmers = new Swimmer[starts.Count];
        for (int i = 0; i < starts.Count; i++)
        {
            Body body = world.CreateBody(new AVec2(starts[i].X, starts[i].Y), 0f, BodyType.Dynamic);
            var vertices = new Vertices(outlines[i].Select(point => new AVec2(point.X, point.Y)));
            Fixture fixture = body.CreatePolygon(vertices, 1f);
            fixture.CollisionCategories = FishCategory;
            fixture.CollidesWith = Category.All & ~FishCategory;
            body.IgnoreGravity = true;
            body.FixedRotation = true;
            body.SleepingAllowed = false;
            body.Mass = 1f;
            swimmers[i] = new Swimmer(body, NextTarget(), 3f, 2f + 3f * random.NextSingle());
        }
    }

    /// <summary>How many bodies the bare world steps.</summary>
    public int BodyCount => world.BodyList.Count;

    public void Frame()
    {
        time += Step;
        for (int i = 0; i < swimmers.Length; i++)
        {
            ref Swimmer swimmer = ref swimmers[i];
            if (time >= swimmer.NextChoice)
            {
                swimmer.Target = NextTarget();
                swimmer.NextChoice += swimmer.Period;
            }

            AVec2 at = swimmer.Body.Position;
            Vector2 from = new(at.X, at.Y);
            Vector2 to = StepToward(from, swimmer.Target, WanderSpeed * Step);
            swimmer.Body.SetTransform(new AVec2(to.X, to.Y), 0f);
            swimmer.Body.LinearVelocity = new AVec2(from.X < swimmer.Target.X ? Drift : -Drift, 0f);
        }

        world.Step(Step);
    }

    private Vector2 NextTarget() => targets[random.Next(targets.Length)];

    private static Vector2 StepToward(Vector2 from, Vector2 to, float maxStep)
    {
        Vector2 gap = to - from;
        float distance = gap.Length();
        return distance <= maxStep || distance == 0f ? to : from + gap / distance * maxStep;
    }

    private struct Swimmer(Body body, Vector2 target, float nextChoice, float period)
    {
        public readonly Body Body = body;
        public Vector2 Target = target;
        public float NextChoice = nextChoice;
        public readonly float Period = period;
    }
}
