using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

/// <summary>
/// A button that switches a setting on and off and says which it is. The caption follows the
/// setting every frame, so every switch of one setting, on any screen, agrees; setting the same
/// text again costs nothing.
/// </summary>
public sealed class SwitchButton : Behaviour
{
    public Label? Caption { get; set; }

    public string OnCaption { get; set; } = "On";

    public string OffCaption { get; set; } = "Off";

    /// <summary>Whether the setting is on now.</summary>
    public Func<bool> IsOn { get; set; } = () => false;

    /// <summary>Stores the setting.</summary>
    public Action<bool> Set { get; set; } = _ => { };

    /// <summary>Bound to the button.</summary>
    public void Toggle()
    {
        Set(!IsOn());
        Refresh();
    }

    protected override void OnFirstFrame() => Refresh();

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        if (Caption.IsPresent())
        {
            Caption.Text = IsOn() ? OnCaption : OffCaption;
        }
    }
}
