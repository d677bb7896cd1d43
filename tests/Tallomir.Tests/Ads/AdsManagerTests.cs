/*
 * Runs AdsManager with the house network inside a simulated game and checks what an ad holds back,
 * what its close or reward lets through, and what happens with ads off or not loaded. A test
 * builds a GameHarness, brings the game to a screen, lets WaitForLoads pass so a requested ad is
 * ready, then gets through it with WatchAndClose. Ad notifications take effect on a following
 * frame, so tests step after closing before they look for the result. Globals and AdsManager.inst
 * are static: the shared collection keeps these tests from running side by side, and expected
 * zeros rely on a new harness starting clean.
 */
using Tallomir.Game.Ads;
using Tallomir.Game.Content.Play;
using Tallomir.Game.Level;
using Tallomir.Game.Shop;
using Tallomir.Platform.Input;
using Tallomir.Platform.Storage;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Ads;

/// <summary>Interstitials before screen changes, rewards through rewarded ads, and the splash interstitial.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class AdsManagerTests
{
    [Fact]
    public void NextWithoutALoadedInterstitialStartsTheNextLevelAtOnce()
    {
        var world = new GameHarness(ads: true);
        world.StartLevel();
        world.ClearLevel();
        // Without WaitForLoads the interstitial cannot be ready yet; this precondition keeps the
        // test on the path that has no ad.
        Assert.False(world.Ads().InterstitialLoaded);

        world.Click("Nextbtn");

        // No frame is stepped after the click, so LevelPressed must go from 0 to 1 within the
        // click itself; a change put off to a later frame would still read 0.
        Assert.Equal(1, Globals.LevelPressed);
        Assert.DoesNotContain("GameoverScreen", world.Shown);
        Assert.Equal(0, world.House().InterstitialShowsAsked);
    }

    [Fact]
    public void NextWithALoadedInterstitialShowsItAndStartsTheNextLevelAFiftiethOfASecondAfterItCloses()
    {
        var world = new GameHarness(ads: true);
        world.StartLevel();
        world.ClearLevel();
        world.WaitForLoads();
        Assert.True(world.Ads().InterstitialLoaded);

        world.Click("Nextbtn");
        Assert.True(world.IsShown("HouseAd"));
        // The game stands still under the ad, yet the ad's own countdown must go on, or
        // WatchAndClose would never see the close button.
        Assert.Equal(0f, world.Scene.Time.TimeScale);
        Assert.False(world.IsShown("AdCloseButton"));
        world.WatchAndClose();
        Assert.False(world.IsShown("HouseAd"));
        Assert.Equal(0, Globals.LevelPressed);

        // The closed notification is handed over at the next frame's start; the change follows 0.02 s later.
        world.Step();
        Assert.Equal(0, Globals.LevelPressed);
        // One frame is added to the delay because time moves in whole frames and the change may
        // land on the frame after the delay runs out.
        world.StepSeconds(AdsManager.NextScreenDelay + world.FrameSeconds);
        Assert.Equal(1, Globals.LevelPressed);
        Assert.Equal("Next", world.Ads().interstitalType);
    }

    [Fact]
    public void UsingALifePassesThroughTheLoadedInterstitialAndBringsTheBowBackAfterIt()
    {
        var world = new GameHarness(ads: true);
        world.StartLevel();
        Globals.G_Bow = 2;
        // No level is cleared in this test, so it requests the interstitial itself, before the bow
        // breaks, to have it loaded when the life is used.
        world.Ads().RequestAndLoadInterstitialAd();
        world.WaitForLoads();
        world.Manager.BowDestructor();
        // The life panel opens only after LifePanelDelay; the extra 0.05 s makes sure its use
        // button is there to click.
        world.StepSeconds(GameManager.LifePanelDelay + 0.05f);

        world.Click(nameof(GameManager.usebtnbowshop));
        Assert.True(world.IsShown("HouseAd"));
        Assert.False(world.IsShown("bow"));
        world.WatchAndClose();
        world.StepSeconds(0.1f);

        Assert.True(world.IsShown("bow"));
        // One life is spent, 2 to 1, and the bow stayed hidden for as long as the ad was up.
        Assert.Equal(1, Globals.G_Bow);
        Assert.Equal("BowUse", world.Ads().interstitalType);
    }

    [Fact]
    public void AnUnknownInterstitialTypeDoesNothingAfterTheAdCloses()
    {
        var world = new GameHarness(ads: true);
        world.StartLevel();
        world.ClearLevel();
        world.WaitForLoads();

        // "Shop" is neither "Next" nor "BowUse", the types the other tests see. The 0.2 s wait
        // after closing is well past the 0.02 s screen delay, so a late change would show.
        world.Ads().ShowInterstitial("Shop");
        world.WatchAndClose();
        world.StepSeconds(0.2f);

        Assert.Contains("GameoverScreen", world.Shown);
        Assert.Contains("start", world.Shown);
        Assert.Equal(0, Globals.LevelPressed);
    }

    [Fact]
    public void WithAdsSwitchedOffNothingLoadsAndMenuGoesStraightToTheMap()
    {
        var world = new GameHarness(ads: true, storeBefore: store => AdSettings.SetEnabled(store, false));
        world.StartLevel();
        world.ClearLevel();
        // Waiting a full load time makes the nulls below mean that nothing was requested, not that
        // a load is still under way. The wait reads LoadSeconds from the house network, so the
        // network object exists even with ads off.
        world.WaitForLoads();
        Assert.Null(world.Ads().Interstitial);
        Assert.Null(world.Ads().RewardBasedVideo);

        world.Click("MenuButton");

        Assert.Contains("level", world.Shown);
        Assert.False(world.IsShown("HouseAd"));
    }

    [Fact]
    public void TheSettingsSwitchStoresAdsOffAndOnAndSaysWhichTheyAre()
    {
        var world = new GameHarness(ads: true);
        world.SkipSplash();
        world.Click("SettingsButton");
        Assert.Equal(GameScene.AdsOnCaption, world.LabelOf("SettingsAdsButtonLabel").Text);

        world.Click("SettingsAdsButton");
        // The fallback is 1, so a missing key would read as on; 0 can come only from a value the
        // click stored.
        Assert.Equal(0, world.Installed.Store.GetInt(AdSettings.EnabledKey, 1));
        Assert.Equal(GameScene.AdsOffCaption, world.LabelOf("SettingsAdsButtonLabel").Text);
        // The manager obeys the switch at the time of the request, not just at startup: a request
        // made while ads are off creates no ad object.
        world.Ads().RequestAndLoadRewardedAd();
        Assert.Null(world.Ads().RewardBasedVideo);

        world.Click("SettingsAdsButton");
        Assert.Equal(1, world.Installed.Store.GetInt(AdSettings.EnabledKey, 1));
        Assert.Equal(GameScene.AdsOnCaption, world.LabelOf("SettingsAdsButtonLabel").Text);
    }

    [Fact]
    public void TheBackKeyUnderAnAdReachesNothingBeneathIt()
    {
        var world = new GameHarness(ads: true);
        world.StartLevel();
        world.ClearLevel();
        world.WaitForLoads();
        world.Click("MenuButton");

        // The Menu click has put the interstitial over the result screen; Escape must neither
        // close the ad nor open the leave question below it.
        world.TapKey(Key.Escape);

        Assert.True(world.IsShown("HouseAd"));
        Assert.DoesNotContain(nameof(GameManager.AreYouSure), world.Shown);
    }

    [Fact]
    public void TheShopOffersFreeCoinsOnceARewardedAdLoadedAndTheRewardAddsExactlyTenAndShowsTheBareBalance()
    {
        var world = new GameHarness(ads: true);
        world.SkipSplash();
        Globals.G_Coins = 35;
        world.Click("ShopButton");
        Assert.False(world.IsShown(nameof(OnEnablePopup.freeCoinObj)));
        // The test makes no ad request of its own. The shop is already open when the ad finishes
        // loading, so the offer has to appear in place, without the shop being reopened.
        world.WaitForLoads();
        Assert.True(world.IsShown(nameof(OnEnablePopup.freeCoinObj)));

        world.Click(nameof(OnEnablePopup.freeCoinObj));
        Assert.Equal("rewarded", (string)AdsStateSection.Read()!["showing"]!);
        world.WatchAndClose();
        world.Step();

        // 35 coins plus the reward of 10 give 45, and the label must hold the digits alone.
        Assert.Equal(45, Globals.G_Coins);
        Assert.Equal("45", world.LabelOf(nameof(OnEnablePopup.cointext)).Text);
    }

    [Fact]
    public void ARewardedAdRevivesAFailedLevelWithFiveArrowsAndTheRevivePanelShowsOnceItHasLoaded()
    {
        var world = new GameHarness(ads: true);
        world.StartLevel();
        world.EndLevel(5);
        Assert.False(world.IsShown(nameof(GameManager.Revivebtn)));
        world.WaitForLoads();
        Assert.True(world.IsShown(nameof(GameManager.Revivebtn)));

        world.Click(nameof(GameManager.Revivebtn));
        world.WatchAndClose();
        world.Step();

        Assert.True(Globals.isReviveGame);
        Assert.DoesNotContain("GameoverScreen", world.Shown);
        // The count expected after the revive and one step is one below ReviveArrows, not the full
        // number.
        Assert.Equal(GameManager.ReviveArrows - 1, world.Manager.arrowcount);
        Assert.Equal(1f, world.Scene.Time.TimeScale);
    }

    [Fact]
    public void ARewardedAdClosedWithoutTheRewardGrantsNothingAndANewOneStartsLoading()
    {
        var world = new GameHarness(ads: true);
        world.SkipSplash();
        world.Ads().RequestAndLoadRewardedAd();
        world.WaitForLoads();
        IRewardedAd first = world.Ads().RewardBasedVideo!;
        Globals.G_Coins = 20;
        world.Ads().showRewardVideo("GetCoin");

        // The close handler is called directly, before the countdown can earn the reward. The
        // coins must stay at 20, and the manager must replace the ad with a new one that is not
        // loaded until the next wait.
        world.Ads().HandleRewardBasedVideoClosed(first, EventArgs.Empty);

        Assert.Equal(20, Globals.G_Coins);
        Assert.NotSame(first, world.Ads().RewardBasedVideo);
        Assert.False(world.Ads().RewardedAdLoaded);
        world.WaitForLoads();
        Assert.True(world.Ads().RewardedAdLoaded);
    }

    [Fact]
    public void TheNetworksNotificationsComeFromAWorkerThreadAndTheirHandlersRunOnTheMainThreadAtTheNextFrame()
    {
        var world = new GameHarness(ads: true);
        world.SkipSplash();
        world.Ads().RequestAndLoadRewardedAd();
        world.WaitForLoads();
        world.Ads().showRewardVideo("GetCoin");
        int mainThread = Environment.CurrentManagedThreadId;
        (int Thread, int Coins, int Queued)? seen = null;
        // Subscribed after the manager, so it runs after the manager's own subscriber on the raising thread.
        world.Ads().RewardBasedVideo!.OnUserEarnedReward += (_, _) => seen = (Environment.CurrentManagedThreadId, Globals.G_Coins, world.Scene.MainThread.Count);

        // The ad is never closed here: the reward is raised when the countdown ends, and polling
        // stops as soon as the subscriber has recorded it.
        Assert.True(world.RunUntil(() => seen is not null, world.House().CountdownSeconds + 0.5f));

        Assert.NotEqual(mainThread, seen!.Value.Thread);
        Assert.Equal(0, seen.Value.Coins);
        // One queued action and still 0 coins show that the manager's subscriber only posted its
        // work; the next Step runs it on the main thread and pays out.
        Assert.Equal(1, seen.Value.Queued);
        world.Step();
        Assert.Equal(AdsManager.RewardCoins, Globals.G_Coins);
    }

    [Fact]
    public void ASceneReloadKeepsTheFirstManagerAndTheSecondDestroysItsOwnObject()
    {
        var world = new GameHarness(ads: true);
        AdsManager first = world.Ads();

        world.Manager.LoadCurrent();
        world.Step(2);

        Assert.Same(first, AdsManager.inst);
        // Roots already marked for destruction are left out, so the count is right whether or not
        // the second manager's object has been removed yet.
        Assert.Single(world.Scene.Roots, root => root.Name == nameof(AdsManager) && !root.IsBeingDestroyed);
    }

    /// <summary>
    /// An unset count ends as 2, 2 becomes 3, and 3 shows the ad and goes back to 1. From a fresh
    /// store the ad therefore comes on the third launch.
    /// </summary>
    [Theory]
    [InlineData(null, 2, false)]
    [InlineData(2, 3, false)]
    [InlineData(3, 1, true)]
    public void EveryThirdLaunchShowsASplashInterstitialThatOpensTheMenuAndStartsTheCountAgain(int? before, int after, bool shown)
    {
        var world = new GameHarness(ads: true, storeBefore: store => SetCount(store, before));
        world.Step();
        world.StepSeconds(AdsManager.SplashRequestDelay + 0.02f);
        // A non-null Interstitial means requested, not loaded; the ad itself appears after the
        // load wait, without a click.
        Assert.Equal(shown, world.Ads().Interstitial is not null);
        world.WaitForLoads();
        Assert.Equal(shown, world.IsShown("HouseAd"));
        if (shown)
        {
            Assert.Contains("splashScreen", world.Shown);
            world.WatchAndClose();
            world.StepSeconds(0.1f);
            Assert.Contains("main", world.Shown);
            Assert.DoesNotContain("splashScreen", world.Shown);
        }

        Assert.Equal(after, world.Installed.Store.GetInt(AdsManager.SplashShowCountKey));
    }

    /// <summary>
    /// Null writes nothing, so the key stays absent as on a first launch, which differs from
    /// storing 0.
    /// </summary>
    private static void SetCount(ISettingsStore store, int? count)
    {
        if (count is { } value)
        {
            store.SetInt(AdsManager.SplashShowCountKey, value);
        }
    }
}
