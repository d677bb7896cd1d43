using Tallomir.Game.Art;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Content.Play;

/// <summary>The colours of the settings rows: a row on its card, the switch's two states, the volume bar.</summary>
internal static class OptionsLook
{
    /// <summary>A row's face: a shade lighter than the card it sits on, opaque.</summary>
    public static readonly Color Row = Color.Lerp(Theme.Card, Palette.Foam, 0.08f);

    /// <summary>A group's small heading over its rows.</summary>
    public static readonly Color Heading = Palette.Lagoon;

    /// <summary>The thin rule after a heading.</summary>
    public static readonly Color Rule = Palette.Lagoon.WithAlpha(0.25f);

    public static readonly Color SwitchOn = Palette.Lagoon;

    // Dark and grey, so on and off differ in brightness as well as in hue.
    public static readonly Color SwitchOff = Color.Lerp(Palette.Ink, Palette.Stone, 0.35f);

    public static readonly Color SwitchOnInk = Palette.Ink;

    public static readonly Color SwitchOffInk = Palette.Foam.WithAlpha(0.75f);

    public static readonly Color Knob = Palette.Foam;

    public static readonly Color KnobShadow = Palette.Ink.WithAlpha(0.45f);

    /// <summary>A lit segment of a volume bar.</summary>
    public static readonly Color VolumeFilled = Palette.Sunfish;

    /// <summary>An unlit segment: sunk into the row.</summary>
    public static readonly Color VolumeEmpty = Color.Lerp(Palette.Ink, Theme.Card, 0.4f);
}
