/*
 * Checks small panels whose work is done as they are shown and hidden. The revive panel is reached
 * by losing a level twice; the others are created by hand after the splash screen, fitted with one
 * behaviour and switched through SetActive or stepped. The effects are read from the time scale,
 * labels, image fill and scene objects. The tests join the collection shared by those that use the
 * game's static state.
 */
using Tallomir.Game.Ads;
using Tallomir.Game.Level;
using Tallomir.Game.Shop;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Shop;

/// <summary>The small panels: the once-per-attempt revive, the closing timer, the time-stopping panels, the total score and the banner.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SmallPanelTests
{
    [Fact]
    public void OnASecondLossAfterAReviveTheRevivePanelHidesItselfTheMomentItIsShown()
    {
        var world = new GameHarness(ads: true);
        world.StartLevel();
        world.EndLevel(5);
        // The revive panel comes up some time after the level ends, so the test waits before
        // looking.
        world.StepSeconds(0.6f);
        Assert.True(world.IsShown(nameof(GameManager.Revivebtn)));
        world.Manager.ReviveGame();
        world.Step();

        world.EndLevel(5);
        world.StepSeconds(0.6f);

        Assert.Contains("GameoverScreen", world.Shown);
        // With an ad ready, the missing panel is explained by the revive already used and not by a
        // lack of ads.
        Assert.True(AdsManager.inst!.RewardedAdLoaded);
        Assert.False(world.IsShown(nameof(GameManager.Revivebtn)));
    }

    [Fact]
    public void ATimerOfFiveSecondsIsHalfFullAfterTwoAndAHalfAndHidesItsPanelAtFiveAndStartsEmptyAgain()
    {
        // The fixed frame length makes the steps countable: 125 frames are 2.5 seconds, half of
        // the five.
        var world = new GameHarness(frameSeconds: 0.02f);
        world.SkipSplash();
        SceneObject panel = world.Scene.Create("TimedPanel");
        Image fill = world.Scene.Create("TimerFill", panel).Add<Image>();
        var timer = new onEnableTimer { ActivateTime = 5f, timerimg = fill };
        panel.Add(timer);

        world.Step(125);
        Assert.Equal(0.5f, fill.FillAmount, 3);
        // Now 249 frames or 4.98 seconds, just short of the end; two more make 5.02. Stopping on
        // either side avoids depending on rounding at exactly 5.
        world.Step(124);
        Assert.True(panel.ActiveSelf);
        world.Step(2);
        Assert.False(panel.ActiveSelf);

        panel.SetActive(true);
        // No step is taken after showing the panel, so the reset has to happen on activation
        // itself.
        Assert.Equal(0f, fill.FillAmount);
        Assert.True(panel.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATimeStoppingPanelStopsTheGameWhileShownAndRunsItAtNormalSpeedWhenHiddenEvenAfterAPause(bool crushPower)
    {
        var world = new GameHarness();
        world.SkipSplash();
        SceneObject panel = world.Scene.Create("TimePanel");
        // Hidden before the behaviour is added, so that its activation code first runs at the
        // SetActive below.
        panel.SetActive(false);
        Behaviour behaviour = crushPower ? panel.Add<onenableCrushPower>() : panel.Add<onEnableScoreMorePanel>();
        // Starting at half speed shows that hiding sets the scale to 1 instead of restoring the
        // earlier value.
        world.Scene.Time.TimeScale = 0.5f;

        panel.SetActive(true);
        Assert.Equal(0f, world.Scene.Time.TimeScale);
        if (behaviour is onenableCrushPower crush)
        {
            crush.StartPause();
            Assert.Equal(1f, world.Scene.Time.TimeScale);
            // StartPause has already put the scale back to 1. Stopping time again by hand makes
            // the final check depend on hiding the panel.
            world.Scene.Time.TimeScale = 0f;
        }

        panel.SetActive(false);
        Assert.Equal(1f, world.Scene.Time.TimeScale);
    }

    [Theory]
    [InlineData(null, "0")]
    [InlineData(1234, "1234")]
    public void TheMainScreenAndTheWithdrawPanelShowTheStoredTotalScore(int? stored, string shown)
    {
        var world = new GameHarness(storeBefore: store =>
        {
            // For null no key is written, so that row covers a store with no saved score, which
            // must show as "0".
            if (stored is { } total)
            {
                store.SetInt(GameManager.TotalScoreKey, total);
            }
        });
        world.SkipSplash();
        SceneObject main = world.Scene.Create("TotalScorePanel");
        var onMain = new onenableMainScreen { cointext = world.Scene.Create("MainTotal", main).Add<Label>() };
        main.Add(onMain);
        SceneObject withdraw = world.Scene.Create("WithdrawPanel");
        var onWithdraw = new onenablewithdraw { cointext = world.Scene.Create("WithdrawTotal", withdraw).Add<Label>() };
        withdraw.Add(onWithdraw);
        world.Step();

        Assert.Equal(shown, onMain.cointext.Text);
        Assert.Equal(shown, onWithdraw.cointext.Text);
    }

    [Fact]
    public void ShowingAndHidingTheBannerPanelTwiceLeavesNoBannerBehind()
    {
        var world = new GameHarness();
        world.SkipSplash();
        SceneObject panel = world.Scene.Create("BannerPanel");
        panel.SetActive(false);
        var banner = new OnEnableMethods { Banner = GameHarness.FishTemplate("Banner") };
        panel.Add(banner);

        // The second round would expose a copy left over from the first, or a panel that works
        // just once.
        for (int showing = 0; showing < 2; showing++)
        {
            panel.SetActive(true);
            Assert.True(banner.REf_Banner.IsPresent());
            // The banner stands at the scene's root, so hiding the panel does not hide it; the
            // panel has to remove it itself.
            Assert.Null(banner.REf_Banner!.Transform.Parent);
            panel.SetActive(false);
            // Lets the removal requested on hiding complete before the next round.
            world.Step();
        }

        Assert.Empty(world.CopiesOf("Banner"));
        // Looks through the scene by name, for the plain name as well as copy names such as
        // "Banner(Clone)", and ignores objects already on their way out.
        Assert.DoesNotContain(world.Scene.Objects, item => (item.Name == "Banner" || item.Name.StartsWith("Banner(", StringComparison.Ordinal)) && !item.IsBeingDestroyed);
    }
}
