using Tallomir.Game.Ads;
using Tallomir.Game.Progress;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

/// <summary>The settings button that switches ads on and off; its caption says which they are.</summary>
public sealed class AdsButton : Behaviour
{
    public const string OnCaption = "Ads: on";
    public const string OffCaption = "Ads: off";

    public Label? Caption { get; set; }

    /// <summary>Bound to the button.</summary>
    public void Toggle()
    {
        AdSettings.SetEnabled(InGameData.Store, !AdsManager.AdsEnabled);
        Refresh();
    }

    protected override void OnActivate() => Refresh();

    private void Refresh()
    {
        if (Caption.IsPresent())
        {
            Caption.Text = AdsManager.AdsEnabled ? OnCaption : OffCaption;
        }
    }
}
