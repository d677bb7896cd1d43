/*
 * Steps timed presentation through its phases and compares positions, texts and visibility with
 * worked values. The result panel, the flying coins, the count-up and the splash run in a full
 * GameHarness, while clouds and the power panel are built by hand in a bare TestWorld. Levels are
 * ended directly through EndLevel, whose score decides about coins and Next. Several tests read a
 * value at once and again after stepping, so the order of reads and steps is part of what they
 * check.
 */
using System.Numerics;
using Tallomir.Game.Level;
using Tallomir.Game.Presentation;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Presentation;

/// <summary>The result panel's count-up and Next, the splash's timeout and the drifting decorations.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class PanelMotionTests : GameStaticsTest
{
    /// <summary>
    /// Index 78 is level 79, which leaves level 80 to go on to. Index 79 is the last of the eighty
    /// regular levels, so no Next is offered.
    /// </summary>
    [Theory]
    [InlineData(78, true)]
    [InlineData(79, false)]
    public void NextFollowsAClearOnlyWhileARegularLevelIsLeft(int index, bool next)
    {
        var world = new GameHarness(storeBefore: GameHarness.EveryLevelOpen);
        world.SkipSplash();
        world.Play(index);

        world.EndLevel(100000);
        world.StepSeconds(0.5f);

        // Shows that the level paid coins, so a missing Next in the second row can't come from a
        // lost level.
        Assert.True(Globals.levelcoin > 0);
        Assert.Equal(next, world.IsShown(nameof(GameManager.Nextbtn)));
    }

    [Fact]
    public void CoinsFlyFromTheScoreAndLandOnTheCoinCounterOfTheResultPanel()
    {
        var world = new GameHarness();
        world.StartLevel();

        world.EndLevel(100000);
        world.Step();
        List<SceneObject> coins = [.. Enumerable.Range(1, 5).Select(i => world.Scene.FindByName($"FlyingCoin{i}")!)];
        UiRect counter = world.Scene.FindWithTag(Tags.FindPos)!.Get<UiRect>()!;
        // Measured one frame after the end of the level, so the landing below is known to come
        // from a real flight and not from coins that began on the counter.
        float setOff = Vector2.Distance(coins[0].Get<UiRect>()!.CanvasCentre, counter.CanvasCentre);
        world.StepSeconds(2.5f);

        Assert.True(Globals.levelcoin >= coins.Count);
        Assert.True(setOff > 300f, $"the first coin set off {setOff} canvas units from the counter");
        // The fan of coins is centred on the score's digits, drawn at the right end of their box.
        Label score = world.Manager.levelscoretext!;
        float digitsRight = score.Rect.CanvasRect.XMax, digitsLeft = digitsRight - score.GetLayout().Width;
        // The mean of the five start positions is the middle of the fan, which has to fall within
        // the width of the digits rather than somewhere in the wider box.
        float fanMiddle = coins.Average(coin => coin.Get<coinmovementtreasure>()!.StartPos.X);
        Assert.InRange(fanMiddle, digitsLeft, digitsRight);
        Assert.All(coins, coin =>
        {
            Assert.True(coin.ActiveInHierarchy);
            // Corner and size are both compared, so a coin has to take on the counter's size as
            // well as its place.
            RectangleF landed = coin.Get<UiRect>()!.CanvasRect;
            Assert.True(Vector2.Distance(counter.CanvasRect.Min, landed.Min) < 0.01f && landed.Size == counter.CanvasRect.Size, $"a coin landed at {landed}, the counter is at {counter.CanvasRect}");
        });
    }

    [Fact]
    public void AClearThatPaysNoCoinLeavesTheCountAtZeroAndStillOffersNext()
    {
        var world = new GameHarness();
        world.StartLevel();
        // With a minimum of 0 the score of 5 clears the level, yet it earns no coin.
        world.Manager.currentleveldetail.minPointtoclearlevel = 0;

        world.EndLevel(5);
        // Collects each different text over thirty frames, so a count that passes through another
        // number for a single frame is caught too.
        var seen = new HashSet<string>();
        for (int frame = 0; frame < 30; frame++)
        {
            world.Step();
            seen.Add(world.Manager.CoinText!.Text);
        }

        Assert.Equal(0, Globals.levelcoin);
        Assert.Equal(["0"], seen);
        Assert.False(world.IsShown("FlyingCoin1"));
        Assert.True(world.IsShown(nameof(GameManager.Nextbtn)));
    }

    [Fact]
    public void TheCoinsCountUpOneEveryEightThousandthsOfASecond()
    {
        var world = new GameHarness();
        world.SkipSplash();
        var label = new Label();
        world.Manager.Owner.Add(label);

        // The routine runs up to its first wait inside StartRoutine, so "1" is there before a
        // frame is stepped. A wait of 0.008 s is shorter than a frame of 1/60 s, so the next frame
        // shows "2". Five more frames would allow more numbers, but the count stops at its target
        // of 3.
        world.Manager.StartRoutine(ShakeLevelComplete.TextUpdater(label, 3), nameof(ShakeLevelComplete.TextUpdater));
        string first = label.Text;
        world.Step();
        string second = label.Text;
        world.Step(5);

        Assert.Equal(["1", "2", "3"], [first, second, label.Text]);
    }

    [Fact]
    public void TheCountUpToZeroShowsZeroAndNeverChanges()
    {
        var world = new GameHarness();
        world.SkipSplash();
        // Starts from "7" so that the "0" at the end must have been written by the routine.
        var label = new Label { Text = "7" };
        world.Manager.Owner.Add(label);

        world.Manager.StartRoutine(ShakeLevelComplete.TextUpdater(label, 0), nameof(ShakeLevelComplete.TextUpdater));
        world.Step(10);

        Assert.Equal("0", label.Text);
    }

    [Fact]
    public void TheSplashHidesAfterSixSecondsAndShowsTheMenu()
    {
        var world = new GameHarness();
        // Reads the splash 0.1 s before its limit and again 0.1 s after it.
        world.StepSeconds(SplashScreenManager.DefaultSeconds - 0.1f);
        bool upBefore = world.IsShown(nameof(GameManager.splashScreen));
        world.StepSeconds(0.2f);

        Assert.True(upBefore);
        Assert.False(world.IsShown(nameof(GameManager.splashScreen)));
        Assert.True(world.IsShown(nameof(GameManager.main)));
    }

    [Theory]
    [InlineData(11.6f, 0.5f, -12f)]
    [InlineData(11.4f, 0.5f, 11.9f)]
    [InlineData(11.5f, 0.5f, 12f)]
    [InlineData(-3f, 0.25f, -2.75f)]
    public void CloudsDriftAFixedStepAFrameAndWrapPastTwelve(float x, float speed, float after)
    {
        var world = new TestWorld();
        SceneObject cloud = world.Scene.Create("cloud");
        cloud.Transform.Position = new Vector2(x, 2f);
        // The speed is added once a frame without regard to the frame's length: 11.4 + 0.5 = 11.9.
        // Exactly 12 stays, since the wrap needs a position beyond it, and 11.6 + 0.5 = 12.1
        // restarts at -12 without carrying over the surplus.
        cloud.Add(new cloudMove { speed = speed });

        world.Step();

        Assert.Equal(after, cloud.Transform.Position.X, 4);
        Assert.Equal(2f, cloud.Transform.Position.Y);
    }

    [Fact]
    public void ThePowerPanelShowsAtItsDestinationAndASecondLaterGlidesToItsStart()
    {
        var world = new TestWorld();
        SceneObject arrow = world.Scene.Create("arrow");
        SceneObject panel = world.Scene.Create("panel");
        var rect = panel.Add(new UiRect());
        // Switched off before the component is added, so the SetActive(true) below is the moment
        // at which the panel is shown with its fields already set.
        panel.SetActive(false);
        var slider = panel.Add(new ScrollPowerPanel { StartPos = 0f, DestinationPos = 1400f, time = 0.5f, buttonobj = arrow });

        panel.SetActive(true);
        float shown = rect.AnchoredPosition.X;
        float arrowShown = arrow.Transform.LocalScale.X;
        // Still within the one second of rest. The next 0.7 s bring the total to 1.6 s, just past
        // the rest and the glide of 0.5 s.
        world.StepSeconds(0.9f);
        float held = rect.AnchoredPosition.X;
        world.StepSeconds(0.7f);

        Assert.Equal([1400f, 1400f], [shown, held]);
        Assert.Equal(-1f, arrowShown);
        Assert.Equal(0f, rect.AnchoredPosition.X);
        // The arrow is mirrored by its x scale: -1 while the panel is at its destination, 1 once
        // it has come to its start.
        Assert.Equal(1f, arrow.Transform.LocalScale.X);
        Assert.True(slider.istranslate && slider.IsMoveIn);

        // Toggle sends the panel back without the second of rest, so 0.6 s are enough for the 0.5
        // s glide.
        slider.Toggle();
        world.StepSeconds(0.6f);

        Assert.Equal(1400f, rect.AnchoredPosition.X);
        Assert.False(slider.istranslate || slider.IsMoveIn);
    }
}
