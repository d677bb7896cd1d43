using System.Numerics;

namespace Tallomir.Game.Bots;

/// <summary>
/// Where to aim an arrow so that it meets a point moving at a constant velocity. The arrow leaves
/// <c>from</c> at a fixed speed and falls under <c>gravity</c> as the physics steps it: a velocity
/// update and then a position update every <see cref="StepSeconds"/>, so after t seconds it has
/// fallen ½·g·t·(t + step), a little more than the textbook ½·g·t².
/// </summary>
public static class ShotSolver
{
    /// <summary>The physics step, seconds.</summary>
    public const float StepSeconds = 0.02f;

    /// <summary>The longest flight considered, seconds.</summary>
    public const float LongestFlight = 3f;

    private const float ScanStep = 0.01f;
    private const int BisectionSteps = 30;

    /// <summary>
    /// The launch direction (a unit vector) and the flight time, seconds, of the earliest meeting
    /// of an arrow launched from <paramref name="from"/> at <paramref name="speed"/> units per second
    /// with a point at <paramref name="target"/> moving at <paramref name="targetVelocity"/>; null when
    /// they cannot meet within <see cref="LongestFlight"/>.
    /// </summary>
    public static (Vector2 Direction, float Seconds)? Solve(Vector2 from, float speed, Vector2 target, Vector2 targetVelocity, Vector2 gravity)
    {
        if (speed <= 0f)
        {
            return null;
        }

        float previous = Miss(0f);
        for (float t = ScanStep; t <= LongestFlight; t += ScanStep)
        {
            float miss = Miss(t);
            if (previous > 0f && miss <= 0f)
            {
                float meeting = Bisect(t - ScanStep, t);
                Vector2 needed = Needed(meeting);
                return (needed / needed.Length(), meeting);
            }

            previous = miss;
        }

        return null;

        // What the launch velocity times t must be for the arrow to be where the target is at t.
        Vector2 Needed(float t) => target + targetVelocity * t - from - gravity * (0.5f * t * (t + StepSeconds));

        // Positive while the arrow cannot yet have covered the distance.
        float Miss(float t) => Needed(t).Length() - speed * t;

        float Bisect(float early, float late)
        {
            for (int i = 0; i < BisectionSteps; i++)
            {
                float middle = 0.5f * (early + late);
                if (Miss(middle) > 0f)
                {
                    early = middle;
                }
                else
                {
                    late = middle;
                }
            }

            return late;
        }
    }

    /// <summary>Where an arrow launched from <paramref name="from"/> with <paramref name="velocity"/> is after <paramref name="seconds"/>.</summary>
    public static Vector2 PositionAfter(Vector2 from, Vector2 velocity, Vector2 gravity, float seconds) =>
        from + velocity * seconds + gravity * (0.5f * seconds * (seconds + StepSeconds));
}
