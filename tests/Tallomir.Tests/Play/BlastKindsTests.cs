/*
 * Puts one motionless fish of each listed kind into an otherwise emptied level, drops a blast area
 * on the same point and reads the result from the fish's tag, the live list and the score.
 */
using System.Numerics;
using Tallomir.Game.Bow;
using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;
using Tallomir.Tests.Game;

using Tallomir.Tests.Harness;
using Tallomir.Tests.Hits;

namespace Tallomir.Tests.Play;

/// <summary>A blast area kills and scores every fish kind that one blast kills, each under its own dead tag.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class BlastKindsTests
{
    [Theory]
    [InlineData(1, Tags.DeadFish)]
    [InlineData(2, Tags.DeadFish)]
    [InlineData(3, Tags.DeadFish)]
    [InlineData(4, Tags.DeadFish)]
    [InlineData(5, Tags.DeadGoldFish)]
    [InlineData(6, Tags.DeadPirana)]
    [InlineData(7, Tags.DeadFishBlow)]
    [InlineData(9, Tags.DeadInvisible)]
    public void ABlastAreaOverAFishOfEachKindKillsItScoresItAndTakesItOffTheLiveList(int kind, string deadTag)
    {
        var world = new GameHarness();
        world.StartLevel();
        world.EmptyTheSea();
        var at = new Vector2(-1f, 0.5f);
        SceneObject fish = world.SpawnStill(kind, at).Owner;
        world.Step();

        // The blast goes straight onto the fish's own position, so no arrow flight or aim can
        // decide the result.
        world.Scene.Instantiate(world.Scene.Templates.Load(ArrowFunction.BlastAreaTemplateName)!, at);
        world.StepSeconds(0.2f);

        Assert.Equal(deadTag, fish.Tag);
        Assert.DoesNotContain(fish, world.Manager.instantiatedfish);
        // The points only have to be non-zero; the dead tag is what tells the kinds apart.
        Assert.NotEqual(0, Collector.Instance!.score);
        Assert.Equal(0, world.Errors);
    }
}
