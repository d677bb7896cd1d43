using Tallomir.Game.Level;

namespace Tallomir.Tests.Level;

/// <summary>
/// What the <see cref="DecentPlayer"/> gets out of one level: the arrows shot, those spent on spoiler
/// fish, points per remaining arrow for the level's fish mix, and the arrows its kill targets need.
/// </summary>
internal sealed record LevelEstimate(double Arrows, double SpoilerArrows, double PointsPerArrow, double TargetArrows)
{
    /// <summary>Arrows left for the numbered fish.</summary>
    public double FishArrows => Arrows - SpoilerArrows;

    public double ExpectedTotal => FishArrows * PointsPerArrow;

    public static LevelEstimate Of(LevelDetails level)
    {
        Dictionary<int, double> shares = Shares(level);
        double arrows = level.istimerlevel ? Math.Floor(level.leveltime / DecentPlayer.SecondsPerArrow) : level.ArrowShotCount;
        double pointsPerArrow = shares.Sum(share => share.Value * DecentPlayer.Of(share.Key).PointsPerArrow);
        return new LevelEstimate(arrows, ArrowsOnSpoilers(level, arrows), pointsPerArrow, ArrowsForTargets(level, shares));
    }

    /// <summary>Kind number to its share of the level's fish list; each new fish is a uniform draw from the list.</summary>
    private static Dictionary<int, double> Shares(LevelDetails level) =>
        level.FishPrefabs
            .GroupBy(template => NamePrefixes.KindOf(template.Name)!.Value)
            .ToDictionary(kind => kind.Key, kind => (double)kind.Count() / level.FishPrefabs.Count);

    private static double ArrowsOnSpoilers(LevelDetails level, double arrows)
    {
        if (!level.wantspoilerfish)
        {
            return 0;
        }

        double seconds = level.istimerlevel ? level.leveltime : arrows * DecentPlayer.SecondsPerArrow;
        double arriving = Math.Min(level.spoilerspawncount, Math.Floor(seconds / level.spoilerspawntime));
        return arriving * DecentPlayer.Spoiler.ArrowsPerKill;
    }

    /// <summary>
    /// Arrows for the kill targets. R fish of a kind with share p only swim by once the level has seen
    /// R / p of its fish: the start population plus one replacement per kill. The kills beyond the
    /// targets that this takes go to the cheapest kind of the level.
    /// </summary>
    private static double ArrowsForTargets(LevelDetails level, Dictionary<int, double> shares)
    {
        if (!level.useFishkillcount)
        {
            return 0;
        }

        int startFish = level.istimerlevel ? DecentPlayer.TimerLevelStartFish : DecentPlayer.ArrowLevelStartFish;
        LevelDetails.FishTarget[] slots = [level.elementfish1, level.elementfish2, level.elementfish3];
        var targets = slots
            .Select((slot, index) => (Kind: LevelDetails.KindNumber(slot), Kills: level.Specificfishkillcounter[index]))
            .Where(target => target.Kills > 0)
            .ToList();
        int targetKills = targets.Sum(target => target.Kills);
        double killsNeeded = targets.Max(target => target.Kills / shares[target.Kind] - startFish);
        double churnKills = Math.Max(0, killsNeeded - targetKills);
        double cheapestKill = shares.Keys.Min(kind => DecentPlayer.Of(kind).ArrowsPerKill);
        return targets.Sum(target => target.Kills * DecentPlayer.Of(target.Kind).ArrowsPerKill) + churnKills * cheapestKill;
    }
}
