using System.Collections;
using System.Globalization;
using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Timing;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Presentation;

/// <summary>
/// The result panel's coin count: each time the panel opens, the coins the level paid count up from
/// 0, one every 0.008 s, and the ad manager loads an interstitial and a rewarded ad for the panel's
/// buttons.
/// </summary>
public sealed class ShakeLevelComplete : Behaviour
{
    /// <summary>Seconds between two coins of the count.</summary>
    public const float CoinStepSeconds = 0.008f;

    /// <summary>The coin text of the result panel.</summary>
    public Label? CoinText;

    protected override void OnActivate()
    {
        if (CoinText.IsMissing())
        {
            return;
        }

        CoinText.Text = "0";
        if (Globals.levelcoin != 0)
        {
            Audio.AudioManager.instance?.PlayCoinSound();
            StartRoutine(TextUpdater(CoinText, Globals.levelcoin), nameof(TextUpdater));
        }

        if (Ads.AdsManager.inst is { } ads && ads.IsPresent())
        {
            ads.RequestAndLoadInterstitialAd();
            ads.RequestAndLoadRewardedAd();
        }
    }

    protected override void OnDeactivate() => Audio.AudioManager.instance?.StopCoinSound();

    /// <summary>Counts <paramref name="text"/> up by one from what it shows to <paramref name="target"/>.</summary>
    public static IEnumerator TextUpdater(Label text, int target)
    {
        ArgumentNullException.ThrowIfNull(text);
        int count = int.TryParse(text.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown) ? shown : 0;
        while (count < target)
        {
            count++;
            text.SetNumber(count);
            yield return Wait.Seconds(CoinStepSeconds);
        }
    }
}
