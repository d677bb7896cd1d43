using System.Collections;
using System.Globalization;
using System.Numerics;
using Tallomir.Game.Level;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Timing;
using Tallomir.Platform.Tweening;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Presentation;

/// <summary>
/// The result panel's coin count: each time the panel opens, the coins the level paid count up from
/// 0, one every 0.008 s, the score bar (<see cref="Progressorignal"/>) empties into them, and the
/// ad manager loads an interstitial and a rewarded ad for the panel's buttons; a few coins fly
/// from the score to the coin counter meanwhile. Next is shown only
/// when the level's end offered it (a clear with a level after it) and a regular level follows.
/// </summary>
public sealed class ShakeLevelComplete : Behaviour
{
    /// <summary>Seconds between two coins of the count.</summary>
    public const float CoinStepSeconds = 0.008f;

    /// <summary>Regular levels in the game: Next never leads past the last.</summary>
    public const int LevelCount = 80;

    /// <summary>Seconds between two flying coins setting off.</summary>
    public const float CoinFlightGapSeconds = 0.08f;

    /// <summary>Where <see cref="Move()"/> slides the panel from and to (canvas pixels, vertical anchored position), and over how many seconds.</summary>
    public float StartPos;

    public float DestinationPos;

    public float time = 0.5f;

    /// <summary>Axis flags kept from the scene data; not read.</summary>
    public bool x;

    public bool y;

    public bool z;

    /// <summary>The score bar the coins are taken from.</summary>
    public Slider? Progressorignal;

    /// <summary>Kept from the scene data; not read.</summary>
    public UiRect? instpos;

    /// <summary>The panel's Next button.</summary>
    public SceneObject? NextBtn;

    /// <summary>The coin text of the result panel.</summary>
    public Label? CoinText;

    /// <summary>The coins that fly to the counter while the count runs, shown only then: one a coin paid, up to all of them.</summary>
    public IReadOnlyList<coinmovementtreasure> FlyingCoins { get; set; } = [];

    /// <summary>Where the flying coins set off: the digits of the level's score.</summary>
    public Label? CoinsFrom;

    /// <summary>Seconds the first coin waits, so it sets off from the score once the panel has settled in its place.</summary>
    public float FlightDelay;

    protected override void OnActivate()
    {
        // The level's end settles Next before the panel opens: only a clear with a level after it offers it.
        bool offered = NextBtn.IsPresent() && NextBtn.ActiveSelf;
        NextBtn?.SetActive(false);
        HideFlyingCoins();
        if (CoinText.IsPresent())
        {
            CoinText.Text = "0";
        }

        if (Globals.levelcoin != 0)
        {
            CoinAnimation(offered);
        }
        else if (offered)
        {
            // A clear that paid no coin still goes on to the next level.
            NextBtn?.SetActive(Globals.LevelPressed + 1 < LevelCount);
        }

        if (Ads.AdsManager.inst is { } ads && ads.IsPresent())
        {
            ads.RequestAndLoadInterstitialAd();
            ads.RequestAndLoadRewardedAd();
        }
    }

    protected override void OnDeactivate()
    {
        Audio.AudioManager.instance?.StopCoinSound();
        HideFlyingCoins();
    }

    /// <summary>Slides the panel from <see cref="StartPos"/> to <see cref="DestinationPos"/> over <see cref="time"/>, easing out.</summary>
    public void Move() => Tween.Value(this, StartPos, DestinationPos, time, Easing.EaseOutExpo, nameof(SetObjectPos), Owner);

    /// <summary>Runs <paramref name="job"/>: its object from its start to its destination, easing in, each step to the job's method on this panel's object.</summary>
    public void Move(moveonj job)
    {
        ArgumentNullException.ThrowIfNull(job);
        Tween.Value(this, job.StartPos, job.DestinationPos, job.time, Easing.EaseInExpo, job.callbackname, Owner, name: job.callbackname);
    }

    /// <summary>A step of <see cref="Move()"/>: the panel's vertical anchored position, canvas pixels.</summary>
    public void SetObjectPos(float value)
    {
        if (Owner.Get<UiRect>() is { } rect)
        {
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, value);
        }
    }

    /// <summary>Counts <paramref name="text"/> up by one from what it shows to <paramref name="target"/>, one every <see cref="CoinStepSeconds"/>.</summary>
    public static IEnumerator TextUpdater(Label text, int target)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.Text = "0";
        int count = int.TryParse(text.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown) ? shown : 0;
        while (true)
        {
            if (count < target)
            {
                count++;
                text.SetNumber(count);
            }
            else
            {
                yield break;
            }

            yield return Wait.Seconds(CoinStepSeconds);
        }
    }

    private void CoinAnimation(bool offered)
    {
        int coins = Globals.levelcoin;
        Audio.AudioManager.instance?.PlayCoinSound();
        if (Progressorignal.IsPresent())
        {
            for (int i = 0; i < coins; i++)
            {
                Progressorignal.Value -= 1f / coins;
            }
        }

        if (CoinText.IsPresent())
        {
            StopRoutine(nameof(TextUpdater));
            StartRoutine(TextUpdater(CoinText, coins), nameof(TextUpdater));
        }

        StopRoutine(nameof(FlyCoins));
        StartRoutine(FlyCoins(coins), nameof(FlyCoins));

        NextBtn?.SetActive(offered && Globals.LevelPressed + 1 < LevelCount);
    }

    // The coins leave the score one after another from a small fan of places, so they are seen as several.
    private IEnumerator FlyCoins(int paid)
    {
        if (!CoinsFrom.IsPresent())
        {
            yield break;
        }

        if (FlightDelay > 0f)
        {
            yield return Wait.Seconds(FlightDelay);
        }

        int count = Math.Min(paid, FlyingCoins.Count);
        for (int i = 0; i < count; i++)
        {
            Vector2 from = TextCentre(CoinsFrom) + new Vector2((i - 2) * 40f, i % 2 == 0 ? 16f : -16f);
            FlyingCoins[i].StartPos = new Vector3(from, 0f);
            FlyingCoins[i].Owner.SetActive(true);
            yield return Wait.Seconds(CoinFlightGapSeconds);
        }
    }

    // The middle of a label's first line as drawn: a right-aligned number sits at its box's right
    // end, not at the box's middle.
    private static Vector2 TextCentre(Label label)
    {
        RectangleF box = label.Rect.CanvasRect;
        TextLayout layout = label.GetLayout();
        if (layout.Lines.Count == 0)
        {
            return box.Center;
        }

        TextLine line = layout.Lines[0];
        return new Vector2(box.X + line.X + (line.Width / 2f), box.Center.Y);
    }

    private void HideFlyingCoins()
    {
        foreach (coinmovementtreasure coin in FlyingCoins)
        {
            if (coin.IsPresent())
            {
                coin.Owner.SetActive(false);
            }
        }
    }
}
