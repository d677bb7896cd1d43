using System.Numerics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

/// <summary>
/// The picture of an on/off switch: a track that is lit when on and dark when off, a knob that sits
/// at the right end when on and the left end when off, and the word "ON" or "OFF" in the free end,
/// so the state reads without telling the colours apart. It follows <see cref="IsOn"/> every frame
/// and slides the knob over <see cref="SlideSeconds"/> of real time; it only shows, never sets.
/// </summary>
public sealed class SwitchKnob : Behaviour
{
    /// <summary>How long the knob takes from one end to the other, seconds.</summary>
    public const float SlideSeconds = 0.12f;

    public const string OnWord = "ON";

    public const string OffWord = "OFF";

    // Where the knob is drawn, 0 at the off end to 1 at the on end; below 0 before the first frame.
    private float shown = -1f;

    /// <summary>Whether the setting is on now.</summary>
    public Func<bool> IsOn { get; set; } = () => false;

    /// <summary>The track, tinted by the state.</summary>
    public Image? Track { get; set; }

    /// <summary>The knob, placed from the track's centre.</summary>
    public UiRect? Knob { get; set; }

    /// <summary>The word in the free end of the track.</summary>
    public Label? Word { get; set; }

    /// <summary>The distance between the knob's off and on places, canvas units.</summary>
    public float Travel { get; set; }

    public Color OnColor { get; set; } = OptionsLook.SwitchOn;

    public Color OffColor { get; set; } = OptionsLook.SwitchOff;

    /// <summary>Where the knob is drawn, 0 (off) to 1 (on).</summary>
    public float Shown => Math.Max(shown, 0f);

    protected override void OnActivate() => shown = -1f;

    protected override void OnFrame()
    {
        bool on = IsOn();
        float target = on ? 1f : 0f;
        shown = shown < 0f ? target : MoveTowards(shown, target, Time.UnscaledDeltaTime / SlideSeconds);
        Show(on);
    }

    private static float MoveTowards(float from, float to, float by) =>
        from < to ? Math.Min(from + by, to) : Math.Max(from - by, to);

    private void Show(bool on)
    {
        if (Track.IsPresent())
        {
            Track.Color = Color.Lerp(OffColor, OnColor, shown);
        }

        if (Knob.IsPresent())
        {
            Knob.AnchoredPosition = new Vector2((shown - 0.5f) * Travel, 0f);
        }

        if (Word.IsPresent())
        {
            Word.Text = on ? OnWord : OffWord;
            Word.Alignment = on ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight;
            Word.Color = on ? OptionsLook.SwitchOnInk : OptionsLook.SwitchOffInk;
        }
    }
}
