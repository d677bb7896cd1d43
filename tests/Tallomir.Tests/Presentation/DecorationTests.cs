/*
 * Checks the motion of scenery at two scales. Single decorations are put alone into a bare
 * TestWorld, stepped, and their transform is compared with worked numbers. The menu scenery and
 * its shell are watched inside a full GameHarness that is driven by clicks and keys. Each test
 * builds its own world, so no state is passed on through fields of the class.
 */
using System.Numerics;
using Tallomir.Game.Content.Play;
using Tallomir.Game.Level;
using Tallomir.Game.Presentation;
using Tallomir.Platform.Animation;
using Tallomir.Platform.Input;
using Tallomir.Platform.Scenes;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Presentation;

/// <summary>The turning and rising decorations, and the living scenery behind the splash and the main menu.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class DecorationTests : GameStaticsTest
{
    /// <summary>
    /// The angle follows start + 10 x seconds x timeScale: 45 + 10 x 0.5 = 50, and -20 + 10 x 3 x
    /// 0.5 = -5. A time scale of 0 leaves the star at 30.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 10f)]
    [InlineData(45f, 0.5f, 1f, 50f)]
    [InlineData(-20f, 3f, 0.5f, -5f)]
    [InlineData(30f, 1f, 0f, 30f)]
    public void ADecorationTurnsTenDegreesAScaledSecond(float start, float seconds, float timeScale, float after)
    {
        var world = new TestWorld();
        world.Scene.Time.TimeScale = timeScale;
        SceneObject star = world.Scene.Create("star");
        star.Transform.LocalRotation = start;
        star.Add<rotateObj>();

        world.StepSeconds(seconds);

        Assert.Equal(after, star.Transform.LocalRotation, 3);
    }

    // One second is 60 frames of 1/60 s. From 5.51 the bubble passes 6 on frame 30, starts again at
    // (0, -6) on frame 31 and climbs on that frame and the 29 left.
    [Theory]
    [InlineData(2f, 0f, 0f, 1f, 1f, 2f, 1f)]
    [InlineData(2f, 5.51f, 0f, 1f, 1f, 0f, -5.5f)]
    [InlineData(0f, 0f, 90f, 1f, 1f, -1f, 0f)]
    [InlineData(2f, 1f, 0f, 1f, 0f, 2f, 1f)]
    public void ABubbleRisesAUnitAScaledSecondAlongItsUpAndWrapsAboveItsLimit(float x, float y, float rotation, float seconds, float timeScale, float afterX, float afterY)
    {
        var world = new TestWorld();
        world.Scene.Time.TimeScale = timeScale;
        SceneObject bubble = world.Scene.Create("bubble");
        bubble.Transform.LocalPosition = new Vector2(x, y);
        bubble.Transform.LocalRotation = rotation;
        // Up turns with the object: rotated by 90 degrees it points along negative x, so one
        // second takes the bubble from (0, 0) to (-1, 0). The wrap also sets x back to 0, which is
        // why the second row starts at x = 2 and ends at x = 0.
        bubble.Add(new Translate { maxLimit = 6f, minLimit = -6f });

        world.StepSeconds(seconds);

        Assert.Equal(afterX, bubble.Transform.LocalPosition.X, 3);
        Assert.Equal(afterY, bubble.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void TheSceneryLivesBehindTheSplashAndTheMenuAndNeverOverALevel()
    {
        var world = new GameHarness();
        SceneObject scenery = world.Scene.FindByName(GameScene.MenuSceneryName)!;
        // Each state is copied as the walk passes it, because the one scenery object is switched
        // on and off along the way and the asserts run at the end.
        bool onSplash = scenery.ActiveInHierarchy;
        world.SkipSplash();
        bool onMenu = scenery.ActiveInHierarchy;
        world.Click("PlayButton");
        bool onStages = scenery.ActiveInHierarchy;
        world.Click(GameHarness.FirstStage);
        world.Click("Level1");
        bool inLevel = scenery.ActiveInHierarchy;
        // Escape inside a level only asks for confirmation, so YesButton is needed to get to the
        // map. From there two more Escapes lead back to the main menu.
        world.TapKey(Key.Escape);
        world.Click("YesButton");
        world.StepSeconds(1f);
        bool onMap = scenery.ActiveInHierarchy;
        world.TapKey(Key.Escape);
        world.TapKey(Key.Escape);
        world.Step();
        bool backOnMenu = scenery.ActiveInHierarchy;

        Assert.True(world.IsShown(nameof(GameManager.main)));
        Assert.Equal([true, true, false, false, false, true], [onSplash, onMenu, onStages, inLevel, onMap, backOnMenu]);
    }

    [Fact]
    public void TheMenuShellOpensAndClosesNowAndThen()
    {
        var world = new GameHarness();
        world.SkipSplash();
        Animator shell = world.Scene.FindByName("Shell")!.Get<Animator>()!;

        world.StepSeconds(12f);

        // Take(3) allows further triggers within the twelve seconds, but fewer than three, or
        // another order, fails.
        Assert.Equal(["Open", "Close", "Open"], shell.Fired.Take(3));
        Assert.True(world.IsShown(nameof(GameManager.main)));
    }
}
