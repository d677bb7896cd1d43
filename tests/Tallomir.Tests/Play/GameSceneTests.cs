/*
 * Plays the game scene through its interface: the splash and the ways to cut it short, pause and
 * resume, the sound switch and the opening of the shop. Each test builds its own GameHarness,
 * sends clicks or keys and reads back the shown screens, labels and game statics. Those statics,
 * such as Globals, are shared by the whole process, which is why the class belongs to the
 * GameStatics collection.
 */
using System.Globalization;
using System.Numerics;
using Tallomir.Game.Level;
using Tallomir.Game.Presentation;
using Tallomir.Game.Progress;
using Tallomir.Game.Shop;
using Tallomir.Platform.Input;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Play;

[Collection(GameStaticsCollection.Name)]
public sealed class GameSceneTests
{
    [Fact]
    public void TheSplashCoversTheStartForSixSecondsOfRealTimeThenTheMainMenuShows()
    {
        var world = new GameHarness();
        // A stopped game clock must not hold the splash.
        world.Scene.Time.TimeScale = 0f;

        // The two waits straddle the limit: 0.1 s before it the splash must still be up, and 0.1 s
        // after it the menu must be there.
        world.StepSeconds(SplashScreenManager.DefaultSeconds - 0.1f);
        Assert.Equal(["splashScreen"], world.Shown);
        Assert.Null(world.Locate("PlayButton"));

        world.StepSeconds(0.2f);
        Assert.Equal(["main"], world.Shown);
        Assert.NotNull(world.Locate("PlayButton"));
        Assert.Equal(0, world.Errors);
    }

    // Where the menu's Play button shows, in screen pixels: a press there on the splash must not play.
    private static readonly Vector2 PlayButtonCentre = new(640f, 256.7f);

    /// <summary>
    /// "press" stands for a pointer click; the other inputs are names from the Key enum and are
    /// parsed as such.
    /// </summary>
    [Theory]
    [InlineData("press")]
    [InlineData("Space")]
    [InlineData("Escape")]
    [InlineData("A")]
    public void APressOrAKeyDuringTheSplashShowsTheMenuAtOnceAndIsTakenForNothingElse(string input)
    {
        var world = new GameHarness();
        world.StepSeconds(1f);

        if (input == "press")
        {
            world.ClickAt(PlayButtonCentre);
        }
        else
        {
            world.TapKey(Enum.Parse<Key>(input));
        }

        Assert.Equal(["main"], world.Shown);
        // Ties the fixed position to the real button, within one pixel. If the menu layout moves,
        // this fails, rather than the splash press quietly landing beside Play and proving
        // nothing.
        Assert.InRange(Vector2.Distance(PlayButtonCentre, world.Locate("PlayButton")!.Value), 0f, 1f);
        // Thirty more frames give a press that was wrongly passed on time to show its effect.
        world.Step(30);
        Assert.Equal(["main"], world.Shown);
        // The input that ended the splash must not have left the menu deaf: a fresh click still
        // plays.
        world.Click("PlayButton");
        Assert.Equal(["StageScreen"], world.Shown);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void PauseStopsTheGameUnderAPanelThatTakesEveryPressAndResumeRunsItAgain()
    {
        var world = new GameHarness();
        world.SkipSplash();
        world.StartLevel();
        // Read while the button is still in the open, so that the same spot can be pressed once
        // the panel covers it.
        var pauseAt = world.Locate("pauseButton")!.Value;

        world.Click("pauseButton");
        Assert.Equal(["start", "pausepanels"], world.Shown);
        Assert.Equal(0f, world.Scene.Time.TimeScale);

        // The pause button lies under the panel now: a press on it reaches the panel, not the button.
        world.ClickAt(pauseAt);
        Assert.True(world.Manager.isPause);

        world.Click("ResumeButton");
        Assert.Equal(["start"], world.Shown);
        Assert.Equal(1f, world.Scene.Time.TimeScale);
        Assert.False(world.Manager.isPause);
    }

    [Fact]
    public void TheSoundButtonSwitchesTheSoundOffAndOnStoresItAndEverySoundButtonSaysSo()
    {
        var world = new GameHarness();
        world.SkipSplash();
        Assert.Equal(onenablemute.SoundOnCaption, world.LabelOf("SoundButtonLabel").Text);

        world.Click("SoundButton");
        // The flag counts as a mute: 1 is sound off and 0 is sound on, in Globals and in the
        // stored status alike.
        Assert.Equal(1, Globals.music);
        Assert.Equal(1, InGameData.GetMusicstatus());
        Assert.Equal(onenablemute.SoundOffCaption, world.LabelOf("SoundButtonLabel").Text);
        world.Click("SettingsButton");
        Assert.Equal(onenablemute.SoundOffCaption, world.LabelOf("SettingsSoundButtonLabel").Text);

        world.Click("SettingsSoundButton");
        Assert.Equal(0, Globals.music);
        Assert.Equal(0, InGameData.GetMusicstatus());
        Assert.Equal(onenablemute.SoundOnCaption, world.LabelOf("SettingsSoundButtonLabel").Text);
        world.Click("CloseButton");
        // The menu's own label was last seen saying off, so it must have followed a change made on
        // the settings panel.
        Assert.Equal(onenablemute.SoundOnCaption, world.LabelOf("SoundButtonLabel").Text);
    }

    [Fact]
    public void TheShopOpensFromTheMenuWithWhatThePlayerOwnsAndThePrices()
    {
        var world = new GameHarness();
        world.SkipSplash();
        Globals.G_Coins = 120;
        Globals.G_TrippleCount = 3;
        Globals.G_Bow = 2;
        // The balance was written straight into the static, so a frame has to run before the menu
        // label is read.
        world.Step();
        Assert.Equal("120", world.LabelOf("CoinBalance").Text);

        world.Click("ShopButton");
        OnEnablePopup shop = OnEnablePopup.inst!;
        // The shop's balance text carries a leading space, unlike the menu's.
        Assert.Equal(" 120", world.LabelOf("cointext").Text);
        Assert.Equal("3", world.LabelOf("TrippleOwned").Text);
        Assert.Equal("0", world.LabelOf("BlastOwned").Text);
        Assert.Equal("2", world.LabelOf("BowOneOwned").Text);
        Assert.Equal(shop.SmartPrice.ToString(CultureInfo.InvariantCulture), world.LabelOf("SmartPrice").Text);
    }
}
