using Tallomir.Game.Art;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

/// <summary>The game screen's colours, all from the palette: light text on dark cards, gold for titles.</summary>
internal static class Theme
{
    /// <summary>A dialog card: opaque, so nothing behind it shows through.</summary>
    public static readonly Color Card = Color.Lerp(Palette.Ink, Palette.DeepWater, 0.35f);

    /// <summary>A panel over the play field: nearly opaque, so a fish swimming under it does not show through the text.</summary>
    public static readonly Color HudPanel = Palette.Ink.WithAlpha(0.86f);

    /// <summary>
    /// A button's tints by state: a shade under full at rest so the hover can lift it, clearly darker
    /// pressed, greyed and see-through when it cannot be pressed.
    /// </summary>
    public static readonly SelectableColors ButtonStates = new(
        new Color(238, 238, 238),
        Color.White,
        new Color(160, 160, 160),
        new Color(125, 125, 135, 150));

    /// <summary>A row or well inside a card.</summary>
    public static readonly Color Well = Palette.Foam.WithAlpha(0.07f);

    public static readonly Color Title = Palette.Sunfish;

    public static readonly Color Body = Palette.Foam;

    public static readonly Color Caption = Color.Lerp(Palette.Stone, Palette.Foam, 0.5f);
}
