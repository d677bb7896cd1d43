using Tallomir.Game.Art;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Content.Play;

/// <summary>A button's face colour and caption colour.</summary>
internal readonly record struct ButtonLook(Color Fill, Color Ink)
{
    /// <summary>The one thing a screen asks the player to do.</summary>
    public static readonly ButtonLook Primary = new(Palette.Sunfish, Palette.Ink);

    public static readonly ButtonLook Secondary = new(Palette.Lagoon, Palette.Ink);

    /// <summary>A choice among several of equal weight.</summary>
    public static readonly ButtonLook Plain = new(Theme.Card, Palette.Foam);

    /// <summary>Going back, closing, saying no.</summary>
    public static readonly ButtonLook Quiet = new(Palette.Foam.WithAlpha(0.16f), Palette.Foam);

    /// <summary>Leaving or quitting.</summary>
    public static readonly ButtonLook Danger = new(Palette.Coral, Palette.Ink);
}
