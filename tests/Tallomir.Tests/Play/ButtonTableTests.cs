using Tallomir.Platform.UI;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Play;

/// <summary>Every button of every screen: it can be seen and pressed where its screen shows it, and a click does what it says.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ButtonTableTests : GameStaticsTest
{
    public static TheoryData<string, string, string[]> Buttons => new()
    {
        { "menu", "PlayButton", ["level"] },
        { "menu", "PracticeButton", ["start"] },
        { "menu", "ShopButton", ["main", "StorePopUp"] },
        { "menu", "SettingsButton", ["main", "SettingController"] },
        { "menu", "MoreGamesButton", ["main", "moreGameScreen"] },
        { "menu", "QuitButton", ["main", "AreYouSurePanel"] },
        { "menu", "ShareButton", ["main"] },
        { "menu", "RateButton", ["main"] },
        { "menu", "SoundButton", ["main"] },
        { "chooser", "BackButton", ["main"] },
        { "chooser", "Bonus1", ["start"] },
        { "play", "pauseButton", ["start", "pausepanels"] },
        { "play", "trippleimg", ["start"] },
        { "play", "blastimg", ["start"] },
        { "play", "smartimg", ["start"] },
        { "play", "autoimg", ["start"] },
        { "play", "iceattackpower", ["start"] },
        { "play", "laserAttack", ["start"] },
        { "paused", "ResumeButton", ["start"] },
        { "paused", "RestartButton", ["start"] },
        { "paused", "MenuButton", ["start", "AreYouSure"] },
        { "leaving", "NoButton", ["start"] },
        { "leaving", "YesButton", ["level"] },
        { "result", "RestartButton", ["start"] },
        { "result", "Nextbtn", ["start"] },
        { "result", "MenuButton", ["level"] },
        { "quitting", "NoButton", ["main"] },
        { "quitting", "YesButton", ["main", "AreYouSurePanel"] },
        { "shop", "CloseButton", ["main"] },
        { "settings", "CloseButton", ["main"] },
        { "moregames", "CloseButton", ["main"] },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_button_takes_the_press_where_its_screen_shows_it_and_its_click_leaves_these_screens(string screen, string button, string[] shownAfter)
    {
        var world = new GameHarness();
        Reach(world, screen);

        var centre = world.Locate(button);
        Assert.NotNull(centre);
        Graphic? hit = UserInterface.Of(world.Scene).PointerTargetAt(centre!.Value);
        Button? pressed = ButtonAbove(hit);
        Assert.NotNull(pressed);
        Assert.Equal(button, pressed!.Owner.Name);
        Assert.True(pressed.IsInteractable);

        world.Click(button);

        Assert.Equal(shownAfter, world.Shown);
        Assert.Equal(screen == "quitting" && button == "YesButton", world.App.IsQuitting);
        Assert.Equal(0, world.App.Log.Count(Tallomir.Platform.Logging.LogSeverity.Exception));
    }

    /// <summary>Gets to <paramref name="screen"/> the way a player does, except the result panel, which a level's end opens.</summary>
    private static void Reach(GameHarness world, string screen)
    {
        world.SkipSplash();
        switch (screen)
        {
            case "chooser":
                world.Click("PlayButton");
                break;
            case "play" or "paused" or "leaving" or "result":
                world.Click("PlayButton");
                world.Click("Level1");
                if (screen is "paused" or "leaving")
                {
                    world.Click("pauseButton");
                }

                if (screen == "leaving")
                {
                    world.Click("MenuButton");
                }

                if (screen == "result")
                {
                    world.Manager.GameOver();
                }

                break;
            case "quitting":
                world.Click("QuitButton");
                break;
            case "shop":
                world.Click("ShopButton");
                break;
            case "settings":
                world.Click("SettingsButton");
                break;
            case "moregames":
                world.Click("MoreGamesButton");
                break;
        }
    }

    private static Button? ButtonAbove(Graphic? hit)
    {
        for (var up = hit?.Owner; up is not null; up = up.Parent)
        {
            if (up.Get<Button>() is { } button)
            {
                return button;
            }
        }

        return null;
    }
}
