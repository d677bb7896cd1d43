/*
 * Checks that a fish which has died and left the sea can be handed out again with nothing of its
 * former life showing. LiveAndDie marks a fish in many ways and destroys it, SpawnSeeded then asks
 * for the same kind, and CopyLikeness compares the returned object with a newly built one.
 * Identity checks tell whether an object was reused.
 */
using System.Numerics;
using Tallomir.Game.Fish;
using Tallomir.Game.Level;
using Tallomir.Game.Presentation;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Scenes;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Fish;

[Collection(GameStaticsCollection.Name)]
public sealed class FishRecyclingTests
{
    private const int Seed = 41;
    private static readonly Vector2 EntryPoint = new(-9.8f, 1.2f);

    private readonly GameHarness pond = FishPlay.Start();

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void ASpentPlainFishSwimsInAgainAsANewCopyWould(int kind)
    {
        Swimmer spent = pond.Spawn(kind, new Vector2(-2f, 1f));
        pond.Run(0.5f);
        LiveAndDie(spent);

        // The order matters: the first spawn takes the spent fish, and the second finds none left
        // and has to build a new one to compare with.
        SceneObject revived = SpawnSeeded(kind);
        SceneObject fresh = SpawnSeeded(kind);

        Assert.Same(spent.Owner, revived);
        Assert.NotSame(revived, fresh);
        Assert.Empty(CopyLikeness.Differences(fresh, revived));
        // A second comparison after one frame catches leftovers that show only once the behaviours
        // have run.
        pond.Step();
        Assert.Empty(CopyLikeness.Differences(fresh, revived));
        Assert.True(revived.Get<Swimmer>()!.IsInvoking(nameof(Swimmer.FindTarget)));
        // The stun in LiveAndDie left a kill pending, which would strike the revived fish if it
        // outlived the first life.
        Assert.False(revived.Get<Swimmer>()!.IsInvoking(nameof(Swimmer.KillFish)));
        // Waits out the time bones are shown, so a removal left over from the first life would
        // have come by now.
        pond.Run(Swimmer.BonesSeconds);
        Assert.True(revived.IsPresent());
        Assert.Equal((Tags.Fish, true), (revived.Tag, revived.Get<Swimmer>()!.ismove));
    }

    [Fact]
    public void AKindWithStateOfItsOwnIsBuiltAfreshEachTime()
    {
        Swimmer spent = pond.Spawn(6, new Vector2(-2f, 1f));
        LiveAndDie(spent);

        Assert.NotSame(spent.Owner, SpawnSeeded(6));
    }

    [Fact]
    public void TheBasketForgetsItsBodiesWhenANewAttemptClearsTheSea()
    {
        Swimmer caught = pond.Spawn(1, new Vector2(-2f, 1f));
        // The body is put into the basket by hand, so the test needs no catch to be played out.
        pond.Collector.collectedFish.Add(caught.Owner);

        pond.Manager.ClearOldLevelGarbage();

        Assert.Empty(pond.Collector.collectedFish);
    }

    /// <summary>Frozen, stunned with its kill pending, flashed, eaten to bones and laid out as in the basket, then gone.</summary>
    private void LiveAndDie(Swimmer fish)
    {
        fish.StopMoving();
        fish.StartVibrate();
        pond.Run(0.3f);
        HitFeel.Of(pond.Scene)?.Strike(fish.Transform.Position, fish.Owner);
        fish.DeadBone();
        fish.Owner.Tag = Tags.DeadFish;
        fish.livesr!.SortingLayer = Collector.SortingLayerName;
        fish.livesr.OrderInLayer = 3;
        // Leaves a child switched off, so that reuse has to restore the activity of the children
        // as well as that of the root.
        fish.Owner.Transform.GetChild(1).Owner.SetActive(false);
        Rigidbody body = fish.Owner.Get<Rigidbody>()!;
        body.IsKinematic = true;
        body.Constraints = BodyConstraints.FreezeAll;
        pond.Step();
        pond.Scene.Destroy(fish.Owner);
        // The object counts as missing, and can be reused, after the step that follows Destroy.
        pond.Step();
        Assert.True(fish.Owner.IsMissing());
    }

    /// <summary>A copy made from the same random draws as every other one here.</summary>
    private SceneObject SpawnSeeded(int kind)
    {
        // Reseeding right before each spawn gives both fish the same draws; otherwise chance alone
        // could make them differ.
        pond.Scene.Random.Reseed(Seed);
        return pond.Spawn(kind, EntryPoint).Owner;
    }
}
