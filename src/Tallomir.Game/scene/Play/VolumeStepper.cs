using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

/// <summary>
/// A volume row: a down and an up button around a caption that says the volume in percent. The
/// caption follows the stored value every frame, as <see cref="SwitchButton"/> does.
/// </summary>
public sealed class VolumeStepper : Behaviour
{
    public Label? Caption { get; set; }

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

    private void Refresh()
    {
        if (Caption.IsPresent())
        {
            Caption.Text = CaptionFor(Percent());
        }
    }
}
