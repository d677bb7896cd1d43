/*
 * Covers how an ordinary fish moves, freezes, dies and is caught, mostly on numbered kinds that
 * swim in the manager's pond. A test spawns a fish, triggers one event through the manager or the
 * fish itself, then advances simulated time with `Step` or `Run` and reads the fish's flags, tag
 * and position. Timed effects are pinned by checking just before and just after they are due. The
 * manager's live list, its target and basket points, and the static ice event are the state that
 * ties the fish to the rest of the game.
 */
using System.Numerics;
using Tallomir.Game.Fish;
using Tallomir.Game.Level;
using Tallomir.Platform.Animation;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Scenes;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Fish;

[Collection(GameStaticsCollection.Name)]
public sealed class MoveTests
{
    private readonly GameHarness pond = FishPlay.Start();

    /// <summary>
    /// Looked up on each use, so it follows the basket if the basket moves.
    /// </summary>
    private Vector2 BasketPoint => pond.Manager.basketfishpos[Move.BasketPointIndex].Position;

    [Theory]
    [InlineData(-1f, false)]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void AFishHeadsRightOnlyForATargetStrictlyToItsRightAndFacesWhereItHeads(float targetOffset, bool expectRight)
    {
        Swimmer fish = pond.Spawn(1, new(0f, 0f));
        Transform only = pond.Scene.Create("OnlyTarget").Transform;
        only.Position = new Vector2(targetOffset, 2f);
        // With the same transform in every slot, the random draw cannot affect the result.
        pond.Manager.movementpos = [.. Enumerable.Repeat(only, Move.WanderTargetCount)];

        fish.FindTarget();
        pond.Step();

        Assert.Equal(expectRight, fish.G_GoRight);
        // The artwork faces left at scale 1, so heading right mirrors it: offset 1 gives X scale
        // -1, while offsets 0 and -1 both count as left and give 1.
        Assert.Equal(new Vector2(expectRight ? -1f : 1f, 1f), fish.Transform.LocalScale);
    }

    [Fact]
    public void ASwimmingFishWandersAmongTheFirstTwelveTargetsOnly()
    {
        Transform extra = pond.Scene.Create("NeverDrawn").Transform;
        // The extra target sits at index `WanderTargetCount`, the first one outside the range a
        // fish may draw from, so an off-by-one in the draw would reach it.
        pond.Manager.movementpos = [.. pond.Manager.movementpos.Take(Move.WanderTargetCount), extra];
        Swimmer fish = pond.Spawn(3, new(0f, 0f));
        var visited = new HashSet<Transform>();

        // 3000 frames make one simulated minute, long enough for many route choices; the bound of
        // more than four targets is loose because the draws are random.
        for (int frame = 0; frame < 3000; frame++)
        {
            pond.Step();
            visited.Add(fish.targetTransform!);
        }

        Assert.DoesNotContain(extra, visited);
        Assert.True(visited.Count > 4, $"only {visited.Count} targets in a minute");
    }

    [Fact]
    public void TheFirstThawToFinishEndsTheFreezeEvenAfterASecondIceAttack()
    {
        Swimmer fish = pond.Spawn(1, new(0f, 0f));
        Animator animator = fish.myanimator!;
        pond.Run(1f);

        pond.Manager.IceAttack();
        Vector2 held = fish.Transform.Position;
        pond.Run(4f);
        pond.Manager.IceAttack();
        // Now 9.9 seconds after the first attack and 5.9 after the second, so the fish is still
        // held. The next 0.2 seconds pass the first thaw at ten seconds, which frees it although
        // the second thaw is four seconds away.
        pond.Run(5.9f);

        Assert.True(fish.isfreeze);
        Assert.False(animator.Enabled);
        Assert.Equal(held, fish.Transform.Position);
        pond.Run(0.2f);
        Assert.False(fish.isfreeze);
        Assert.True(animator.Enabled);
        Assert.NotEqual(held, fish.Transform.Position);
        // Carries the clock past the second thaw, at about 14 seconds, to show that it leaves the
        // fish free.
        pond.Run(4f);
        Assert.False(fish.isfreeze);
    }

    [Fact]
    public void LightningStunsAFishWhichDiesTwoSecondsLaterOffTheLiveListAndHomes()
    {
        Swimmer fish = pond.Spawn(2, new(3f, 1f));
        pond.Run(0.5f);

        fish.StartVibrate();
        pond.Run(1.9f);
        Assert.Equal(Move.VibrateTrigger, fish.myanimator!.LastTrigger);
        // At 1.9 seconds the stunned fish is frozen but still alive: it keeps its live tag,
        // `ismove` stays true and it remains listed. Death comes between here and 2.1 seconds.
        Assert.Equal((Tags.Fish, true, true), (fish.Owner.Tag, fish.ismove, fish.isfreeze));
        Assert.Contains(fish.Owner, pond.Manager.instantiatedfish);

        pond.Run(0.2f);
        Assert.Equal((Tags.DeadFish, false), (fish.Owner.Tag, fish.ismove));
        Assert.False(fish.myanimator.Enabled);
        Assert.DoesNotContain(fish.Owner, pond.Manager.instantiatedfish);
        float before = Vector2.Distance(fish.Transform.Position, BasketPoint);
        pond.Run(0.3f);
        Assert.Equal(Move.HomingSpeed, fish.rb!.LinearVelocity.Length(), 3);
        Assert.True(Vector2.Distance(fish.Transform.Position, BasketPoint) < before);
    }

    [Theory]
    [InlineData(6f, 3f, 0f)]
    [InlineData(-6f, 4f, 0f)]
    [InlineData(0.5f, 3.5f, 0f)]
    [InlineData(1.5f, 0.5f, 90f)]
    [InlineData(-3f, -4f, 180f)]
    [InlineData(7.5f, -4f, -90f)]
    public void AKilledFishSteersIntoItsBasketPointFromAnywhereOnTheField(float x, float y, float rotation)
    {
        Swimmer fish = pond.Spawn(1, new(x, y));
        pond.Step();
        fish.Transform.Rotation = rotation;

        // Sets the two marks of death directly instead of calling `KillFish`, so the homing is
        // tested on its own, from the given place and rotation.
        fish.Owner.Tag = Tags.DeadFish;
        fish.ismove = false;

        // The body homes on its basket point until the basket's catch area takes it and parks it on one of the points.
        Assert.True(pond.RunUntil(() => pond.Collector.collectedFish.Contains(fish.Owner), seconds: 6f), "the basket never caught the body");
        Assert.False(fish.Enabled);
        Assert.Contains(fish.Transform.Position, pond.Manager.basketfishpos.Select(point => point.Position));
        // Ten more frames show that the parked body stays put and is no longer steered.
        pond.Step(10);
        Assert.Contains(fish.Transform.Position, pond.Manager.basketfishpos.Select(point => point.Position));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(8, false)]
    public void AnArrowStrikesAnOrdinaryFishSolidlyButPassesThroughAToughOne(int kind, bool expectStruck)
    {
        Swimmer fish = pond.Spawn(kind, new(0f, 0f));
        var flight = new Vector2(25f, 0f);
        // At 25 units a second the arrow crosses the three units to the fish in about 0.12
        // seconds, well within the half second run.
        Rigidbody arrow = Arrow(new(-3f, 0f), flight);

        pond.Run(0.5f);

        Assert.Equal(expectStruck, !fish.ismove);
        // Without gravity only a contact can alter the flight, so an exactly unchanged velocity
        // proves the arrow passed through; kind 8 has a trigger collider.
        Assert.Equal(expectStruck, arrow.LinearVelocity != flight);
    }

    [Fact]
    public void AFishEatenByAPiranhaSinksAsBonesAndANewFishComesAtOnce()
    {
        Swimmer fish = pond.Spawn(4, new(1f, 1f));
        pond.Run(0.5f);

        fish.DeadBone();
        pond.Run(1f);

        Assert.True(fish.deadsr!.Enabled);
        Assert.False(fish.livesr!.Enabled);
        Assert.False(fish.mycollider!.Enabled);
        Assert.False(fish.Enabled);
        Assert.True(fish.Transform.Position.Y < 0f);
        // The eaten fish must have dropped its ice entry, or a later attack would still call it; a
        // null event also passes.
        Assert.Null(GameManager.subscribemeForIce?.GetInvocationList().FirstOrDefault(entry => entry.Target == fish));
        Assert.Equal(Tags.Fish, fish.Owner.Tag);
        // Two, because the eaten fish stays on the live list while its bones sink and the newcomer
        // is added beside it.
        Assert.Equal(2, pond.Manager.instantiatedfish.Count);
        Assert.Contains(fish.Owner, pond.Manager.instantiatedfish);

        // Brings the total to 6.9 seconds after being eaten, then 7.1, which brackets the removal
        // of the bones.
        pond.Run(5.9f);
        Assert.False(fish.Owner.IsDestroyed);
        pond.Run(0.2f);
        Assert.True(fish.Owner.IsDestroyed);
    }

    private Rigidbody Arrow(Vector2 at, Vector2 velocity)
    {
        SceneObject arrow = pond.Scene.Create("Arrow");
        arrow.Tag = Tags.Arrow;
        arrow.Layer = PhysicsLayers.Arrow;
        arrow.Transform.Position = at;
        arrow.Add(new BoxCollider { Size = new Vector2(0.8f, 0.08f) });
        return arrow.Add(new Rigidbody { GravityScale = 0f, IsBullet = true, LinearVelocity = velocity });
    }
}
