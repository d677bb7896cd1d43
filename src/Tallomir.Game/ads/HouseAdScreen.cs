using System.Globalization;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Timing;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Ads;

/// <summary>
/// Drives the house ad network of the live <see cref="AdsManager"/> once a frame with unscaled time
/// (ads load and count down while the game is paused) and shows the ad it has on the screen: a
/// full-screen panel with the ad's heading and text, a countdown, and a close button once the
/// countdown has run. While an ad is up the game time stands still, as a phone pauses the app under
/// an ad; it runs again at the speed it had when the ad came up.
/// </summary>
public sealed class HouseAdScreen : Behaviour
{
    private HouseAd? shown;
    private float timeScaleBefore = 1f;

    /// <summary>The full-screen panel; hidden while no ad is up.</summary>
    public SceneObject? Panel { get; set; }

    public Label? Kind { get; set; }

    public Label? Heading { get; set; }

    public Label? Body { get; set; }

    public Label? Countdown { get; set; }

    public SceneObject? CloseButton { get; set; }

    /// <summary>The ad on the screen, or null.</summary>
    public HouseAd? Shown => shown;

    /// <summary>Bound to the close button: closes the ad once its countdown has run.</summary>
    public void CloseAd() => shown?.Close();

    protected override void OnFrame()
    {
        HouseAdNetwork? network = AdsManager.inst is { } manager && manager.IsPresent() ? manager.Network as HouseAdNetwork : null;
        network?.Advance(Math.Min(Time.UnscaledDeltaTime, GameTime.MaximumDeltaTime));
        Present(network?.Showing, network?.PauseAppWhileShowing == true);
    }

    private void Present(HouseAd? ad, bool pauseGame)
    {
        if (ad != shown)
        {
            Switch(ad, pauseGame);
        }

        if (ad is null)
        {
            return;
        }

        SetText(Countdown, Caption(ad));
        if (CloseButton.IsPresent() && CloseButton.ActiveSelf != ad.CanClose)
        {
            CloseButton.SetActive(ad.CanClose);
        }
    }

    private void Switch(HouseAd? ad, bool pauseGame)
    {
        if (shown is null && ad is not null && pauseGame)
        {
            timeScaleBefore = Time.TimeScale;
            Time.TimeScale = 0f;
        }
        else if (shown is not null && ad is null && pauseGame)
        {
            Time.TimeScale = timeScaleBefore;
        }

        shown = ad;
        if (Panel.IsPresent())
        {
            Panel.SetActive(ad is not null);
        }

        if (ad is not null)
        {
            SetText(Kind, ad is HouseRewardedAd ? "Rewarded ad" : "Advertisement");
            SetText(Heading, ad.Message.Heading);
            SetText(Body, ad.Message.Body);
        }
    }

    private static string Caption(HouseAd ad) => ad switch
    {
        { CanClose: true } and HouseRewardedAd => "Reward earned!",
        { CanClose: true } => "",
        HouseRewardedAd => "Reward in " + ad.SecondsLeft.ToString(CultureInfo.InvariantCulture) + " s",
        _ => "You can close this ad in " + ad.SecondsLeft.ToString(CultureInfo.InvariantCulture) + " s",
    };

    private static void SetText(Label? label, string text)
    {
        if (label.IsPresent() && label.Text != text)
        {
            label.Text = text;
        }
    }
}
