/*
 * Drives one theory from a table of buttons, each row in a new game world. Reach clicks its way to
 * the row's screen, then the test hit-tests the button's centre, clicks it and compares the
 * screens shown with the row. AssertEffect then checks what the screen list can't show, such as
 * the time scale, the sound flag or the level label. Its switch is keyed by the row's effect text,
 * so a new kind of effect needs a case there as well as a row.
 */
using System.Globalization;
using Tallomir.Game;
using Tallomir.Game.Bow;
using Tallomir.Game.Content.Play;
using Tallomir.Game.Fish;
using Tallomir.Game.Level;
using Tallomir.Game.Presentation;
using Tallomir.Platform.Logging;
using Tallomir.Platform.UI;
using Tallomir.Tests.Game;

using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Play;

/// <summary>Every button of every screen: it can be seen and pressed where its screen shows it, and a click does what it says.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ButtonTableTests
{
    /// <summary>
    /// A row holds the screen to reach, the button to click, the screens shown afterwards and the
    /// effect to check. Some button names occur on several screens, so the first column decides
    /// which one is meant: MenuButton opens a question from the pause panel but goes straight to
    /// the level map from the result panel. The expected screens are compared in order, so they
    /// must be listed in the order world.Shown gives them.
    /// </summary>
    public static TheoryData<string, string, string[], string> Buttons => new()
    {
        { "menu", "PlayButton", ["StageScreen"], Screens },
        { "menu", "PracticeButton", ["start"], "practice" },
        { "menu", "ShopButton", ["main", "StorePopUp"], Screens },
        { "menu", "SettingsButton", ["main", "SettingController"], Screens },
        { "menu", "MoreGamesButton", ["main", "moreGameScreen"], Screens },
        { "menu", "QuitButton", ["main", "AreYouSurePanel"], Screens },
        { "menu", "ShareButton", ["main"], "copied" },
        { "menu", "RateButton", ["main"], "link opened" },
        { "menu", "SoundButton", ["main"], "sound off" },
        { "stages", GameHarness.FirstStage, ["level"], Screens },
        { "stages", "StageBackButton", ["main"], Screens },
        { "map", "BackButton", ["StageScreen"], Screens },
        { "map", "Level3", ["start"], "third level" },
        { "map", "B1", ["start", "bonusLevelNotify"], "bonus level" },
        { "play", "pauseButton", ["start", "pausepanels"], "paused" },
        { "play", "trippleimg", ["start"], "locked at 5" },
        { "play", "blastimg", ["start"], "locked at 35" },
        { "play", "smartimg", ["start"], "locked at 15" },
        { "play", "autoimg", ["start"], "locked at 25" },
        { "play", "iceattackpower", ["start"], "frozen" },
        { "play", "laserAttack", ["start"], "laser on" },
        { "play", "Shieldbtn", ["start"], "shield up" },
        { "paused", "ResumeButton", ["start"], "running" },
        { "paused", "RestartButton", ["start"], "restarted" },
        { "paused", "MenuButton", ["start", "AreYouSure"], "running" },
        { "leaving", "NoButton", ["start"], Screens },
        { "leaving", "YesButton", ["level"], "stopped" },
        { "result", "RestartButton", ["start"], "restarted" },
        { "result", "Nextbtn", ["start"], "next level" },
        { "result", "MenuButton", ["level"], "stopped" },
        { "quitting", "NoButton", ["main"], Screens },
        { "quitting", "YesButton", ["main", "AreYouSurePanel"], "quitting" },
        { "shop", "CloseButton", ["main"], Screens },
        { "settings", "CloseButton", ["main"], ClosesShortly },
        { "moregames", "CloseButton", ["main"], Screens },
    };

    /// <summary>The effect of a button whose whole job is to change the screens shown.</summary>
    private const string Screens = "screens";

    /// <summary>The effect of a close button that lets its press be seen before the panel goes.</summary>
    private const string ClosesShortly = "closes shortly";

    [Theory]
    [MemberData(nameof(Buttons))]
    public void AButtonTakesThePressWhereItsScreenShowsItAndItsClickDoesWhatItSays(string screen, string button, string[] shownAfter, string effect)
    {
        var clipboard = new RecordingClipboard();
        var links = new RecordingLinkOpener();
        // The map rows press Level3 and B1, so they start from a store with every level open; the
        // other rows need no level beyond Level1.
        var world = new GameHarness(clipboard: clipboard, links: links, storeBefore: screen == "map" ? GameHarness.EveryLevelOpen : null);
        Reach(world, screen);

        var centre = world.Locate(button);
        Assert.NotNull(centre);
        // Finding the control is not enough. This asks the UI what a pointer at that centre would
        // hit, so a button covered by something else fails here, before the click.
        Graphic? hit = UserInterface.Of(world.Scene).PointerTargetAt(centre!.Value);
        Button? pressed = ButtonAbove(hit);
        Assert.NotNull(pressed);
        // A map slot is the button; its number label carries the unique name.
        Assert.True(pressed!.Owner.Name == button || pressed.Owner.FindChild(button) is not null, button);
        Assert.True(pressed.IsInteractable);

        // Taken before the click, as the baseline for both the delayed close and the check that
        // the screens changed.
        List<string> shownBefore = world.Shown;
        // A spent budget shows whether a restart gave the attempt a fresh one.
        world.Manager.arrowcount = 0;
        world.Click(button);
        if (effect == ClosesShortly)
        {
            // Right after the click the panel must still be up. Only when CloseDelay has passed
            // may it be gone, so the wait comes before the shared checks below.
            Assert.Equal(shownBefore, world.Shown);
            world.StepSeconds(ControllerHandler.CloseDelay);
        }

        Assert.Equal(shownAfter, world.Shown);
        // Checked in both directions: the confirming YesButton must quit, and a row with any other
        // effect must leave the app running.
        Assert.Equal(effect == "quitting", world.App.IsQuitting);
        Assert.Equal(0, world.App.Log.Count(LogSeverity.Exception));
        AssertEffect(world, effect, shownBefore, clipboard, links);
    }

    /// <summary>
    /// Runs after the click and any closing delay, so it reads the settled state. The recorders are
    /// the same instances the world was built with and hold what the click sent out.
    /// </summary>
    private static void AssertEffect(GameHarness world, string effect, List<string> shownBefore, RecordingClipboard clipboard, RecordingLinkOpener links)
    {
        GameManager manager = world.Manager;
        switch (effect)
        {
            case Screens or ClosesShortly:
                // The expected list alone would also match a click that did nothing on a screen
                // already in that state; this demands a real change.
                Assert.NotEqual(shownBefore, world.Shown);
                break;
            case "practice":
                Assert.True(world.IsShown("PracticeBadge"));
                // The count was set to zero before the click, so a large value has to come from
                // starting practice. The bound accepts one arrow fewer than PracticeArrows.
                Assert.True(manager.arrowcount >= GameManager.PracticeArrows - 1);
                break;
            case "copied":
                Assert.Contains(GameLauncher.ProductName, clipboard.Text);
                break;
            case "link opened":
                // Exactly one link: a click that opened none, or the same one twice, fails.
                Assert.Single(links.Opened);
                break;
            case "sound off":
                Assert.Equal(1, Globals.music);
                break;
            case "third level":
                Assert.Equal("3", manager.LevelText!.Text);
                break;
            case "bonus level":
                Assert.Equal(GameManager.BonusLevelPrefix + "1", manager.LevelText!.Text);
                break;
            case "paused":
                Assert.True(manager.isPause);
                // The flag and the clock are checked separately, because a pause needs both:
                // isPause set and scene time standing still.
                Assert.Equal(0f, world.Scene.Time.TimeScale);
                break;
            case "locked at 5" or "locked at 15" or "locked at 25" or "locked at 35":
                // The number is cut from the effect text: "locked at " is 10 characters long, so
                // "locked at 35" leaves "35", which is the argument for the expected message. A
                // pop-up that isn't showing gives null and fails the comparison.
                Assert.Equal(ArrowRotate.LockedPowerMessage(int.Parse(effect[10..], CultureInfo.InvariantCulture)), PopupText(world));
                // Pressing a locked power must leave the arrow mode at Normal as well as show the
                // message.
                Assert.Equal(ArrowModes.Normal, Globals.arrowmode);
                break;
            case "frozen":
                // Gathers the Move of each child of the fish parent; OfType drops the nulls from
                // children that have none.
                List<Move> fish = [.. manager.spawnfishParent!.Transform.Children.Select(child => child.Owner.Get<Move>()).OfType<Move>()];
                // Needed because Assert.All passes on an empty list, so a sea without fish would
                // otherwise count as frozen.
                Assert.NotEmpty(fish);
                Assert.All(fish, swimmer => Assert.True(swimmer.isfreeze));
                // The power's own button must be disabled once used; the laser and shield cases
                // below check the same of theirs.
                Assert.False(manager.iceattackpower!.Interactable);
                break;
            case "laser on":
                Assert.True(world.Bow.laser!.islaserOn);
                Assert.False(world.Bow.laserbtn!.Interactable);
                break;
            case "shield up":
                Assert.True(world.Bow.IsShieldOn);
                Assert.False(world.Bow.Shieldbtn!.Interactable);
                break;
            case "running":
                // Also used for MenuButton on the pause panel: the AreYouSure question is expected
                // to show with the pause already lifted and time running.
                Assert.False(manager.isPause);
                Assert.Equal(1f, world.Scene.Time.TimeScale);
                break;
            case "restarted":
                Assert.True(manager.arrowcount > 0);
                Assert.True(manager.isGameOn);
                // Restart is pressed from the pause panel too, where the time scale was 0, so the
                // new attempt must set the clock going again.
                Assert.Equal(1f, world.Scene.Time.TimeScale);
                break;
            case "stopped":
                // Both ways out of a level, YesButton on the question and MenuButton on the result
                // panel, must end the game and hide the bow.
                Assert.False(manager.isGameOn);
                Assert.False(world.IsShown("bow"));
                break;
            case "next level":
                // Reach always enters through Level1, so the level after it is 2.
                Assert.Equal("2", manager.LevelText!.Text);
                break;
            case "quitting":
                // Nothing left to check: the test has already compared IsQuitting with this
                // effect.
                break;
            default:
                // A row whose effect has no case fails loudly instead of passing unchecked.
                throw new ArgumentException($"No check for the effect '{effect}'.");
        }
    }

    /// <summary>The line of the no-arrow pop-up while it shows, else null.</summary>
    private static string? PopupText(GameHarness world) =>
        world.IsShown(BowBuilder.NoArrowPopupName) ? world.Manager.noArrowPopupText!.Text : null;

    /// <summary>Gets to <paramref name="screen"/> the way a player does, except the result panel, which a level's end opens.</summary>
    private static void Reach(GameHarness world, string screen)
    {
        // The "menu" screen has no case below, because the main menu is where the end of the
        // splash leaves the player.
        world.SkipSplash();
        switch (screen)
        {
            case "stages":
                world.Click("PlayButton");
                break;
            case "map":
                world.Click("PlayButton");
                world.Click(GameHarness.FirstStage);
                break;
            // These four share the path into level 1 and then branch. For "leaving" the clicks are
            // PlayButton, the first stage, Level1, pauseButton and MenuButton, which ends on the
            // AreYouSure question.
            case "play" or "paused" or "leaving" or "result":
                world.Click("PlayButton");
                world.Click(GameHarness.FirstStage);
                world.Click("Level1");
                // "leaving" has to pause first, since the MenuButton it clicks next is on the
                // pause panel.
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
                    world.ClearLevel();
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

    /// <summary>
    /// Climbs from the graphic that was hit to the nearest owner with a Button, so a hit on a
    /// caption or picture inside a button counts as that button. With no hit the loop never starts
    /// and null comes back, which the caller's NotNull check reports.
    /// </summary>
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
