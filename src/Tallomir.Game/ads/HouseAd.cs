namespace Tallomir.Game.Ads;

/// <summary>
/// One house ad of either format: new → loading → loaded (or failed) → shown → closed. A shown ad
/// no longer reports itself loaded. Every change comes from the main thread through its network.
/// </summary>
public abstract class HouseAd(HouseAdNetwork network, string adUnitId, HouseAdMessage message)
{
    private float loadLeft;

    public HouseAdState State { get; private set; } = HouseAdState.New;

    public string AdUnitId { get; } = adUnitId;

    /// <summary>What the ad shows.</summary>
    public HouseAdMessage Message { get; } = message;

    /// <summary>Seconds since it was shown.</summary>
    public float ShownFor { get; private set; }

    /// <summary>Whole seconds left before it can be closed, counted up (3, 2, 1, then 0).</summary>
    public int SecondsLeft => (int)MathF.Ceiling(MathF.Max(0f, Network.CountdownSeconds - ShownFor));

    /// <summary>The countdown has run: the close button may be used.</summary>
    public bool CanClose => State == HouseAdState.Shown && ShownFor >= Network.CountdownSeconds;

    protected HouseAdNetwork Network { get; } = network;

    public event EventHandler? OnAdLoaded;

    public event EventHandler? OnAdFailedToLoad;

    public event EventHandler? OnAdClosed;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (State is HouseAdState.New or HouseAdState.Failed)
        {
            State = HouseAdState.Loading;
            loadLeft = Network.LoadSeconds;
            Network.StartLoading(this);
        }
    }

    public bool IsLoaded() => State == HouseAdState.Loaded;

    public void Show()
    {
        if (State == HouseAdState.Loaded && Network.TryShow(this))
        {
            State = HouseAdState.Shown;
            ShownFor = 0f;
        }
    }

    /// <summary>The player's close: refused until the countdown has run.</summary>
    public void Close()
    {
        if (!CanClose)
        {
            return;
        }

        State = HouseAdState.Closed;
        Network.TakeOff(this);
        Network.Notify(() => OnAdClosed?.Invoke(this, EventArgs.Empty));
    }

    public void Destroy()
    {
        Network.StopLoading(this);
        Network.TakeOff(this);
        State = HouseAdState.Destroyed;
    }

    /// <summary>True once the load time has run out.</summary>
    internal bool AdvanceLoad(float seconds)
    {
        loadLeft -= seconds;
        return loadLeft <= 0f;
    }

    internal void FinishLoad(bool loaded)
    {
        State = loaded ? HouseAdState.Loaded : HouseAdState.Failed;
        EventHandler? handler = loaded ? OnAdLoaded : OnAdFailedToLoad;
        Network.Notify(() => handler?.Invoke(this, EventArgs.Empty));
    }

    internal void AdvanceShow(float seconds)
    {
        bool wasRunning = ShownFor < Network.CountdownSeconds;
        ShownFor += seconds;
        if (wasRunning && ShownFor >= Network.CountdownSeconds)
        {
            CountdownDone();
        }
    }

    /// <summary>The shown ad's countdown has just run out.</summary>
    protected virtual void CountdownDone()
    {
    }
}
