namespace Tallomir.Tests.Level;

/// <summary>
/// How a fish kind pays a decent player: <paramref name="Points"/> when killed, a basket bonus that
/// counts toward the verdict, the hits a kill takes, and <paramref name="HitFactor"/>, the share of
/// the decent hit rate that still lands on this kind (below 1 for fish that dodge, hide or puff up).
/// </summary>
internal sealed record FishKindProfile(int Points, int BasketBonus, int HitsToKill, double HitFactor)
{
    public double ArrowsPerKill => HitsToKill / (DecentPlayer.HitRate * HitFactor);

    public double PointsPerArrow => (Points + BasketBonus) / ArrowsPerKill;
}
