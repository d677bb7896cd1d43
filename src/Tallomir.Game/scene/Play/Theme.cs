using Tallomir.Game.Art;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Content.Play;

/// <summary>The game screen's colours, all from the palette: light text on dark cards, gold for titles.</summary>
internal static class Theme
{
    /// <summary>A dialog card: opaque, so nothing behind it shows through.</summary>
    public static readonly Color Card = Color.Lerp(Palette.Ink, Palette.DeepWater, 0.35f);

    /// <summary>A panel over the play field: dark enough for text, clear enough to see the water.</summary>
    public static readonly Color HudPanel = Palette.Ink.WithAlpha(0.62f);

    /// <summary>A row or well inside a card.</summary>
    public static readonly Color Well = Palette.Foam.WithAlpha(0.07f);

    public static readonly Color Title = Palette.Sunfish;

    public static readonly Color Body = Palette.Foam;

    public static readonly Color Caption = Color.Lerp(Palette.Stone, Palette.Foam, 0.5f);
}
