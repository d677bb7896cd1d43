namespace Tallomir.Game.Level;

/// <summary>
/// Which levels a shark visits, set by the scene rather than by the level table: regular levels from
/// index <paramref name="FirstLevelIndex"/> on get <paramref name="Count"/> sharks, the first once
/// <paramref name="IntervalSeconds"/> of play have passed and each further one as long after the
/// last. Bonus levels get none. Every level start deals the count afresh.
/// </summary>
public sealed record SharkRule(int FirstLevelIndex, float IntervalSeconds, int Count)
{
    /// <summary>Whether the shark timer runs on regular level <paramref name="index"/> (or bonus level, when <paramref name="bonus"/>).</summary>
    public bool Visits(int index, bool bonus) => !bonus && Count > 0 && index >= FirstLevelIndex;
}
