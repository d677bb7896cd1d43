using System.Globalization;
using Tallomir.Game.Content.Play;
using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Game.Shop;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Play;

[Collection(GameStaticsCollection.Name)]
public sealed class GameSceneTests
{
    [Fact]
    public void The_splash_covers_the_start_for_six_seconds_of_real_time_then_the_main_menu_shows()
    {
        var world = new GameHarness();
        // A stopped game clock must not hold the splash.
        world.Scene.Time.TimeScale = 0f;

        world.StepSeconds(SplashTimer.DefaultSeconds - 0.1f);
        Assert.Equal(["splashScreen"], world.Shown);
        Assert.Null(world.Locate("PlayButton"));

        world.StepSeconds(0.2f);
        Assert.Equal(["main"], world.Shown);
        Assert.NotNull(world.Locate("PlayButton"));
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void Pause_stops_the_game_under_a_panel_that_takes_every_press_and_resume_runs_it_again()
    {
        var world = new GameHarness();
        world.SkipSplash();
        world.StartLevel();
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
    public void The_sound_button_switches_the_sound_off_and_on_stores_it_and_every_sound_button_says_so()
    {
        var world = new GameHarness();
        world.SkipSplash();
        Assert.Equal(SoundButton.OnCaption, world.LabelOf("SoundButtonLabel").Text);

        world.Click("SoundButton");
        Assert.Equal(1, Globals.music);
        Assert.Equal(1, InGameData.GetMusicstatus());
        Assert.Equal(SoundButton.OffCaption, world.LabelOf("SoundButtonLabel").Text);
        world.Click("SettingsButton");
        Assert.Equal(SoundButton.OffCaption, world.LabelOf("SettingsSoundButtonLabel").Text);

        world.Click("SettingsSoundButton");
        Assert.Equal(0, Globals.music);
        Assert.Equal(0, InGameData.GetMusicstatus());
        Assert.Equal(SoundButton.OnCaption, world.LabelOf("SettingsSoundButtonLabel").Text);
        world.Click("CloseButton");
        Assert.Equal(SoundButton.OnCaption, world.LabelOf("SoundButtonLabel").Text);
    }

    [Fact]
    public void The_shop_opens_from_the_menu_with_what_the_player_owns_and_the_prices()
    {
        var world = new GameHarness();
        world.SkipSplash();
        Globals.G_Coins = 120;
        Globals.G_TrippleCount = 3;
        Globals.G_Bow = 2;
        world.Step();
        Assert.Equal("120", world.LabelOf("CoinBalance").Text);

        world.Click("ShopButton");
        OnEnablePopup shop = OnEnablePopup.inst!;
        Assert.Equal(" 120", world.LabelOf("cointext").Text);
        Assert.Equal("3", world.LabelOf("TrippleOwned").Text);
        Assert.Equal("0", world.LabelOf("BlastOwned").Text);
        Assert.Equal("2", world.LabelOf("BowOneOwned").Text);
        Assert.Equal(shop.SmartPrice.ToString(CultureInfo.InvariantCulture), world.LabelOf("SmartPrice").Text);
    }
}
