namespace Tallomir.Tests.Level;

/// <summary>
/// The player the level table is tuned for. 60% of the arrows aimed at a plain swimmer hit; on a
/// timer level an arrow leaves the bow every 1.5 s (also the pace that tells when spoiler fish arrive
/// on an arrow level); each kind is aimed at as often as the level's fish list holds it; every
/// spoiler fish is shot down before it reaches the bow. Powers, hat-tricks, octopus eggs and double
/// aims are left out, so a real decent player scores a little more than the estimate.
/// </summary>
internal static class DecentPlayer
{
    public const double HitRate = 0.6;

    public const double SecondsPerArrow = 1.5;

    /// <summary>Fish at the start of an arrow level (7 to 9) and of a timer level.</summary>
    public const int ArrowLevelStartFish = 8;

    public const int TimerLevelStartFish = 10;

    /// <summary>
    /// Points are the collector's per kill. The mad fish takes six hits (health 5) and adds 10 in the
    /// basket; the gold fish may leave first, the piranha dashes at every shot, the blowfish is puffed
    /// up (and proof against arrows) about 40% of the time, the invisible fish hides as long.
    /// </summary>
    private static readonly Dictionary<int, FishKindProfile> Kinds = new()
    {
        [1] = new(Points: 6, BasketBonus: 0, HitsToKill: 1, HitFactor: 1.0),
        [2] = new(Points: 4, BasketBonus: 0, HitsToKill: 1, HitFactor: 1.0),
        [3] = new(Points: 2, BasketBonus: 0, HitsToKill: 1, HitFactor: 1.0),
        [4] = new(Points: 4, BasketBonus: 0, HitsToKill: 1, HitFactor: 1.0),
        [5] = new(Points: 4, BasketBonus: 0, HitsToKill: 1, HitFactor: 0.8),
        [6] = new(Points: 4, BasketBonus: 0, HitsToKill: 1, HitFactor: 0.7),
        [7] = new(Points: 4, BasketBonus: 0, HitsToKill: 1, HitFactor: 0.6),
        [8] = new(Points: 4, BasketBonus: 10, HitsToKill: 6, HitFactor: 0.7),
        [9] = new(Points: 8, BasketBonus: 0, HitsToKill: 1, HitFactor: 0.7),
    };

    /// <summary>
    /// Six hits (health 5), big and straight-charging; its basket bonus is only published with the
    /// next kill, so it is not counted.
    /// </summary>
    public static FishKindProfile Spoiler { get; } = new(Points: 0, BasketBonus: 0, HitsToKill: 6, HitFactor: 1.0);

    public static FishKindProfile Of(int kind) => Kinds[kind];
}
