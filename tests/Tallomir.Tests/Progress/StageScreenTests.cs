/*
 * Checks the stage screen through the running game: which stage buttons are open for a given star
 * total, what they show, and how the screen is rebuilt on the way back from a level panel.
 * WithStars seeds a progress record before the harness starts; a test then skips the splash,
 * clicks PlayButton and looks up buttons with StageButton. Buttons are found by their index as
 * name, and their parts by child position, so a change in the order of children breaks these
 * tests.
 */
using Tallomir.Game.Content.Play;
using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Progress;

[Collection(GameStaticsCollection.Name)]
public sealed class StageScreenTests : GameStaticsTest
{
    /// <summary>
    /// The rows 29 and 30 sit on either side of the second stage's requirement, and 0 shows that
    /// the first stage needs no stars. With 90 stars four stages are open and the fifth stays
    /// locked.
    /// </summary>
    [Theory]
    [InlineData(90, 4)]
    [InlineData(0, 1)]
    [InlineData(29, 1)]
    [InlineData(30, 2)]
    public void AStageOpensOnceThePlayersStarsReachItsRequirement(int stars, int openStages)
    {
        var world = new GameHarness(storeBefore: WithStars(stars));
        world.SkipSplash();
        // The total is already summed from the stored record before the stage screen is opened,
        // and opening it must not change it.
        Assert.Equal(stars, TempGlobal.totalwinstar);

        world.Click("PlayButton");

        Assert.Equal(["StageScreen"], world.Shown);
        Assert.Equal(stars, TempGlobal.totalwinstar);
        Assert.Equal(stars, world.Installed.Store.GetInt(TempInGameData.AllStar));
        Assert.Equal(stars.ToString(System.Globalization.CultureInfo.InvariantCulture), world.LabelOf("StageStarTotal").Text);
        for (int stage = 0; stage < StageScreen.Requirements.Length; stage++)
        {
            // Child 0 is the name, 1 and 2 show while the stage is locked, 2 with the requirement
            // text, 3 is the level range, and 4 is the star count of an open stage.
            SceneObject button = StageButton(world, stage);
            bool open = stage < openStages;
            Assert.Equal(open, button.Get<Button>()!.Interactable);
            Assert.Equal(!open, button.Transform.GetChild(1).Owner.ActiveSelf);
            Assert.Equal(!open, button.Transform.GetChild(2).Owner.ActiveSelf);
            Assert.Equal(StageScreen.Requirements[stage] + " star require to unlock", button.Transform.GetChild(2).Owner.GetInChildren<Label>(includeInactive: true)!.Text);
            Assert.Equal(StageScreen.Names[stage], button.Transform.GetChild(0).Owner.Get<Label>()!.Text);
            Assert.Equal(open, button.Transform.GetChild(4).Owner.ActiveSelf);
        }

        // Sixteen levels and the three bonus levels after the fifth, tenth and fifteenth.
        Assert.Equal(Math.Min(stars, 48) + " / 57", StageStarsText(world, 0));
        // Sixteen levels and three bonus levels at three stars each make 57. WithStars fills
        // regular levels only, so the first stage stops at 48; with 90 stars the remaining 42 fall
        // in the second stage.
        Assert.Equal(Math.Max(0, stars - 48) + " / 57", StageStarsText(world, 1));

        // Stage index 4 begins after 4 * 16 = 64 levels, hence 65.
        Assert.Equal("Levels 65 to 80", StageButton(world, 4).Transform.GetChild(3).Owner.Get<Label>()!.Text);
    }

    [Fact]
    public void ALockedStageTakesNoPress()
    {
        var world = new GameHarness();
        world.SkipSplash();
        world.Click("PlayButton");

        // "1" is the second stage's button. Without a stored record the player has no stars, so
        // the click must leave both the screen and the selected panel alone.
        world.Click("1");

        Assert.Equal(["StageScreen"], world.Shown);
        Assert.Equal(0, Globals.currentLevelactivePanelScreen);
    }

    [Fact]
    public void TheThirdStageOpensItsPanelAtItsLevelsAndBackRebuildsTheStageButtons()
    {
        var world = new GameHarness(storeBefore: WithStars(90));
        world.SkipSplash();
        world.Click("PlayButton");
        // Held so that the test can tell a rebuilt button from a reused one after the way back.
        SceneObject before = StageButton(world, 2);

        world.Click("2");
        world.StepSeconds(0.1f);

        Assert.Equal(["level"], world.Shown);
        Assert.Equal(2, Globals.currentLevelactivePanelScreen);
        // The reached level (30, slot 34) lies in the second stage: the map shows the third stage's first row.
        Assert.Equal(34, Globals.CurrentReachedLevel);
        // 29 regular levels and the five bonus levels after 5, 10, 15, 20 and 25 come before level
        // 30, which gives slot 34. The third stage starts at 2 * 16 + 1 = 33, so Level33 must
        // exist.
        Assert.Equal(0.35f, world.Manager.alllevelmanager[0]!.scrollRect!.VerticalNormalizedPosition, 0.001f);
        Assert.NotNull(world.Locate("Level33"));

        world.Click("BackButton");

        Assert.Equal(["StageScreen"], world.Shown);
        Assert.True(before.IsDestroyed);
        SceneObject after = StageButton(world, 2);
        Assert.NotSame(before, after);
        Assert.True(after.Get<Button>()!.Interactable);
        // Counts the live children, so old buttons left beside the new ones would fail here.
        Assert.Equal(StageScreen.Requirements.Length, world.Scene.FindByName("MainStageParent")!.Transform.Children.Count(child => !child.Owner.IsDestroyed));
    }

    [Fact]
    public void BackFromThePanelReevaluatesTheRequirementsAgainstTheStarsEarnedMeanwhile()
    {
        // 27 stars are three on each of indices 0 to 8. Three more on index 9 bring the total to
        // exactly 30, the second stage's requirement.
        var world = new GameHarness(storeBefore: WithStars(27));
        world.SkipSplash();
        world.Click("PlayButton");
        Assert.False(StageButton(world, 1).Get<Button>()!.Interactable);
        world.Click(GameHarness.FirstStage);

        world.Manager.alllevelmanager[0]!.SetStarAndUnlockNextLevel(9, 3, false);
        Assert.Equal(30, TempGlobal.totalwinstar);
        Assert.Equal(30, world.Installed.Store.GetInt(TempInGameData.AllStar));
        world.Click("BackButton");

        Assert.True(StageButton(world, 1).Get<Button>()!.Interactable);
    }

    /// <summary>A progress record whose first levels hold <paramref name="stars"/> stars, three a level, then the rest on one.</summary>
    private static Action<Platform.Storage.ISettingsStore> WithStars(int stars) => GameHarness.StoredProgress(document =>
    {
        for (int level = 0; stars > 0; level++)
        {
            // For 29 stars, nine levels get 3 and the tenth gets 2, and the level after it is
            // opened. The captured count runs down to 0 as the record is filled, so a returned
            // action fills one document; call WithStars again for another.
            int earned = Math.Min(3, stars);
            document.alllevel[level] = new LevelAchivements { isunlocked = true, starcount = earned };
            document.alllevel[level + 1].isunlocked = true;
            stars -= earned;
        }
    });

    /// <summary>
    /// Inactive labels are included because a locked stage hides its star count while its text is
    /// still checked.
    /// </summary>
    private static string StageStarsText(GameHarness world, int stage) =>
        StageButton(world, stage).Transform.GetChild(4).Owner.GetInChildren<Label>(includeInactive: true)!.Text;

    /// <summary>
    /// Buttons that are destroyed or about to be are skipped, since after a rebuild they can share
    /// a name with their replacements and Single would throw.
    /// </summary>
    private static SceneObject StageButton(GameHarness world, int stage) =>
        world.Scene.FindByName("MainStageParent")!.Transform.Children.Select(child => child.Owner)
            .Single(button => !button.IsDestroyed && !button.IsBeingDestroyed && button.Name == stage.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
