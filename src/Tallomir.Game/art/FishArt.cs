using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>
/// The fish pictures, baked once per process on first use and shared by every load of the scene:
/// one look per numbered kind 1..9, the spoiler fish, the shark, a health bar, and the bones an eaten fish leaves.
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
        Shark = SpecialFishPainter.Shark();
        Bar = HealthBarSprite();
        Bones = FishBonesPainter.Bones();
    }

    /// <summary>The pictures, painted on the first call.</summary>
    public static FishArt Shared => Baked.Value;

    public FishPicture Spoiler { get; }

    public FishPicture Shark { get; }

    /// <summary>A white bar, tinted for a health bar's back and fill; 1.6 world units long.</summary>
    public Sprite Bar { get; }

    public Sprite Bones { get; }

    /// <summary>A white bar 1.6 × 0.16 world units with round ends.</summary>
    private static Sprite HealthBarSprite()
    {
        var canvas = new PixelCanvas(160, 16);
        canvas.FillRoundedRect(new RectangleF(0f, 0f, 160f, 16f), 7f, Color.White);
        return new Sprite(canvas.ToTexture("HealthBar"), ShapeSprites.PixelsPerUnit);
    }

    /// <summary>The picture of numbered kind <paramref name="kind"/>, 1 to 9.</summary>
    public FishPicture Kind(int kind)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(kind, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(kind, kinds.Length);
        return kinds[kind - 1];
    }
}
