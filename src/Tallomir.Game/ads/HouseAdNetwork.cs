using System.Runtime.ExceptionServices;

namespace Tallomir.Game.Ads;

/// <summary>
/// The desktop's own ad network: no traffic leaves the machine. A load takes
/// <see cref="LoadSeconds"/> and succeeds unless <see cref="FailLoads"/> is set; a shown ad is a
/// full-screen house ad (a tip or another screen of this game) that can be closed once its
/// <see cref="CountdownSeconds"/> have run, and a rewarded one reports its reward at that moment.
/// Time comes only from <see cref="Advance"/>, which the main thread calls once a frame with the
/// frame's unscaled seconds, so a fixed-step run loads and counts down on the same frames every
/// time. Notifications are raised on a worker thread, as a real network's are; the call that raises
/// them waits for that thread, so each one is delivered on the frame it falls due.
/// </summary>
public sealed class HouseAdNetwork : IAdNetwork
{
    private readonly List<HouseAd> loading = [];
    private int adsMade;

    /// <summary>Seconds a load takes.</summary>
    public float LoadSeconds { get; set; } = 0.5f;

    /// <summary>Every load from now on fails.</summary>
    public bool FailLoads { get; set; }

    /// <summary>Seconds a shown ad runs before it can be closed (and a rewarded one pays out).</summary>
    public float CountdownSeconds { get; set; } = 3f;

    /// <summary>The ad on the screen, or null; never more than one.</summary>
    public HouseAd? Showing { get; private set; }

    /// <summary>How many interstitials and rewarded ads the game asked to show (shown or not).</summary>
    public int InterstitialShowsAsked { get; private set; }

    public int RewardedShowsAsked { get; private set; }

    /// <summary>The managed thread that raised the last notification; tests check it is not the main one.</summary>
    public int LastNotifyingThread { get; private set; }

    public bool PauseAppWhileShowing { get; private set; }

    public void Initialize(Action completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        Notify(completed);
    }

    public void SetPauseAppWhileShowing(bool pause) => PauseAppWhileShowing = pause;

    public IInterstitialAd CreateInterstitial(string adUnitId) => new HouseInterstitialAd(this, adUnitId, HouseAdMessages.Pick(adsMade++));

    public IRewardedAd CreateRewardedAd(string adUnitId) => new HouseRewardedAd(this, adUnitId, HouseAdMessages.Reward);

    /// <summary>Runs the loads and the shown ad's countdown on by <paramref name="seconds"/> of unscaled time.</summary>
    public void Advance(float seconds)
    {
        for (int i = loading.Count - 1; i >= 0; i--)
        {
            HouseAd ad = loading[i];
            if (ad.AdvanceLoad(seconds))
            {
                loading.RemoveAt(i);
                ad.FinishLoad(!FailLoads);
            }
        }

        Showing?.AdvanceShow(seconds);
    }

    internal void StartLoading(HouseAd ad)
    {
        if (!loading.Contains(ad))
        {
            loading.Add(ad);
        }
    }

    internal void StopLoading(HouseAd ad) => loading.Remove(ad);

    /// <summary>Puts <paramref name="ad"/> on the screen unless another ad is there.</summary>
    internal bool TryShow(HouseAd ad)
    {
        if (ad is HouseRewardedAd)
        {
            RewardedShowsAsked++;
        }
        else
        {
            InterstitialShowsAsked++;
        }

        if (Showing is not null)
        {
            return false;
        }

        Showing = ad;
        return true;
    }

    internal void TakeOff(HouseAd ad)
    {
        if (Showing == ad)
        {
            Showing = null;
        }
    }

    /// <summary>Raises <paramref name="notification"/> on a worker thread and waits for it; a handler's exception comes back to the caller.</summary>
    internal void Notify(Action notification)
    {
        ExceptionDispatchInfo? failure = null;
        var worker = new Thread(() =>
        {
            LastNotifyingThread = Environment.CurrentManagedThreadId;
            try
            {
                notification();
            }
            catch (Exception thrown)
            {
                failure = ExceptionDispatchInfo.Capture(thrown);
            }
        })
        {
            IsBackground = true,
            Name = "house ad network",
        };
        worker.Start();
        worker.Join();
        failure?.Throw();
    }
}
