using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>
/// The fish pictures, baked once per process on first use and shared by every load of the scene:
/// one look per numbered kind 1..9, the spoiler fish, and the bones an eaten fish leaves.
/// </summary>
public sealed class FishArt
{
    private static readonly Lazy<FishArt> Baked = new(() => new FishArt());

    private readonly FishPicture[] kinds;

    private FishArt()
    {
        kinds =
        [
            PlainFishPainter.Snapper(),
            PlainFishPainter.Mackerel(),
            PlainFishPainter.Minnow(),
            PlainFishPainter.Angelfish(),
            SpecialFishPainter.Goldfish(),
            SpecialFishPainter.Piranha(),
            SpecialFishPainter.Blowfish(),
            SpecialFishPainter.MadFish(),
            SpecialFishPainter.GhostFish(),
        ];
        Spoiler = SpecialFishPainter.Spoiler();
        Bones = FishBonesPainter.Bones();
    }

    /// <summary>The pictures, painted on the first call.</summary>
    public static FishArt Shared => Baked.Value;

    public FishPicture Spoiler { get; }

    public Sprite Bones { get; }

    /// <summary>The picture of numbered kind <paramref name="kind"/>, 1 to 9.</summary>
    public FishPicture Kind(int kind)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(kind, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(kind, kinds.Length);
        return kinds[kind - 1];
    }
}
