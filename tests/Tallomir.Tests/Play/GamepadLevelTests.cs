/*
 * Plays level 1 from start to finish by setting pad buttons and the left stick. Tap moves through
 * the menus, then a loop waits for the bow to be ready and calls ShootAtTheNearestFish until the
 * level ends. The test then holds the score against the level's own limits and the stored
 * progress, so retuning those limits changes what it expects. Aiming uses the game's shot solver
 * on fish positions read from the scene.
 */
using System.Numerics;
using Tallomir.Game.Bots;
using Tallomir.Game.Bow;
using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.Input;
using Tallomir.Platform.Scenes;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Play;

/// <summary>Level 1 from the splash to the result panel with nothing but a gamepad.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class GamepadLevelTests : GameStaticsTest
{
    private readonly GameHarness world;

    /// <summary>
    /// Built in the constructor body, which runs after the GameStaticsTest constructor; a field
    /// initializer would run before it.
    /// </summary>
    public GamepadLevelTests() => world = new GameHarness();

    private GameManager Manager => world.Manager;

    [Fact]
    public void AWholeLevelIsPlayedWithThePadAloneAndItsScoreDecidesTheOutcome()
    {
        world.SkipSplash();
        Tap(PadButton.A);          // shows the ring
        Tap(PadButton.DpadUp);     // onto Play
        Tap(PadButton.A);
        Assert.True(world.RunUntil(() => world.IsShown("StageScreen")), string.Join(" ", world.Shown));
        Tap(PadButton.A);
        Tap(PadButton.A);          // the first stage
        Assert.True(world.RunUntil(() => world.IsShown("level")), string.Join(" ", world.Shown));
        Tap(PadButton.A);
        Tap(PadButton.A);          // level 1, the only open slot
        Assert.True(world.RunUntil(() => PlayScene.ReadyToShoot(Manager, world.Scene, out _)), string.Join(" ", world.Shown));
        int shots = 0;
        world.Bow.ArrowShot += () => shots++;
        // The cap of 40 tries makes a level that never ends fail at the result panel check instead
        // of looping forever. A try in which the bow isn't ready within 3 seconds is used up
        // without a shot.
        for (int tries = 0; tries < 40 && !Globals.GameComplete && !Globals.isgameover; tries++)
        {
            if (world.RunUntil(() => PlayScene.ReadyToShoot(Manager, world.Scene, out _), 3f))
            {
                ShootAtTheNearestFish();
            }
        }

        Assert.True(world.RunUntil(() => world.IsShown("GameoverScreen"), 10f), string.Join(" ", world.Shown));
        Assert.Equal(Manager.currentleveldetail.ArrowShotCount, shots);
        Assert.Equal("0", Manager.arrowremain!.Text);
        Assert.Empty(world.Problems);
        LevelDetails level = Manager.currentleveldetail;
        int score = Globals.currentpoints;
        Assert.True(score >= level.minPointtoclearlevel, $"Aimed with the stick, level 1 should be cleared; it scored {score}.");
        Assert.True(ProgressDocument.TryParse(world.Installed.Store.GetString(MyLevelManager.ProgressKey), out AllLevel? progress));
        Assert.Equal(StarsFor(level, score), progress.alllevel[0].starcount);
        // The list counts from zero: entry 0 is level 1, whose stars were just checked, and entry
        // 1 is level 2, which clearing level 1 must open.
        Assert.True(progress.alllevel[1].isunlocked);
    }

    /// <summary>
    /// Tested from the highest limit down, so the first one reached decides; a score equal to a
    /// limit earns it.
    /// </summary>
    private static int StarsFor(LevelDetails level, int score) =>
        score >= level.threestarmin ? 3 : score >= level.twostarmin ? 2 : score >= level.onestarmin ? 1 : 0;

    // Leans the stick away from where the nearest fish in front of the bow will be, holds A for a few frames and lets go.
    private void ShootAtTheNearestFish()
    {
        const int HoldFrames = 10;
        ArrowRotate bow = world.Bow;
        Vector2 pivot = bow.Transform.Position;
        // The bow shoots toward negative X, so only fish more than one unit to its left are
        // candidates, nearest first.
        List<SceneObject> fish = [.. AimingBot.LiveFish(Manager).Where(one => FishTracker.CentreOf(one).X < pivot.X - 1f).OrderBy(one => Vector2.Distance(FishTracker.CentreOf(one), pivot))];
        Vector2 direction = new(-1f, 0f);
        if (fish.Count > 0)
        {
            SceneObject target = fish[0];
            Vector2 before = FishTracker.CentreOf(target);
            // One frame passes between the two readings, so their difference divided by the frame
            // time is the fish's velocity.
            world.Step();
            Vector2 now = FishTracker.CentreOf(target);
            Vector2 velocity = (now - before) / world.FrameSeconds;
            // Leads the target by the 10 held frames plus two. With frames of 1/60 s that is 0.2
            // s, so a fish moving at 0.5 units a second is aimed at 0.1 units ahead.
            Vector2 ahead = now + velocity * ((HoldFrames + 2) * world.FrameSeconds);
            float speed = BowView.SpeedOf(ArrowRotate.MinForce + ArrowRotate.MaxPull);
            // Without a solution, or without a fish, the shot goes level to the left, so the try
            // still spends an arrow.
            if (ShotSolver.Solve(pivot, speed, ahead, velocity, world.Scene.Physics.Gravity) is { } solved)
            {
                direction = solved.Direction;
            }
        }

        // The stick pulls the string, so it leans opposite to the flight: a shot toward (-1, 0)
        // needs the stick at (1, 0).
        world.Pad.LeftStick = -direction;
        world.Pad.Set(PadButton.A, true);
        world.Step(HoldFrames);
        world.Pad.Set(PadButton.A, false);
        world.Step();
    }

    private void Tap(PadButton button)
    {
        world.Pad.Set(button, true);
        world.Step();
        world.Pad.Set(button, false);
        // The button is up again before this wait, so two taps in a row count as two presses, and
        // the menu has time to react in between.
        world.StepSeconds(0.3f);
    }
}
