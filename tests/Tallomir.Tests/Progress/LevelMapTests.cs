/*
 * Checks the level map against the progress behind it: which slots are open, their captions, stars
 * and marker, the header's star count, scrolling, and the saving and loading of the progress
 * document. Most tests seed the store before the GameHarness is built, open the map, and then read
 * slots through SlotOf, IsChildShown and ShownStarMarks. Slots are counted with the bonus levels
 * among them, so a slot's index differs from its level's index after the first five. Changes to
 * the live progress show up only after the map is loaded or opened again.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.Input;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Progress;

/// <summary>
/// The tests read and cause changes to static state in Globals. Sharing one xUnit collection keeps
/// them from running in parallel with the other classes of that collection.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LevelMapTests : GameStaticsTest
{
    [Fact]
    public void AFreshMapOpensLevelOneWithItsMarkerAtTheBottomAndLocksEveryOtherSlot()
    {
        var world = new GameHarness();
        world.OpenMap();
        world.StepSeconds(0.1f);

        MyLevelManager map = MapOf(world);
        Assert.Equal(["level"], world.Shown);
        Assert.Equal("(0/0)", map.GlobalStarText!.Text);
        Assert.Equal(0f, map.scrollRect!.VerticalNormalizedPosition);
        // Eighty regular levels and fifteen bonus levels.
        Assert.Equal(95, map.LevelObj.Length);
        Assert.True(SlotOf(world, "Level1").Get<Button>()!.Interactable);
        // A slot's children go by position: 0 is the caption, 1 the stars, 2 the marker.
        // Reordering them breaks the lookups in this class.
        Assert.True(IsChildShown(world, "Level1", 2));
        Assert.False(IsChildShown(world, "Level1", 1));
        // Level 1 has no stars yet and still wears the clearedLevel sprite: here the sprite goes
        // with the slot being open, not with stars earned.
        Assert.Same(map.clearedLevel, SlotOf(world, "Level1").Get<Image>()!.Sprite);
        foreach (SceneObject slot in map.LevelObj.Skip(1))
        {
            Assert.False(slot.Get<Button>()!.Interactable);
            Assert.Same(map.UnclearedLevel, slot.Get<Image>()!.Sprite);
            Assert.False(slot.Transform.GetChild(2).Owner.ActiveSelf);
        }

        // A click on a locked slot has to leave the map up and raise no error.
        world.Click("Level2");
        Assert.Equal(["level"], world.Shown);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void TheSlotsRunInPlayOrderWithABonusLevelAfterEveryFifthAndAreNamedByTheirIndex()
    {
        var world = new GameHarness();
        world.OpenMap();

        List<string> captions = [.. MapOf(world).LevelObj.Select(slot => slot.Transform.GetChild(0).Owner.Get<Label>()!.Text)];
        Assert.Equal(["1", "2", "3", "4", "5", "B1", "6", "7", "8", "9", "10", "B2", "11"], captions.Take(13));
        Assert.Equal(["75", "B15", "76", "77", "78", "79", "80"], captions.TakeLast(7));
        // Slot names repeat, as regular and bonus levels are each numbered from 0: level 1 and B1
        // are both "0". That is why the helpers find a slot by its caption's name.
        Assert.Equal(["0", "1", "2", "3", "4", "0", "5"], MapOf(world).LevelObj.Take(7).Select(slot => slot.Name));
        // Six slots make a group of five levels and a bonus level, so B3 is at 3 x 6 - 1 = 17.
        // Level 80 comes after 79 levels and 15 bonus levels, at 94.
        Assert.Equal("B3", MapOf(world).LevelObj[17].Transform.GetChild(0).Owner.Name);
        Assert.Equal("Level80", MapOf(world).LevelObj[94].Transform.GetChild(0).Owner.Name);
    }

    [Theory]
    [InlineData(false, "(15/15)", 4)]
    [InlineData(true, "(18/21)", 6)]
    public void TheHeaderCountsTheStarsOfTheLevelsWithStarsAndTheReachedSlotIsTheLastStarredRegularLevel(bool bonusAndLevelSix, string header, int reached)
    {
        // Five levels with three stars give 15 of 15. The second row adds 2 for B1 and 1 for level
        // 6, 18 in all, out of 7 x 3 = 21. Levels that are open but have no stars, such as B1 in
        // the first row, don't enter the total.
        var world = new GameHarness(storeBefore: GameHarness.StoredProgress(document =>
        {
            for (int level = 0; level < 5; level++)
            {
                document.alllevel[level] = new LevelAchivements { isunlocked = true, starcount = 3 };
            }

            document.Bonusevel[0].isunlocked = true;
            if (bonusAndLevelSix)
            {
                document.Bonusevel[0].starcount = 2;
                document.alllevel[5] = new LevelAchivements { isunlocked = true, starcount = 1 };
                document.alllevel[6].isunlocked = true;
            }
        }));
        world.OpenMap();
        world.StepSeconds(0.1f);

        MyLevelManager map = MapOf(world);
        Assert.Equal(header, map.GlobalStarText!.Text);
        // This is a slot index: level 5 is at slot 4, but level 6 is at slot 6 because B1 takes
        // slot 5.
        Assert.Equal(reached, Globals.CurrentReachedLevel);
        Assert.Equal(0f, map.scrollRect!.VerticalNormalizedPosition);
        Assert.True(SlotOf(world, "B1").Get<Button>()!.Interactable);
        Assert.Equal(bonusAndLevelSix, SlotOf(world, "Level6").Get<Button>()!.Interactable);
        Assert.Equal(bonusAndLevelSix, IsChildShown(world, "B1", 1));
        Assert.Equal(3, ShownStarMarks(world, "Level5"));
        Assert.Equal(bonusAndLevelSix ? 1 : 0, ShownStarMarks(world, "Level6"));
        // The marker goes to the open level that has no stars yet, here level 7, and not to the
        // last starred one.
        Assert.Equal(bonusAndLevelSix, IsChildShown(world, "Level7", 2));
    }

    [Theory]
    [InlineData(31, 37, 0.35f, "1")]
    [InlineData(77, 92, 0.9f, "4")]
    [InlineData(8, 9, 0f, "0")]
    public void TheMapOpenedAtTheStageOfTheReachedLevelScrollsUpToItsRow(int lastStarred, int slot, float position, string stage)
    {
        // The slot is the level's index plus one for each five levels before it: 31 + 6 = 37, 77 +
        // 15 = 92 and 8 + 1 = 9. The stage passed to OpenMap is the index divided by 16, so 31
        // lies in stage 1 and 77 in stage 4.
        var world = new GameHarness(storeBefore: GameHarness.StoredProgress(document =>
        {
            for (int level = 0; level <= lastStarred; level++)
            {
                document.alllevel[level] = new LevelAchivements { isunlocked = true, starcount = 2 };
            }
        }));
        world.OpenMap(stage);
        world.StepSeconds(0.1f);

        Assert.Equal(slot, Globals.CurrentReachedLevel);
        Assert.Equal(position, MapOf(world).scrollRect!.VerticalNormalizedPosition, 0.001f);
        // Locate gives null for a slot out of sight, so this checks that the scroll really brought
        // the reached level into view.
        Assert.NotNull(world.Locate("Level" + (lastStarred + 1)));
    }

    [Theory]
    [InlineData("Level1", "1", false)]
    [InlineData("Level6", "6", false)]
    [InlineData("B1", "B1", true)]
    public void AnOpenSlotStartsItsLevelOnThePlayScreen(string slot, string label, bool bonus)
    {
        var world = new GameHarness(storeBefore: GameHarness.EveryLevelOpen);
        world.OpenMap();

        world.Click(slot);

        Assert.Equal(bonus ? ["start", "bonusLevelNotify"] : ["start"], world.Shown);
        Assert.Equal(label, world.Manager.LevelText!.Text);
        Assert.Equal(bonus, world.Manager.currentleveldetail.isbonuslevel);
        LevelDetails played = world.Manager.currentleveldetail;
        // LevelPressed counts within its own list, so the same number means different levels in
        // the regular and the bonus list. The instance must come from the right one.
        Assert.Same(bonus ? world.Manager.MakeLevelBonus[Globals.LevelPressed] : world.Manager.makelevel[Globals.LevelPressed], played);
        Assert.True(world.Manager.bow!.ActiveInHierarchy);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void TheWheelScrollsTheMapUpToTheLastLevelWhichPlays()
    {
        var world = new GameHarness(storeBefore: GameHarness.EveryLevelOpen);
        world.OpenMap();
        // Confirms that the last level starts out of sight, or the wheel would have nothing to
        // prove.
        Assert.Null(world.Locate("Level80"));

        Vector2 list = world.Scene.FindByName("LevelList")!.Get<UiRect>()!.ScreenRect.Center;
        // Stops as soon as the slot comes into sight. The limit of sixty notches keeps a map that
        // doesn't scroll from looping forever.
        for (int notch = 0; notch < 60 && world.Locate("Level80") is null; notch++)
        {
            world.Wheel(list, 1f);
        }

        world.Click("Level80");
        Assert.Equal("80", world.Manager.LevelText!.Text);
        Assert.Equal(79, Globals.LevelPressed);
    }

    [Fact]
    public void TheSKeyWritesTheLiveProgressToTheStore()
    {
        var world = new GameHarness();
        world.OpenMap();
        MyLevelManager map = MapOf(world);
        // Changes only the live array. The assert below shows that the store doesn't have it yet,
        // so the later match must come from the S key.
        map.starcountlevel[0] = 2;
        Assert.DoesNotContain("\"starcount\":2", world.Installed.Store.GetString(MyLevelManager.ProgressKey));

        world.TapKey(Key.S);

        AllLevel stored = Stored(world);
        Assert.Equal(2, stored.alllevel[0].starcount);
        // The key writes the whole document, with all eighty levels and the inventory, not just
        // the changed entry.
        Assert.Equal(80, stored.alllevel.Count);
        Assert.NotNull(stored.inventory);
    }

    [Fact]
    public void StarsAndUnlocksSurviveARestartAndANewAppShowsTheSameMap()
    {
        var first = new GameHarness();
        first.OpenMap();
        MyLevelManager firstMap = MapOf(first);
        // Levels 1 and 2 get 3 and 2 stars, which makes 5 of 6 in the header and opens level 3,
        // while level 4 stays locked.
        firstMap.SetStarAndUnlockNextLevel(0, 3, false);
        firstMap.SetStarAndUnlockNextLevel(1, 2, false);
        // Leaving the map and choosing the stage again makes the first app's header take in the
        // new stars.
        first.Click("BackButton");
        first.Click(GameHarness.FirstStage);
        string saved = first.Installed.Store.GetString(MyLevelManager.ProgressKey);

        // The saved string is the only thing handed over, so what the second map shows must have
        // come through the store.
        var second = new GameHarness(storeBefore: store => store.SetString(MyLevelManager.ProgressKey, saved));
        second.OpenMap();

        Assert.Equal("(5/6)", MapOf(first).GlobalStarText!.Text);
        Assert.Equal("(5/6)", MapOf(second).GlobalStarText!.Text);
        Assert.Equal(3, ShownStarMarks(second, "Level1"));
        Assert.Equal(2, ShownStarMarks(second, "Level2"));
        Assert.True(SlotOf(second, "Level3").Get<Button>()!.Interactable);
        Assert.True(IsChildShown(second, "Level3", 2));
        Assert.False(SlotOf(second, "Level4").Get<Button>()!.Interactable);
    }

    [Fact]
    public void TheProgressSectionListsEveryLevelAndTheHeader()
    {
        var world = new GameHarness(storeBefore: GameHarness.StoredProgress(document =>
        {
            document.alllevel[0] = new LevelAchivements { isunlocked = true, starcount = 2 };
            document.alllevel[1].isunlocked = true;
        }));
        // The header text is empty until the map is opened for the first time.
        Assert.Equal("", (string)ProgressStateSection.Read(world.Scene)!["header"]!);
        world.OpenMap();

        JsonObject section = ProgressStateSection.Read(world.Scene)!;
        JsonArray levels = section["levels"]!.AsArray();
        Assert.Equal(80, levels.Count);
        Assert.Equal(15, section["bonus"]!.AsArray().Count);
        Assert.Equal("""{"unlocked":true,"stars":2}""", levels[0]!.ToJsonString());
        Assert.Equal("""{"unlocked":true,"stars":0}""", levels[1]!.ToJsonString());
        Assert.Equal("""{"unlocked":false,"stars":0}""", levels[2]!.ToJsonString());
        // Level 2 is open but has no stars, so only level 1 counts: 2 of 3.
        Assert.Equal("(2/3)", (string)section["header"]!);
    }

    [Fact]
    public void AMapWithTooFewSlotsStopsAtTheFirstMissingOneAndLeavesTheHeader()
    {
        var world = new GameHarness(storeBefore: GameHarness.EveryLevelOpen);
        world.OpenMap();
        MyLevelManager map = MapOf(world);
        map.GlobalStarText!.Text = "before";
        // Keeps slots 0 to 6, that is levels 1 to 5, B1 and level 6. LoadData fills these seven,
        // reports one problem at the missing eighth and returns before it writes the header.
        map.LevelObj = map.LevelObj[..7];

        map.LoadData();

        Assert.Equal("before", map.GlobalStarText.Text);
        Assert.Single(world.Problems);
        Assert.True(map.LevelObj[6].Get<Button>()!.Interactable);
    }

    private static MyLevelManager MapOf(GameHarness world) => world.Manager.alllevelmanager[0]!;

    /// <summary>
    /// Takes a caption name such as Level6 or B1, which must exist in the scene, and returns the
    /// slot around it.
    /// </summary>
    private static SceneObject SlotOf(GameHarness world, string label) => world.Scene.FindByName(label)!.Parent!;

    private static bool IsChildShown(GameHarness world, string label, int child) => SlotOf(world, label).Transform.GetChild(child).Owner.ActiveInHierarchy;

    /// <summary>
    /// A mark can be active itself while its hidden parent keeps it out of sight, so the group is
    /// checked first and a hidden one counts as 0.
    /// </summary>
    private static int ShownStarMarks(GameHarness world, string label)
    {
        SceneObject stars = SlotOf(world, label).Transform.GetChild(1).Owner;
        return stars.ActiveInHierarchy ? stars.Transform.Children.Count(mark => mark.Owner.ActiveSelf) : 0;
    }

    private static AllLevel Stored(GameHarness world)
    {
        // Text that can't be parsed fails the test here, so callers always get a document.
        Assert.True(ProgressDocument.TryParse(world.Installed.Store.GetString(MyLevelManager.ProgressKey), out AllLevel? document));
        return document!;
    }
}
