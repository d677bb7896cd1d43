/*
 * Checks how kills become points, target counts, hat-tricks and progress on the score bar. The
 * tests call the collector and the game manager directly with the object names of killed fish,
 * since the kind is read from the name: "NewFishTarget3(Clone)" is a kill of kind 3. Scorecounter
 * handles points, pop-ups and target slots, while HatrickPowerActivated tracks the run of equal
 * kinds and switches the arrow mode. Results land partly in the static Globals, so the class
 * shares the GameStatics collection and must not run beside other tests that use them.
 */
using System.Numerics;
using Tallomir.Game.Bow;
using Tallomir.Game.Content.Play;
using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;
using Tallomir.Tests.Fish;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Hits;

[Collection(GameStaticsCollection.Name)]
public sealed class ScoringTests
{
    private readonly GameHarness world = HitsPlay.Start();

    private GameManager Manager => world.Manager;

    private Collector Basket => world.Collector;

    [Fact]
    public void EachKillScoresItsKindWithAPopUpWhereItDiedAndTheScoreIsPublished()
    {
        // Sets the slider's range and puts it at zero, so that its value below comes from these
        // kills alone.
        Manager.SetProgressBar();
        Transform at = world.Scene.Create("KillPoint").Transform;
        at.Position = new Vector2(-2f, 1.5f);

        Basket.Scorecounter("NewFishTarget1(Clone)", at);
        Basket.Scorecounter("NewFishTarget3(Clone)", at);
        Basket.Scorecounter("NewFishTarget9(Clone)", at);
        Basket.Scorecounter("NewSpoilerFish(Clone)", at);

        // 6 + 2 + 8 = 16: the spoiler fish adds nothing and shows no pop-up, which is why three
        // texts are expected for four kills.
        Assert.Equal(16, Basket.score);
        Assert.Equal(16, Globals.currentpoints);
        Assert.Equal("Score : 16", world.ScoreLine);
        Assert.Equal(16f, Manager.ProgressSlider!.Value);
        Assert.Equal(["+6", "+2", "+8"], world.PopUps);
        Assert.All(world.CopiesOf(PlayFieldBuilder.ScoreUpTemplateName), popup => Assert.Equal(at.Position, popup.Transform.Position));

        world.StepSeconds(PlayFieldBuilder.ScoreUpSeconds + 0.1f);
        Assert.Empty(world.PopUps);
    }

    [Fact]
    public void ASpentPopUpShowsTheNextKillsPointsAsANewOneWould()
    {
        Basket.Scorecounter("NewFishTarget1(Clone)", Basket.Transform);
        SceneObject spent = world.CopiesOf(PlayFieldBuilder.ScoreUpTemplateName).Single();
        world.StepSeconds(PlayFieldBuilder.ScoreUpSeconds + 0.1f);

        Basket.Scorecounter("NewFishTarget3(Clone)", Basket.Transform);
        // Two kills are needed: one takes over the spent pop-up and the other gets a second
        // object, so a reused one can be compared with a new one.
        Basket.Scorecounter("NewFishTarget3(Clone)", Basket.Transform);
        List<SceneObject> shown = world.CopiesOf(PlayFieldBuilder.ScoreUpTemplateName);

        Assert.Contains(spent, shown);
        Assert.Equal(["+2", "+2"], world.PopUps);
        Assert.Empty(CopyLikeness.Differences(shown[1], shown[0]));
        // Compared again halfway through their life, because a reused pop-up must also replay its
        // motion from the start.
        world.StepSeconds(PlayFieldBuilder.ScoreUpSeconds / 2f);
        Assert.Empty(CopyLikeness.Differences(shown[1], shown[0]));
    }

    [Theory]
    [InlineData(4, 4, 1, 4, 1, 0, 0)]
    [InlineData(1, 4, 4, 4, 0, 1, 0)]
    [InlineData(1, 2, 3, 3, 0, 0, 1)]
    [InlineData(1, 2, 3, 9, 0, 0, 0)]
    public void AKillCountsForTheFirstTargetSlotOfItsKindOnly(int first, int second, int third, int killed, int slot1, int slot2, int slot3)
    {
        (Globals.FirstFishKillFishType, Globals.SecondFishKillFishType, Globals.ThirdFishKillFishType) = (first, second, third);

        Basket.Scorecounter(NamePrefixes.ForKind(killed) + "(Clone)", Basket.Transform);

        // In the first row slots one and two both want kind 4, and a single kill of kind 4 gives
        // (1, 0, 0): the search ends at the first match.
        Assert.Equal((slot1, slot2, slot3), (Globals.fish1killedcount, Globals.fish2killedcount, Globals.fish3killedcount));
    }

    /// <summary>
    /// Kinds of the collision kills in order (0: a fish of no numbered kind), the hat-trick effects
    /// shown, the arrow mode switched on and the run left: its kind and length.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 2, 2 }, 1, ArrowModes.BlastTriple, 0, 0)]
    [InlineData(new[] { 2, 2, 3, 3, 3 }, 1, ArrowModes.SmartTriple, 0, 0)]
    [InlineData(new[] { 7, 7, 7 }, 1, ArrowModes.SmartTriple, 0, 0)]
    [InlineData(new[] { 1, 2, 1, 2, 1 }, 0, ArrowModes.Normal, 1, 1)]
    [InlineData(new[] { 0, 0, 0 }, 1, ArrowModes.Normal, 0, 0)]
    [InlineData(new[] { 4, 4, 4, 4, 4 }, 1, ArrowModes.BlastTriple, 4, 2)]
    public void ThreeKillsOfOneKindInARowMakeAHatTrickAndSwitchOnATriplePowerForFiveSeconds(int[] kinds, int effects, int mode, int runKind, int runLength)
    {
        foreach (int kind in kinds)
        {
            Manager.HatrickPowerActivated(kind == 0 ? "SharkFish(Clone)" : NamePrefixes.ForKind(kind) + "(Clone)");
        }

        world.Step();
        Assert.Equal(effects, world.CopiesOf(PlayFieldBuilder.HattrickTemplateName).Count);
        Assert.Equal(mode, Globals.arrowmode);
        // The shark row shows the banner but gets no power, so the timer must stay hidden there.
        Assert.Equal(mode != ArrowModes.Normal, Manager.TimerObj!.ActiveSelf);
        Assert.Equal(ArrowModes.IsTriple(mode) ? 3 : 1, world.Bow.ArrowParent!.ChildCount);
        // A hat-trick clears the run. With five kills of kind 4 the third completes it and resets
        // to (0, 0), then the last two start a new run, leaving (4, 2). A different kind restarts
        // the count at 1, so 1, 2, 1, 2, 1 ends at (1, 1).
        Assert.Equal((runKind, runLength), (Manager.lastshootedfish, Manager.hatrickcount));

        world.StepSeconds(GameManager.EggHitPowerSeconds + 0.1f);
        Assert.Equal(ArrowModes.Normal, Globals.arrowmode);
        Assert.Empty(world.CopiesOf(PlayFieldBuilder.HattrickTemplateName));
    }

    [Fact]
    public void TheScoreBarSpansTheThreeStarScoreWithAMarkerAtEachThresholdAndStopsFull()
    {
        LevelDetails level = Manager.currentleveldetail;
        (level.minPointtoclearlevel, level.twostarmin, level.threestarmin) = (20, 30, 40);
        // A leftover value, so that the zero expected below shows SetProgressBar resetting it.
        Manager.ProgressSlider!.Value = 12f;

        Manager.SetProgressBar();

        Assert.Equal((40f, 0f), (Manager.ProgressSlider.Max, Manager.ProgressSlider.Value));
        // Markers sit at their share of the three-star score: 20 / 40, 30 / 40 and 40 / 40.
        Assert.Equal([0.5f, 0.75f, 1f], Manager.starMarkers.Select(marker => marker.Owner.Get<UiRect>()!.AnchorMin.X));
        Assert.Equal(20, Manager.levelcompletecore);
        Manager.SetScoreOnProgress(55);
        Assert.Equal(1f, Manager.ProgressSlider.NormalizedValue);
    }

    /// <summary>
    /// The last row has two hits and no miss but keeps watching, so the watcher needs three arrows
    /// as well as three hits.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, true, true }, false)]
    [InlineData(new[] { true, false, true }, true)]
    [InlineData(new[] { true, true }, true)]
    public void TheTripleHitWatcherStopsWatchingOnceAllThreeArrowsHit(bool[] hits, bool stillWatching)
    {
        SceneObject watcherObject = world.Scene.Instantiate(PlayFieldBuilder.TrippleshootedTemplateName);
        GetTrippleShotCall watcher = watcherObject.Get<GetTrippleShotCall>()!;
        foreach (bool hit in hits)
        {
            ArrowFunction arrow = world.Scene.Instantiate(world.Bow.ArrowPrefab!).Get<ArrowFunction>()!;
            arrow.shootedhit = hit;
            watcher.af.Add(arrow);
        }

        // Switched on after the list is filled; the next frame judges the arrows, and the watcher
        // clears the flag itself when done.
        watcher.GetCall = true;
        world.Step();

        Assert.Equal(stillWatching, watcher.GetCall);
    }
}
