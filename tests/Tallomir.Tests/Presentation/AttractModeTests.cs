/*
 * Lets the harness clock run on an untouched main menu until AttractMode starts its demo, then
 * checks how the demo behaves and ends. Waits are written relative to AttractMode.IdleSeconds, so
 * they follow a change of that value. What the player owns is recorded before the demo and
 * compared after it. Give turns an Input value into the matching harness call, and Attract reads
 * the static instance afresh at each use.
 */
using System.Numerics;
using Tallomir.Game.Bow;
using Tallomir.Game.Level;
using Tallomir.Game.Presentation;
using Tallomir.Platform.Input;
using Tallomir.Platform.Storage;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Presentation;

/// <summary>The main menu left alone plays a demo, which stores nothing and gives way to any input.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class AttractModeTests
{
    public enum Input
    {
        Escape,
        Click,
        Wheel,
        Move,
    }

    [Fact]
    public void AMinuteWithoutInputOnTheMainMenuStartsTheDemoAndInputBeforeItPutsItOff()
    {
        var world = new GameHarness();
        world.SkipSplash();
        world.StepSeconds(AttractMode.IdleSeconds - 5f);
        // The move comes 5 seconds before the limit and starts the count again, so 10 seconds
        // later the demo is still off although more than IdleSeconds have passed in total.
        world.MoveTo(new Vector2(0.3f, 0.3f));
        world.StepSeconds(10f);
        Assert.False(Attract.IsPlaying);

        // Together with the 10 seconds above this makes IdleSeconds + 1 since the move, just past
        // the limit.
        world.StepSeconds(AttractMode.IdleSeconds - 9f);

        Assert.True(Attract.IsPlaying, $"idle {Attract.Idle}, shown {string.Join(",", world.Shown)}");
        Assert.Contains("start", world.Shown);
        Assert.DoesNotContain("main", world.Shown);
        Assert.True(world.IsShown("DemoBadge"));
    }

    [Theory]
    [InlineData(Input.Escape)]
    [InlineData(Input.Click)]
    [InlineData(Input.Wheel)]
    [InlineData(Input.Move)]
    public void TheDemoShootsStoresNothingAndAnyInputReturnsToTheMainMenu(Input input)
    {
        var world = new GameHarness();
        world.SkipSplash();
        int coins = Globals.G_Coins;
        // Stops one second short of the demo, so that the store is copied before the demo could
        // write to it.
        world.StepSeconds(AttractMode.IdleSeconds - 1f);
        List<StoredValue> before = [.. world.Installed.Store.All()];
        int shots = 0;
        world.Manager.bow!.Get<ArrowRotate>()!.ArrowShot += () => shots++;

        // The first of these 4 seconds uses up the idle time, which leaves about 3 seconds of demo
        // for at least three shots.
        world.StepSeconds(4f);
        Assert.True(Attract.IsPlaying);
        Assert.True(shots >= 3, $"the demo shot {shots} arrows in 3 s");
        Assert.False(world.IsShown("FirstShotHintLine"));
        Give(world, input);
        // The input gets two frames to take effect before the menu is checked.
        world.Step(2);

        Assert.False(Attract.IsPlaying);
        Assert.Equal(["main"], world.Shown);
        Assert.False(world.IsShown("DemoBadge"));

        // Nothing of the left level comes back over the menu: no verdict of its last arrows.
        world.StepSeconds(4f);
        Assert.Equal(["main"], world.Shown);
        Assert.Equal(before, world.Installed.Store.All());
        Assert.Equal(coins, Globals.G_Coins);
        Assert.Empty(world.Problems);
    }

    [Fact]
    public void TheDemoEndsWithItsLevelAndTheMenuWaitsAnotherMinute()
    {
        var world = new GameHarness();
        world.SkipSplash();
        world.StepSeconds(AttractMode.IdleSeconds + 0.1f);
        Assert.True(Attract.IsPlaying);

        // The 300 seconds are an upper limit for one demo level; RunUntil returning false would
        // mean that it never ended.
        Assert.True(world.RunUntil(() => !Attract.IsPlaying, seconds: 300f));

        Assert.Equal(["main"], world.Shown);
        // Stays one second below the limit: the idle count must start from zero when the demo
        // ends, or a new demo would already be running.
        world.StepSeconds(AttractMode.IdleSeconds - 1f);
        Assert.False(Attract.IsPlaying);
    }

    private static AttractMode Attract => AttractMode.Instance!;

    private static void Give(GameHarness world, Input input)
    {
        switch (input)
        {
            case Input.Escape: world.TapKey(Key.Escape); break;
            case Input.Click: world.ClickAt(new Vector2(640f, 360f)); break;
            case Input.Wheel: world.Wheel(new Vector2(0f, 0f), 1f); break;
            default: world.MoveTo(new Vector2(0.9f, 0.9f)); break;
        }
    }
}
