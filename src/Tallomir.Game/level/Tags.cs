namespace Tallomir.Game.Level;

/// <summary>
/// The tags the game gives and tests. A fish's tag changing from its live tag to its dead tag is
/// how the rest of the game learns that it was killed.
/// </summary>
public static class Tags
{
    /// <summary>A live plain swimmer.</summary>
    public const string Fish = "Fish";

    public const string DeadFish = "DeadFish";

    /// <summary>A live piranha.</summary>
    public const string Pirana = "Pirana";

    public const string DeadPirana = "DeadPirana";

    /// <summary>A live blowfish, not puffed up.</summary>
    public const string BlowFish = "BlowFish";

    /// <summary>A blowfish while puffed up: arrows cannot kill it.</summary>
    public const string Blow = "Blow";

    public const string DeadFishBlow = "DeadFishBlow";

    /// <summary>A live gold fish.</summary>
    public const string GoldFish = "GoldFish";

    public const string DeadGoldFish = "DeadGoldFish";

    /// <summary>A live invisible fish.</summary>
    public const string Invisible = "Invisible";

    public const string DeadInvisible = "DeadInvisible";

    /// <summary>A live mad fish.</summary>
    public const string MadFish = "MadFish";

    public const string DeadMadFish = "DeadMadFish";

    /// <summary>A live spoiler fish.</summary>
    public const string SpoilerFish = "SpoilerFish";

    public const string DeadFishSpoiler = "DeadFishSpoiler";

    /// <summary>A live shark.</summary>
    public const string SharkFish = "SharkFish";

    public const string DeadFishShark = "DeadFishShark";

    /// <summary>A flying arrow that can still hit.</summary>
    public const string Arrow = "Arrow";

    /// <summary>An arrow that has hit and stays stuck.</summary>
    public const string UsedArrow = "UsedArrow";

    /// <summary>A cage that stops arrows.</summary>
    public const string Cage = "Cage";

    public const string Bow = "Bow";

    /// <summary>The shield around the bow.</summary>
    public const string Shield = "Shield";

    /// <summary>The point coins fly to on the result panel.</summary>
    public const string FindPos = "FindPos";
}
