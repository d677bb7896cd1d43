using System.Numerics;
using Tallomir.Game.Bow;
using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;
using Tallomir.Tests.Game;

using Tallomir.Tests.Harness;
using Tallomir.Tests.Hits;

namespace Tallomir.Tests.Play;

/// <summary>A blast area kills and scores every fish kind that swims as a plain swimmer, whatever its live tag.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class BlastKindsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void ABlastAreaOverAFishOfEachKindKillsItScoresItAndTakesItOffTheLiveList(int kind)
    {
        var world = new GameHarness();
        world.StartLevel();
        world.EmptyTheSea();
        var at = new Vector2(-1f, 0.5f);
        SceneObject fish = world.SpawnStill(kind, at).Owner;
        world.Step();

        world.Scene.Instantiate(world.Scene.Templates.Load(ArrowFunction.BlastAreaTemplateName)!, at);
        world.StepSeconds(0.2f);

        Assert.Equal(Tags.DeadFish, fish.Tag);
        Assert.DoesNotContain(fish, world.Manager.instantiatedfish);
        Assert.NotEqual(0, Collector.Instance!.score);
        Assert.Equal(0, world.Errors);
    }
}
