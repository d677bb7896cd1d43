/*
 * Parses each named colour from a hex string once, when the type is initialised. Painters use the
 * values directly or derive shades with Color.Lerp and WithAlpha, so editing one entry also shifts
 * every shade blended from it.
 */
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>The game's one palette: every baked sprite and screen takes its colours from here.</summary>
public static class Palette
{
    public static readonly Color ShallowWater = Color.FromHex("#2E9CCA");
    public static readonly Color DeepWater = Color.FromHex("#0B2A4A");
    /// <summary>
    /// Carries eight hex digits where the other entries have six, so keep the extra pair when
    /// changing the tint.
    /// </summary>
    public static readonly Color LightRay = Color.FromHex("#BFEFFF30");
    public static readonly Color Sand = Color.FromHex("#D9B77E");
    public static readonly Color SandShadow = Color.FromHex("#A9875A");
    public static readonly Color Weed = Color.FromHex("#2F8F5B");
    public static readonly Color WeedDark = Color.FromHex("#1D5E3C");
    public static readonly Color Coral = Color.FromHex("#FF7F66");
    public static readonly Color Sunfish = Color.FromHex("#FFC94A");
    public static readonly Color Lagoon = Color.FromHex("#5ED6C1");
    /// <summary>
    /// The octopus's skin is this moved a quarter of the way to Coral, so editing either recolours
    /// it.
    /// </summary>
    public static readonly Color Orchid = Color.FromHex("#C58CF2");
    /// <summary>
    /// Painters blend towards this for rims and shadows; a lighter value would weaken those
    /// outlines.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#132033");
    public static readonly Color Foam = Color.FromHex("#F4FBFF");
    public static readonly Color Wood = Color.FromHex("#8A5A33");
    public static readonly Color WoodDark = Color.FromHex("#5C3A20");
    public static readonly Color Gold = Color.FromHex("#FFD54A");
    public static readonly Color Stone = Color.FromHex("#7D8A96");
    public static readonly Color SunGlow = Color.FromHex("#FFE3A3");
    public static readonly Color Rock = Color.FromHex("#5B6470");
    public static readonly Color RockLight = Color.FromHex("#98A3AD");
}
