/*
 * Checks what an arrow does to the fish it meets and what the game records for it: tags, score,
 * pop-ups, coins, blast areas and the run of same-kind kills. Tests place a motionless fish, send
 * an arrow either by the player's shot (ShootWorld) or directly with a chosen start and velocity
 * (Fire), then step frames until a tag changes or the arrow is gone. Expected values are read from
 * both the scene and the game's statics, so these tests share the collection that keeps such tests
 * from running side by side.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Tallomir.Game.Bow;
using Tallomir.Game.Content.Play;
using Tallomir.Game.Fish;
using Tallomir.Game.Level;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Scenes;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Hits;

[Collection(GameStaticsCollection.Name)]
public sealed class ArrowHitTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so every case gets its own freshly started
    /// game.
    /// </summary>
    private readonly GameHarness world = HitsPlay.Start();

    private GameManager Manager => world.Manager;

    /// <summary>
    /// The kind of the last fish shot and how many of that kind in a row, read together so that one
    /// comparison covers both.
    /// </summary>
    private (int Last, int Count) Run => (Manager.lastshootedfish, Manager.hatrickcount);

    [Fact]
    public void AShotFromTheBowSticksInTheFishItKillsAndTheBodyComesToRestInTheBasket()
    {
        Swimmer fish = world.SpawnStill(1, new Vector2(3f, -0.6f));

        world.ShootWorld(new Vector2(1.5f, 0f));
        Assert.True(world.RunUntil(() => fish.Owner.Tag == Tags.DeadFish));

        // The arrow becomes a child of the fish it kills, which is how it is found here and why it
        // travels with the body.
        SceneObject arrow = Assert.Single(fish.Owner.Transform.Children, child => child.Owner.Get<ArrowFunction>() is not null).Owner;
        Assert.Equal(Tags.UsedArrow, arrow.Tag);
        // A stuck arrow is inert: physics no longer moves it, and with its collider and script off
        // it cannot hit a second fish.
        Assert.True(arrow.Get<Rigidbody>()!.IsKinematic);
        Assert.False(arrow.Get<BoxCollider>()!.Enabled);
        Assert.False(arrow.Get<ArrowFunction>()!.Enabled);
        Assert.DoesNotContain(fish.Owner, Manager.instantiatedfish);
        Assert.Equal("Score : 6", world.ScoreLine);
        Assert.Equal(["+6"], world.PopUps);
        Assert.Equal((1, 1), Run);

        // The body needs time to fall, hence the longer limit of 5 seconds.
        Assert.True(world.RunUntil(() => world.Collector.collectedFish.Contains(fish.Owner), 5f));
        world.Step();

        Assert.Contains(fish.Transform.Position, world.BasketPoints);
        Assert.False(fish.Enabled);
        Assert.True(fish.rb!.IsKinematic);
        Assert.False(fish.mycollider!.Enabled);
        Assert.Equal((Collector.SortingLayerName, 3), (fish.livesr!.SortingLayer, fish.livesr.OrderInLayer));
        List<string> layers = [.. world.Scene.Rendering.SortingLayers];
        // The range means strictly between the two layers: with the basket's back at index 4 and
        // the fish at 8, only 5 to 7 pass. The body is thus drawn over the basket's back and under
        // the living fish.
        Assert.InRange(layers.IndexOf(Collector.SortingLayerName), layers.IndexOf(GameScene.BasketBackSortingLayer) + 1, layers.IndexOf(GameScene.FishSortingLayer) - 1);
        Assert.False(fish.deadsr!.Owner.ActiveSelf);
        Assert.Same(fish.Owner, arrow.Parent);
        // One fish is in the list again although the shot one was removed, so another has come in
        // to replace it.
        Assert.NotSame(fish.Owner, Assert.Single(Manager.instantiatedfish));

        // The state dump must report the same score, basket and run as the live objects.
        JsonObject dump = ScoreStateSection.Read(world.Scene)!;
        Assert.Equal(6, (int)dump["score"]!);
        Assert.Equal(fish.Owner.Name, (string)Assert.Single(dump["basket"]!.AsArray())!);
        Assert.Equal(1, (int)dump["lastshootedfish"]!);
        Assert.Equal(1, (int)dump["hatrickcount"]!);
        Assert.Empty(world.Problems);
    }

    [Theory]
    [InlineData(5, Tags.GoldFish, Tags.DeadGoldFish)]
    [InlineData(6, Tags.Pirana, Tags.DeadPirana)]
    [InlineData(7, Tags.BlowFish, Tags.DeadFishBlow)]
    [InlineData(9, Tags.Invisible, Tags.DeadInvisible)]
    public void ASpecialFishIsKilledAndScoredUnderItsOwnDeadTag(int kind, string liveTag, string deadTag)
    {
        Swimmer fish = world.SpawnStill(kind, new Vector2(3f, -0.6f));
        Assert.Equal(liveTag, fish.Owner.Tag);

        world.ShootWorld(new Vector2(1.5f, 0f));

        Assert.True(world.RunUntil(() => fish.Owner.Tag == deadTag));
        Assert.False(fish.ismove);
        // The points differ from kind to kind and are not fixed here; the test only asks that
        // something was scored.
        Assert.NotEqual("Score : 0", world.ScoreLine);
        Assert.DoesNotContain(fish.Owner, Manager.instantiatedfish);
        Assert.Empty(world.Problems);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThroughATriggerAnArrowKillsAndFliesOnAndThroughACollisionItSticksAndCounts(bool trigger)
    {
        Swimmer fish = world.SpawnStill(1, new Vector2(-2f, 0f));
        fish.mycollider!.IsTrigger = trigger;
        // Starts from a run of two of kind 3, so the outcomes can be told apart: untouched is (3,
        // 2), broken is (0, 0), and a kill of kind 1 that counts starts over at (1, 1).
        Manager.lastshootedfish = 3;
        Manager.hatrickcount = 2;
        var flight = new Vector2(-30f, 0f);

        ArrowFunction arrow = world.Fire(world.Bow.ArrowPrefab!, ArrowModes.Normal, new Vector2(1f, 0f), flight);
        Assert.True(world.RunUntil(() => fish.Owner.Tag == Tags.DeadFish));

        Assert.Equal("Score : 6", world.ScoreLine);
        if (trigger)
        {
            Assert.Equal(Tags.Arrow, arrow.Owner.Tag);
            Assert.Null(arrow.Owner.Parent);
            // The velocity is exactly the one it was fired with, so the kill neither slowed nor
            // turned the arrow.
            Assert.Equal(flight, arrow.Owner.Get<Rigidbody>()!.LinearVelocity);
            Assert.Equal((3, 2), Run);

            // Out of the field it goes, and a shot that left the field breaks the run.
            Assert.True(world.RunUntil(() => arrow.Owner.IsDestroyed));
            Assert.Equal((0, 0), Run);
        }
        else
        {
            Assert.Equal(Tags.UsedArrow, arrow.Owner.Tag);
            Assert.Same(fish.Owner, arrow.Owner.Parent);
            Assert.Equal((1, 1), Run);
        }
    }

    /// <summary>
    /// A normal arrow sticks in the body and yields one coin; a blast arrow yields one blast area
    /// and no coin.
    /// </summary>
    [Theory]
    [InlineData(ArrowModes.Normal, 1, 0)]
    [InlineData(ArrowModes.Blast, 0, 1)]
    public void AnArrowIntoADeadFishSticksForACoinUnlessItExplodes(int power, int coins, int blastAreas)
    {
        Swimmer fish = world.SpawnStill(2, new Vector2(0f, 0f));
        fish.KillFish();
        // Read after the kill, so that the points for killing the fish do not hide a change made
        // by the arrow.
        int scoreBefore = world.Collector.score;
        Template template = power == ArrowModes.Blast ? world.Bow.ArrowPrefabPower3! : world.Bow.ArrowPrefab!;

        ArrowFunction arrow = world.Fire(template, power, new Vector2(1.4f, 0.1f), new Vector2(-50f, 0f));
        // At 50 units a second, 0.2 seconds covers 10 units, ample for the 1.4 to the fish.
        Assert.True(world.RunUntil(() => arrow.Owner.Tag != Tags.Arrow || arrow.Owner.IsDestroyed, 0.2f));

        Assert.Equal(coins, world.CopiesOf(ArrowFunction.CoinTemplateName).Count);
        Assert.Equal(blastAreas, world.CopiesOf(ArrowFunction.BlastAreaTemplateName).Count);
        Assert.Equal(coins, Globals.doubleaimExtracoin);
        // Both sides are booleans: the arrow must be stuck in the fish when a coin is due, and
        // must not be when it explodes.
        Assert.Equal(coins == 1, arrow.Owner.Parent == fish.Owner && arrow.Owner.Tag == Tags.UsedArrow);
        world.StepSeconds(PlayFieldBuilder.CoinSeconds + 0.1f);
        Assert.Empty(world.CopiesOf(ArrowFunction.CoinTemplateName));
        Assert.Equal(scoreBefore, world.Collector.score);
    }

    /// <summary>
    /// The explosion leaves two areas at the same point, yet the fish scores 6 once, with one
    /// pop-up. The run stays at (0, 0), where a normal arrow that sticks would make it (1, 1).
    /// </summary>
    [Fact]
    public void ABlastArrowOnALiveFishLeavesTwoBlastAreasThatCreditTheFishOnce()
    {
        Swimmer fish = world.SpawnStill(1, new Vector2(-1f, 0f));

        ArrowFunction arrow = world.Fire(world.Bow.ArrowPrefabPower3!, ArrowModes.Blast, new Vector2(1f, 0f), new Vector2(-40f, 0f));
        Assert.True(world.RunUntil(() => arrow.Owner.IsDestroyed, 0.2f));

        List<SceneObject> areas = world.CopiesOf(ArrowFunction.BlastAreaTemplateName);
        Assert.Equal(2, areas.Count);
        Assert.Equal(areas[0].Transform.Position, areas[1].Transform.Position);
        Assert.True(arrow.shootedhit);
        Assert.True(world.RunUntil(() => fish.Owner.Tag == Tags.DeadFish, 0.1f));
        // One more frame gives the second area a chance to credit the fish again before the score
        // is read.
        world.Step();
        Assert.Equal("Score : 6", world.ScoreLine);
        Assert.Equal(["+6"], world.PopUps);
        Assert.Equal((0, 0), Run);

        world.StepSeconds(blast1.LifeSeconds + 0.1f);
        Assert.Empty(world.CopiesOf(ArrowFunction.BlastAreaTemplateName));
    }

    /// <summary>
    /// The kill is worth 2 points at once, and the end of the stun adds the same 2 again, making 4.
    /// The fish stays dead and still throughout.
    /// </summary>
    [Fact]
    public void AStunnedFishKilledByAnArrowIsCreditedAgainWhenItsStunRunsOut()
    {
        Swimmer fish = world.SpawnStill(3, new Vector2(-1f, 0f));
        fish.StartVibrate();

        world.Fire(world.Bow.ArrowPrefab!, ArrowModes.Normal, new Vector2(1f, 0f), new Vector2(-40f, 0f));
        Assert.True(world.RunUntil(() => fish.Owner.Tag == Tags.DeadFish, 0.2f));
        Assert.Equal("Score : 2", world.ScoreLine);

        // The stun began before the arrow was fired, so waiting its full length from here is sure
        // to pass its end.
        world.StepSeconds(Move.StunSeconds);

        Assert.Equal("Score : 4", world.ScoreLine);
        Assert.Equal(4, Globals.currentpoints);
        Assert.Equal(Tags.DeadFish, fish.Owner.Tag);
        Assert.False(fish.ismove);
    }
}
