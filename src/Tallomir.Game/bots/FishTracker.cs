using System.Numerics;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Bots;

/// <summary>
/// What a player's eye keeps of the fish: where each one was over the last moments, so the bot can
/// act on a sight <c>delay</c> seconds old and judge the fish's velocity from it.
/// </summary>
public sealed class FishTracker
{
    /// <summary>The span over which a velocity is judged, seconds.</summary>
    public const double VelocityWindow = 0.1;

    private readonly Dictionary<SceneObject, List<(double Time, Vector2 Position)>> sightings = [];
    private readonly double memory;

    /// <summary>A tracker that remembers sightings up to <paramref name="delay"/> seconds old and a velocity window before that.</summary>
    public FishTracker(double delay)
    {
        memory = delay + VelocityWindow + 0.1;
    }

    /// <summary>Notes where every fish of <paramref name="fish"/> is at <paramref name="now"/> (game seconds) and forgets fish that are gone.</summary>
    public void Observe(IEnumerable<SceneObject> fish, double now)
    {
        var seen = new HashSet<SceneObject>();
        foreach (SceneObject one in fish)
        {
            seen.Add(one);
            if (!sightings.TryGetValue(one, out List<(double Time, Vector2 Position)>? trail))
            {
                trail = [];
                sightings[one] = trail;
            }

            trail.Add((now, CentreOf(one)));
            trail.RemoveAll(sighting => sighting.Time < now - memory);
        }

        foreach (SceneObject gone in sightings.Keys.Where(one => !seen.Contains(one)).ToList())
        {
            sightings.Remove(gone);
        }
    }

    /// <summary>
    /// Where <paramref name="fish"/> was <paramref name="delay"/> seconds before <paramref name="now"/>
    /// and how fast it was going then; null until it has been watched for a velocity window.
    /// </summary>
    public (Vector2 Position, Vector2 Velocity)? Sighting(SceneObject fish, double now, double delay)
    {
        if (!sightings.TryGetValue(fish, out List<(double Time, Vector2 Position)>? trail))
        {
            return null;
        }

        int seenAt = trail.FindLastIndex(sighting => sighting.Time <= now - delay + 1e-6);
        if (seenAt < 0)
        {
            return null;
        }

        (double time, Vector2 position) = trail[seenAt];
        int before = trail.FindLastIndex(seenAt, sighting => sighting.Time <= time - VelocityWindow + 1e-6);
        if (before < 0)
        {
            return null;
        }

        (double earlier, Vector2 from) = trail[before];
        return (position, (position - from) / (float)(time - earlier));
    }

    /// <summary>The centre of a fish's collider, world units; its position when it has none.</summary>
    public static Vector2 CentreOf(SceneObject fish) =>
        fish.Get<Collider>() is { } collider ? fish.Transform.TransformPoint(collider.Offset) : fish.Transform.Position;
}
