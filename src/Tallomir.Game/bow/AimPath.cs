using System.Numerics;
using Tallomir.Platform.Timing;

namespace Tallomir.Game.Bow;

/// <summary>
/// The path a launched arrow takes, tick by tick, as the physics steps it: every 0.02 s tick adds
/// gravity to the velocity first and then moves by the new velocity (semi-implicit Euler, no drag).
/// </summary>
public static class AimPath
{
    /// <summary>
    /// Fills <paramref name="into"/> with the start and the position after each of
    /// <paramref name="ticks"/> ticks of an arrow leaving <paramref name="start"/> at
    /// <paramref name="velocity"/> (units per second) under <paramref name="gravity"/>.
    /// </summary>
    public static void Predict(Vector2 start, Vector2 velocity, Vector2 gravity, int ticks, List<Vector2> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        into.Add(start);
        Vector2 at = start;
        for (int tick = 0; tick < ticks; tick++)
        {
            velocity += gravity * GameTime.FixedDeltaTime;
            at += velocity * GameTime.FixedDeltaTime;
            into.Add(at);
        }
    }

    /// <summary>
    /// Fills <paramref name="into"/> with points along the polyline <paramref name="path"/>: the first
    /// <paramref name="first"/> units from its start, then every <paramref name="spacing"/> units, at
    /// most <paramref name="count"/> of them.
    /// </summary>
    public static void Space(IReadOnlyList<Vector2> path, float first, float spacing, int count, List<Vector2> into)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        float next = first;
        float walked = 0f;
        for (int i = 1; i < path.Count && into.Count < count; i++)
        {
            Vector2 from = path[i - 1];
            float segment = Vector2.Distance(from, path[i]);
            while (next <= walked + segment && into.Count < count)
            {
                into.Add(Vector2.Lerp(from, path[i], (next - walked) / segment));
                next += spacing;
            }

            walked += segment;
        }
    }
}
