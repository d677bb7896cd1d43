using Tallomir.Game.Level;

namespace Tallomir.Game.Fish;

/// <summary>
/// The mad fish (kind 8): it takes <see cref="Health"/> wounds before a hit kills it, each wound
/// making its drift 8 units a second faster, and changes course every <see cref="min"/> to
/// <see cref="max"/> seconds.
/// </summary>
public sealed class MoveMadFish : Swimmer
{
    /// <summary>Drift speed a wound adds, units per second.</summary>
    public const float WoundSpeedUp = 8f;

    /// <summary>Hits it can take before a hit kills it.</summary>
    public float Health = 5f;

    /// <summary>Bounds of the route-change period, seconds.</summary>
    public float min = 1f;

    public float max = 2f;

    protected override string DeadTag => Tags.DeadMadFish;

    protected override (float Min, float Max) RoutePeriod => (min, max);

    /// <summary>One wound less to go.</summary>
    public void ReduceHealth() => Health--;
}
