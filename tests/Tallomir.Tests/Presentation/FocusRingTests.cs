/*
 * Drives the menus, panels and level map by keyboard in a full GameHarness and checks where the
 * focus goes, when the ring shows and what Enter presses. Most tests bring up a screen with Open,
 * gather its usable buttons with ButtonsShownUnder, then tap keys and read Focus. Reachability is
 * a breadth-first search over the arrow keys, done by Walk, while the map test follows one
 * direction with WalkUntil. A key pressed while the ring is hidden only brings it up, so several
 * tests spend one key on that before the key they mean to check.
 */
using System.Numerics;
using Tallomir.Game.Progress;
using Tallomir.Platform.Input;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Presentation;

/// <summary>Walking the menus and panels with the keyboard: the focus ring, its moves and its presses.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class FocusRingTests : GameStaticsTest
{
    /// <summary>
    /// Walk tries these keys from each button it reaches, so a button counts as reachable by arrow
    /// keys alone.
    /// </summary>
    private static readonly Key[] Moves = [Key.Up, Key.Down, Key.Left, Key.Right];

    private readonly GameHarness world;

    // Made after the base class has reset the game's statics, which a field initialiser would precede.
    public FocusRingTests() => world = new GameHarness();

    /// <summary>
    /// Looked up again from the scene at each read, so the tests see the focus as it is after the
    /// last key.
    /// </summary>
    private UiFocus Focus => UserInterface.Of(world.Scene).Focus;

    private bool RingShown => world.IsShown("FocusRing");

    [Theory]
    [InlineData("main")]
    [InlineData("pausepanels")]
    [InlineData("GameoverScreen")]
    [InlineData("AreYouSure")]
    [InlineData("OptionsPanel")]
    public void TheArrowKeysReachEveryButtonOfTheScreen(string screenName)
    {
        // The expected buttons are gathered before a key is pressed, and the set must not be
        // empty, or the comparison at the end would pass without checking anything.
        Open(screenName);
        List<Button> expected = ButtonsShownUnder(screenName);
        Assert.NotEmpty(expected);

        // Brings up the ring and gives Walk a focused button to start from.
        world.TapKey(Key.Down);
        Assert.True(RingShown);
        HashSet<Button> reached = Walk(Focus.Current!);

        // Lists the names of unreached buttons, so a failure tells which ones the arrow keys miss.
        Assert.Empty(expected.Where(button => !reached.Contains(button)).Select(button => button.Owner.Name));
    }

    [Theory]
    [InlineData("main", "PlayButton")]
    [InlineData("pausepanels", "ResumeButton")]
    [InlineData("won", "Nextbtn")]
    public void TheFirstKeyLandsOnTheScreensMainAction(string screenName, string buttonName)
    {
        // The won case can't go through Open, whose last branch ends the level with 0 instead of
        // clearing it. It clears the level itself and leaves three seconds for the result panel
        // before the key.
        if (screenName == "won")
        {
            world.StartLevel();
            world.StepSeconds(1f);
            world.ClearLevel();
            world.StepSeconds(3f);
        }
        else
        {
            Open(screenName);
        }

        world.TapKey(Key.Down);

        Assert.Equal(buttonName, Focus.Current?.Owner.Name);
    }

    [Theory]
    [InlineData("main", "PlayButton", "StageScreen")]
    [InlineData("main", "SettingsButton", "SettingController")]
    [InlineData("pausepanels", "MenuButton", "AreYouSure")]
    [InlineData("GameoverScreen", "MenuButton", "level")]
    public void EnterPressesTheFocusedButton(string screenName, string buttonName, string opens)
    {
        Open(screenName);
        Button button = ButtonsShownUnder(screenName).Single(candidate => candidate.Owner.Name == buttonName);
        // FocusOn sets the focus directly, without a key, so the ring is still hidden when Enter
        // comes.
        Focus.FocusOn(button);

        // The first Enter only shows the ring, and the screen behind the button must stay closed.
        // The second one presses.
        world.TapKey(Key.Enter);
        Assert.True(RingShown);
        Assert.False(world.IsShown(opens));

        world.TapKey(Key.Enter);
        world.StepSeconds(1f);
        Assert.True(world.IsShown(opens), ShownNames());
    }

    [Theory]
    [InlineData("OptionsMasterDownButton")]
    [InlineData("OptionsMasterUpButton")]
    public void LeftAndRightStepAFocusedVolumeAndKeepTheFocusOnIt(string buttonName)
    {
        // Both rows expect the same result: the direction of the step comes from the key, not from
        // which of the two volume buttons holds the focus.
        Open("OptionsPanel");
        Button button = ButtonsShownUnder("OptionsPanel").Single(candidate => candidate.Owner.Name == buttonName);
        Focus.FocusOn(button);
        // Spent on bringing up the ring and changes no volume. The next three keys go down, down
        // and up, one step down in all, which the caption gives as 90 %.
        world.TapKey(Key.Left);
        Assert.True(RingShown);

        world.TapKey(Key.Left);
        world.TapKey(Key.Left);
        world.TapKey(Key.Right);

        Assert.Equal(button, Focus.Current);
        Assert.Equal("Master volume: 90 %", world.LabelOf("OptionsMasterCaption").Text);
    }

    [Fact]
    public void TheArrowKeysScrollTheMapToOpenLevelsOutOfSightAndBack()
    {
        world.OpenMap();
        MyLevelManager map = world.Manager.alllevelmanager[0]!;
        const int Open = 40;
        // Opens levels 1 to 40 by writing the live flags. The slots take them over only when
        // LoadData runs, so the call below has to follow the loop.
        for (int level = 0; level < Open; level++)
        {
            map.levelunlocked[level] = true;
        }

        map.LoadData();
        world.Step();
        // The map shows its bottom rows, level 1 among them, until it is opened again.
        Button first = SlotButton("Level1"), last = SlotButton("Level" + Open);
        Assert.True(Visible(first));
        Assert.False(Visible(last));
        // With the ring hidden, the first Up shows it and leaves the focus on level 1, so the walk
        // below starts from a known slot.
        Focus.FocusOn(first);
        world.TapKey(Key.Up);
        Assert.True(RingShown);
        Assert.Equal(first, Focus.Current);

        Assert.True(WalkUntil(Key.Up, last), Focus.Current?.Owner.Name);
        // Above the last open level the map holds only locked ones: the view stays where it is.
        float position = map.scrollRect!.VerticalNormalizedPosition;
        world.TapKey(Key.Up);
        Assert.Equal(position, map.scrollRect.VerticalNormalizedPosition);

        // Puts the focus back on level 40, so the way down doesn't depend on where the last Up
        // left it.
        Focus.FocusOn(last);
        Assert.True(WalkUntil(Key.Down, first), Focus.Current?.Owner.Name);
    }

    [Fact]
    public void TheRingHidesWhenTheMouseMovesAndComesBackWithTheNextKey()
    {
        Open("main");
        world.TapKey(Key.Down);
        Assert.True(RingShown);

        // The ring has to be up before the mouse moves, or its absence afterwards would prove
        // nothing.
        world.MoveTo(new Vector2(0.1f, 0.1f));
        world.Step();
        Assert.False(RingShown);

        world.TapKey(Key.Up);
        Assert.True(RingShown);
    }

    [Fact]
    public void APanelOverTheMenuTakesTheFocusAwayFromTheButtonsUnderIt()
    {
        Open("main");
        world.Click("SettingsButton");
        world.StepSeconds(1f);

        world.TapKey(Key.Down);

        // The menu was opened first and the settings came up over it, so a focus outside
        // SettingController would mean that the key had landed on a covered button.
        Assert.True(RingShown);
        SceneObject settings = world.Scene.FindByName("SettingController")!;
        Assert.True(IsUnder(Focus.Current!.Owner, settings), Focus.Current.Owner.Name);
    }

    [Fact]
    public void DuringPlayTheArrowKeysAreTheBowsAndNoRingShows()
    {
        world.StartLevel();
        world.StepSeconds(1f);

        // Makes sure that play is running and the instructions are gone, so the keys below meet
        // the level and not a dialog.
        Assert.True(world.IsShown("start"), ShownNames());
        Assert.False(world.IsShown("instructionPanel"), ShownNames());
        world.TapKey(Key.Down);
        // If Down had silently moved the focus to the pause button, this Enter would open the
        // pause panel, which the last assert rules out.
        world.TapKey(Key.Enter);

        Assert.False(RingShown);
        Assert.True(world.IsShown("start"));
        Assert.False(world.IsShown("pausepanels"));
    }

    /// <summary>
    /// The name belongs to the caption object inside a slot, such as Level1, and the button sits on
    /// the caption's parent.
    /// </summary>
    private Button SlotButton(string label) => world.Scene.FindByName(label)!.Parent!.Get<Button>()!;

    // Whether the button's whole rectangle shows inside the map's scrolling window.
    private static bool Visible(Button button)
    {
        // The slot's parent is the LevelGrid and the grid's parent is the window. Only top and
        // bottom are compared, as the map scrolls vertically, and a slot cut by an edge counts as
        // not visible.
        RectangleF rect = button.Owner.Get<UiRect>()!.ScreenRect;
        RectangleF window = button.Owner.Parent!.Parent!.Get<UiRect>()!.ScreenRect;
        return rect.Y >= window.Y && rect.Y + rect.Height <= window.Y + window.Height;
    }

    // Presses the key, at most forty times, until the focus is on the target; every button passed on
    // the way is a level slot shown whole.
    private bool WalkUntil(Key key, Button target)
    {
        // The focus is compared before each press, so a target that already has it needs no key.
        // When forty presses don't get there the method returns false, and the caller's assert
        // names the button where the focus stopped.
        for (int press = 0; press < 40 && Focus.Current != target; press++)
        {
            world.TapKey(key);
            Assert.True(RingShown);
            Assert.True(Focus.Current!.Owner.Parent!.Name == "LevelGrid", Focus.Current.Owner.Name);
            Assert.True(Visible(Focus.Current), Focus.Current.Owner.Name);
        }

        return Focus.Current == target;
    }

    /// <summary>
    /// Takes a fresh world to the named screen and asserts that it shows. The main menu and the
    /// options are reached from the splash, the others from a started level. Any name without a
    /// branch of its own ends the level with 0, which is the way to GameoverScreen, so a screen
    /// reached otherwise needs a new branch.
    /// </summary>
    private void Open(string screenName)
    {
        if (screenName is "main" or "OptionsPanel")
        {
            world.SkipSplash();
            if (screenName == "OptionsPanel")
            {
                world.Click("SettingsButton");
                world.StepSeconds(1f);
                world.Click("SettingsOptionsButton");
            }
        }
        else
        {
            world.StartLevel();
            world.StepSeconds(1f);
            if (screenName == "pausepanels")
            {
                world.Click("pauseButton");
            }
            else if (screenName == "AreYouSure")
            {
                // In a running level Escape brings up the AreYouSure question.
                world.TapKey(Key.Escape);
            }
            else
            {
                world.EndLevel(0);
            }
        }

        world.StepSeconds(1f);
        Assert.True(world.IsShown(screenName), ShownNames());
    }

    /// <summary>
    /// Serves as the message of failed asserts: the names of the active objects directly under the
    /// screen canvas, which tell what was up instead.
    /// </summary>
    private string ShownNames() => string.Join(" ", world.Scene.FindByName(Tallomir.Game.Content.Play.GameScene.ScreenCanvasName)!.Transform.Children.Where(child => child.Owner.ActiveInHierarchy).Select(child => child.Owner.Name));

    /// <summary>
    /// Climbs from the node through its parents. A node counts as under itself, and a chain that
    /// ends without meeting the ancestor gives false.
    /// </summary>
    private static bool IsUnder(SceneObject node, SceneObject ancestor)
    {
        for (SceneObject? up = node; up is not null; up = up.Parent)
        {
            if (up == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The screen has to exist in the scene. One that exists but is hidden gives an empty list,
    /// because Collect stops at inactive nodes.
    /// </summary>
    private List<Button> ButtonsShownUnder(string screenName)
    {
        SceneObject screen = world.Scene.FindByName(screenName)!;
        var found = new List<Button>();
        Collect(screen, found);
        return found;
    }

    /// <summary>
    /// Goes depth first, so a parent's button comes before its children's. An inactive node cuts
    /// off its whole subtree, while a button that can't be used is left out but its children are
    /// still searched.
    /// </summary>
    private static void Collect(SceneObject node, List<Button> into)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        if (node.Get<Button>() is { IsInteractable: true } button)
        {
            into.Add(button);
        }

        foreach (Transform child in node.Transform.Children)
        {
            Collect(child.Owner, into);
        }
    }

    // Every button one arrow key at a time leads to, from each button reached so far.
    private HashSet<Button> Walk(Button start)
    {
        // Breadth-first search: a button enters the queue only when Add finds it new, so each is
        // tried once and the loop ends even where the arrows lead round in circles.
        var reached = new HashSet<Button> { start };
        var waiting = new Queue<Button>(reached);
        while (waiting.TryDequeue(out Button? from))
        {
            foreach (Key move in Moves)
            {
                // The last key may have moved the focus, so it is put back before each try.
                // Otherwise the four keys would form one path instead of four steps from the same
                // button. The ring must be up already, as a key that only shows it moves nothing.
                Focus.FocusOn(from);
                world.TapKey(move);
                if (Focus.Current is { } to && reached.Add(to))
                {
                    waiting.Enqueue(to);
                }
            }
        }

        return reached;
    }
}
