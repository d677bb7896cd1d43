using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

/// <summary>
/// A volume row: a caption that says the volume in percent, and a down and an up button around a
/// bar of segments lit up to the volume. Caption and bar follow the stored value every frame, as
/// <see cref="SwitchButton"/> does.
/// </summary>
public sealed class VolumeStepper : Behaviour
{
    public Label? Caption { get; set; }

    /// <summary>The bar's segments, left to right; as many are lit as the volume fills, rounded up, so only silence lights none.</summary>
    public IReadOnlyList<Image> Segments { get; set; } = [];

    /// <summary>What is set, e.g. "Master volume".</summary>
    public string Title { get; set; } = "Volume";

    /// <summary>The volume now, percent.</summary>
    public Func<int> Percent { get; set; } = () => 0;

    /// <summary>Stores and applies a volume, percent; clamping is the setter's.</summary>
    public Action<int> Set { get; set; } = _ => { };

    /// <summary>How far one press moves the volume, percent.</summary>
    public int Step { get; set; } = 10;

    /// <summary>The caption for <paramref name="percent"/>.</summary>
    public string CaptionFor(int percent) => $"{Title}: {percent} %";

    /// <summary>Bound to the down button.</summary>
    public void Down() => Move(-Step);

    /// <summary>Bound to the up button.</summary>
    public void Up() => Move(Step);

    protected override void OnFirstFrame() => Refresh();

    protected override void OnFrame() => Refresh();

    private void Move(int by)
    {
        Set(Percent() + by);
        Refresh();
    }

    /// <summary>How many of <paramref name="segments"/> are lit at <paramref name="percent"/> (clamped to 0..100).</summary>
    public static int LitSegments(int percent, int segments) =>
        (Math.Clamp(percent, 0, 100) * segments + 99) / 100;

    private void Refresh()
    {
        int percent = Percent();
        if (Caption.IsPresent())
        {
            Caption.Text = CaptionFor(percent);
        }

        int lit = LitSegments(percent, Segments.Count);
        for (int i = 0; i < Segments.Count; i++)
        {
            Segments[i].Color = i < lit ? OptionsLook.VolumeFilled : OptionsLook.VolumeEmpty;
        }
    }
}
