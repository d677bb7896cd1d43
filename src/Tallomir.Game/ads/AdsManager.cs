using Tallomir.Game.Progress;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Timing;

namespace Tallomir.Game.Ads;

/// <summary>
/// The game's one advertising manager. Screen changes after a level go through an interstitial
/// (<see cref="ShowInterstitial"/>, then <see cref="NextScreen"/> once it closes), rewards through a
/// rewarded ad (<see cref="showRewardVideo"/>, then <see cref="HandleUserEarnedReward"/>), and every
/// third launch shows a splash interstitial. The network may notify from any thread: every
/// notification is posted to the scene's main-thread queue and its handler runs at the start of a
/// frame. With ads switched off (<see cref="AdSettings"/>) nothing is loaded, so every screen change
/// happens at once and no reward is offered.
/// </summary>
public sealed partial class AdsManager : Behaviour
{
    /// <summary>The settings key of the launch counter behind the splash interstitial (1 when absent).</summary>
    public const string SplashShowCountKey = "SpleshInterstitialShowCount";

    /// <summary>The launch on which (and after which, until one was shown) the splash interstitial is asked for.</summary>
    public const int SplashLaunch = 3;

    /// <summary>Seconds from the first frame to the splash interstitial's request.</summary>
    public const float SplashRequestDelay = 1f;

    /// <summary>Seconds from an interstitial closing to the screen change it stood before.</summary>
    public const float NextScreenDelay = 0.02f;

    /// <summary>The single instance; a second manager destroys its own object.</summary>
    public static AdsManager? inst;

    /// <summary>Use the network's published test identifiers.</summary>
    public bool useTestID = true;

    public string AndroidAppID = "ca-app-pub-3940256099942544~3347511713";

    public string AndroidRewardVideoID = "ca-app-pub-3940256099942544/5224354917";

    public string AndroidIntertitialID = "ca-app-pub-3940256099942544/1033173712";

    public string IOSAppID = "ca-app-pub-3940256099942544~1458002511";

    public string IOSRewardVideoID = "ca-app-pub-3940256099942544/1712485313";

    public string IOSIntertitialID = "ca-app-pub-3940256099942544/4411468910";

    /// <summary>What <see cref="NextScreen"/> does: "Restart", "Menu", "Next", "BowUse" or "Splash".</summary>
    public string interstitalType = "";

    /// <summary>What an earned reward grants: "GameContinue" or "GetCoin".</summary>
    public string rewardType = "";

    private const string TestAppId = "ca-app-pub-3940256099942544~3347511713";
    private const string TestRewardVideoId = "ca-app-pub-3940256099942544/5224354917";
    private const string TestInterstitialId = "ca-app-pub-3940256099942544/1033173712";

    private string appID = "";
    private string RewardVideoID = "";
    private string IntertitialID = "";
    private IInterstitialAd? interstitial;
    private IRewardedAd? rewardBasedVideo;
    private MainThreadQueue? mainThread;

    /// <summary>The network ads come from; set by the scene builder before construction ends.</summary>
    public IAdNetwork? Network { get; set; }

    /// <summary>The current interstitial, or null.</summary>
    public IInterstitialAd? Interstitial => interstitial;

    /// <summary>The current rewarded ad, or null; read to decide whether to offer a reward.</summary>
    public IRewardedAd? RewardBasedVideo => rewardBasedVideo;

    /// <summary>A rewarded ad is ready to be shown.</summary>
    public bool RewardedAdLoaded => rewardBasedVideo?.IsLoaded() == true;

    public bool InterstitialLoaded => interstitial?.IsLoaded() == true;

    /// <summary>The ad unit identifiers chosen at creation.</summary>
    public (string App, string RewardVideo, string Interstitial) ChosenIds => (appID, RewardVideoID, IntertitialID);

    /// <summary>A house ad covers the screen now.</summary>
    public static bool AdOnScreen => inst is { } manager && manager.IsPresent() && (manager.Network as HouseAdNetwork)?.Showing is not null;

    /// <summary>Ads are on in the settings; read at every request and show.</summary>
    public static bool AdsEnabled => AdSettings.AreEnabled(InGameData.Store);

    protected override void OnCreate()
    {
        if (inst.IsMissing())
        {
            inst = this;
        }
        else
        {
            Destroy(Owner);
        }

        Owner.SurvivesSceneLoad = true;
        mainThread = Scene.MainThread;
        // The desktop keeps vsync, so the display sets the frame rate; only one pointer counts.
        Scene.Input.MultiTouchEnabled = false;
        Network?.SetPauseAppWhileShowing(true);
        if (useTestID)
        {
            AndroidAppID = TestAppId;
            AndroidRewardVideoID = TestRewardVideoId;
            AndroidIntertitialID = TestInterstitialId;
        }

        appID = AndroidAppID;
        RewardVideoID = AndroidRewardVideoID;
        IntertitialID = AndroidIntertitialID;
        Network?.Initialize(() => { });
    }

    protected override void OnFirstFrame()
    {
        if (isSplesh_InterstitialShowTime())
        {
            Invoke(nameof(RequestAndLoadInterstitialAd), SplashRequestDelay);
        }
    }

    protected override void OnAppQuit() => interstitial?.Destroy();

    /// <summary>
    /// Counts the launch: a count of 2 or less is raised by one; true when it is <see cref="SplashLaunch"/>
    /// (which stays until a splash interstitial has been shown and closed).
    /// </summary>
    public static bool isSplesh_InterstitialShowTime()
    {
        int count = InGameData.Store.GetInt(SplashShowCountKey, 1);
        if (count <= SplashLaunch - 1)
        {
            InGameData.Store.SetInt(SplashShowCountKey, count + 1);
        }

        return count == SplashLaunch;
    }

    /// <summary>Starts the count of launches again after a splash interstitial was shown.</summary>
    public static void Reset_SplashShowCount() => InGameData.Store.SetInt(SplashShowCountKey, 1);

    /// <summary>Runs <paramref name="handler"/> on the main thread at the start of the next frame, whatever thread notified.</summary>
    private EventHandler OnMainThread(Action<object?, EventArgs> handler) =>
        (sender, args) => mainThread?.Post(() => handler(sender, args));

    private EventHandler<T> OnMainThread<T>(Action<object?, T> handler) =>
        (sender, args) => mainThread?.Post(() => handler(sender, args));
}
