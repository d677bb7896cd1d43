/*
 * Checks what the level map and the stage cards tell the player: the colour of the trail between
 * levels, the heading and hint for the stage in view, and the bonus count on a card. Each test
 * opens the screen in its own GameHarness, changes the unlock flags or the scroll position where
 * needed, and steps a frame before it reads images and labels again.
 */
using Tallomir.Game.Content.Play;
using Tallomir.Game.Progress;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Presentation;

/// <summary>The level map's path follows the levels opened; each stage card counts its bonus levels.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class MapLookTests : GameStaticsTest
{
    [Fact]
    public void ThePathShinesUpToTheLevelsOpenedAndStaysDimBeyond()
    {
        var world = new GameHarness();
        world.OpenMap();
        world.Step();
        Image intoLevelTwo = world.Scene.FindByName("Trail1")!.Get<Image>()!;
        Assert.Equal(MapTrail.Dim, intoLevelTwo.Color);

        MyLevelManager map = world.Manager.alllevelmanager[0]!;
        // Index 1 is level 2, the level that Trail1 leads into. Level 3 stays locked, so Trail2
        // must remain dim.
        map.levelunlocked[1] = true;
        map.LoadData();
        world.Step();
        Assert.Equal(MapTrail.Lit, intoLevelTwo.Color);
        Assert.Equal(MapTrail.Dim, world.Scene.FindByName("Trail2")!.Get<Image>()!.Color);
    }

    [Fact]
    public void TheHeadingNamesTheStageChosenUntilThePlayerScrollsThenTheStageInView()
    {
        var world = new GameHarness();
        world.OpenMap();
        world.StepSeconds(0.5f);
        Label hint = world.LabelOf("MapHint");
        Assert.Equal("Levels 1 to 16, with a bonus level after every fifth", hint.Text);

        ScrollView view = world.Manager.alllevelmanager[0]!.scrollRect!;
        // Position 1 is the top of the map, where the last stage lies, and 0 is the bottom. Five
        // stages of sixteen levels make 0.5 fall into the third, levels 33 to 48.
        view.VerticalNormalizedPosition = 1f;
        world.Step();
        Assert.Equal("Levels 65 to 80, with a bonus level after every fifth", hint.Text);
        Assert.Equal(StageScreen.Names[^1], world.LabelOf("MapTitle").Text);

        view.VerticalNormalizedPosition = 0.5f;
        world.Step();
        Assert.Equal("Levels 33 to 48, with a bonus level after every fifth", hint.Text);
    }

    /// <summary>
    /// Stage 0 holds levels 1 to 16 with bonus levels after 5, 10 and 15. Stage 4 holds 65 to 80
    /// with bonus levels after 65, 70 and 75, as none follows 80.
    /// </summary>
    [Theory]
    [InlineData(0, "+3 bonus levels")]
    [InlineData(4, "+3 bonus levels")]
    public void AStageCardCountsTheBonusLevelsThatFollowItsLevels(int stage, string badge)
    {
        var world = new GameHarness();
        world.SkipSplash();
        world.Click("PlayButton");
        world.Step(2);
        SceneObject card = world.Scene.FindByName("MainStageParent")!.Transform.GetChild(stage).Owner;
        Assert.Equal(badge, Find(card, "StageBonusText")?.Text);
    }

    /// <summary>
    /// Searches depth first below the parent, which isn't tested itself. Null means that no object
    /// of that name carrying a Label was found.
    /// </summary>
    private static Label? Find(SceneObject parent, string name)
    {
        foreach (Transform child in parent.Transform.Children)
        {
            Label? found = child.Owner.Name == name ? child.Owner.Get<Label>() : Find(child.Owner, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
