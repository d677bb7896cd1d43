/*
 * Spawns fish into an emptied sea, steps the game and reads the sprite renderers that hang under a
 * fish's live picture. Rotation, visibility, colour and draw order are compared before and after
 * the fish is frozen, stunned or eaten. The parts are looked up by name through PartOf, so the
 * tests depend on how those child objects are named.
 */
using Tallomir.Game.Fish;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Fish;

/// <summary>The tail, fin, eyelid, dead eye and ice of a fish picture: moved by code, dressed like the picture they belong to.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class FishPartsTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one starts with its own
    /// pond. Tests in the same collection do not run at the same time.
    /// </summary>
    private readonly GameHarness pond = FishPlay.Start();

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(9)]
    public void ASwimmingFishBeatsItsTailFlapsItsFinAndBlinksWithinAFewSeconds(int kind)
    {
        Swimmer fish = pond.Spawn(kind, new(0f, 0f));
        (SpriteRenderer tail, SpriteRenderer lid) = PartsOf(fish);
        SpriteRenderer fin = PartOf(fish, "Fin");
        var turns = new HashSet<int>();
        var flaps = new HashSet<int>();
        bool finOutOfStep = false;
        bool blinked = false;
        // At FishPlay.FrameSeconds of 0.02, these 300 steps are six seconds of play.
        for (int frame = 0; frame < 5 * 60; frame++)
        {
            pond.Step();
            turns.Add((int)MathF.Round(tail.Transform.LocalRotation));
            flaps.Add((int)MathF.Round(fin.Transform.LocalRotation));
            // One frame with the tail within 1 degree of rest and the fin more than 5 degrees out
            // proves that they do not swing together.
            finOutOfStep |= MathF.Abs(tail.Transform.LocalRotation) < 1f && MathF.Abs(fin.Transform.LocalRotation) > 5f;
            blinked |= lid.Enabled;
        }

        Assert.True(turns.Min() < -5 && turns.Max() > 5, $"the tail turned only {turns.Min()}..{turns.Max()} degrees");
        Assert.True(flaps.Min() < -5 && flaps.Max() > 5, $"the fin turned only {flaps.Min()}..{flaps.Max()} degrees");
        Assert.True(finOutOfStep, "the fin turns in step with the tail, as if one piece");
        Assert.True(blinked, "the eye never shut in five seconds");
        int body = fish.livesr!.OrderInLayer;
        // A higher order is drawn later, so the tail lies behind the body, with the fin and then
        // the eyelid in front.
        Assert.True(tail.OrderInLayer < body && body < fin.OrderInLayer && fin.OrderInLayer < lid.OrderInLayer);
    }

    [Fact]
    public void TheFinFlapsFasterWhileTheFishSnaps()
    {
        Swimmer fish = pond.Spawn(1, new(0f, 0f));
        SpriteRenderer fin = PartOf(fish, "Fin");
        // The calm rate is measured on the same fish before the attack, over the same number of
        // frames, so the two counts can be compared directly.
        int calm = SignChanges(fin, 2f);

        fish.myanimator!.SetTrigger(MoveShark.AttackTrigger);

        Assert.True(SignChanges(fin, 2f) > calm * 2, "the fin flaps no faster while the fish snaps");
    }

    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    public void AFrozenFishHoldsItsTailAndFinStillUnderACoatOfIceUntilTheThaw(int kind)
    {
        Swimmer fish = pond.Spawn(kind, new(0f, 0f));
        (SpriteRenderer tail, SpriteRenderer lid) = PartsOf(fish);
        SpriteRenderer fin = PartOf(fish, "Fin");
        SpriteRenderer frost = PartOf(fish, "Frost");
        pond.Run(1f);
        Assert.False(frost.Enabled, "a swimming fish shows no ice");

        pond.Manager.IceAttack();
        pond.Run(1f);

        // Both parts must be at exactly zero, not stopped in the middle of a swing.
        Assert.Equal((0f, 0f), (tail.Transform.LocalRotation, fin.Transform.LocalRotation));
        Assert.False(lid.Enabled);
        Assert.False(DeadEyeOf(fish).Enabled);
        // The sign of the height tells a frozen fish from a dead one, whose picture is turned over
        // by a negative scale.
        Assert.True(fish.livesr!.Transform.LocalScale.Y > 0f, "a frozen fish is not dead and stays upright");
        Assert.Equal(Swimmer.FrostTint, tail.Color);
        Assert.Equal(Swimmer.FrostTint, fin.Color);
        Assert.True(frost.Enabled && frost.OrderInLayer > fin.OrderInLayer, "the ice is not laid over the fish and its fin");

        // One second has already passed since the ice attack, so a full FreezeSeconds more ends
        // about a second after the thaw.
        pond.Run(Swimmer.FreezeSeconds);
        Assert.False(frost.Enabled, "the ice stays after the thaw");
        Assert.Equal(Color.White, fin.Color);
    }

    [Fact]
    public void TheIceNeverShowsTheInvisibleFish()
    {
        Swimmer fish = pond.Spawn(9, new(0f, 0f));
        SpriteRenderer frost = PartOf(fish, "Frost");

        pond.Manager.IceAttack();
        pond.Run(1f);

        // Shows that the ice did reach this fish, so the missing coat is not just the sign of an
        // attack that had no effect.
        Assert.True(fish.isfreeze);
        Assert.False(frost.Enabled);
    }

    [Fact]
    public void AnEatenFishShowsNeitherTailNorEyelidOverItsBones()
    {
        Swimmer fish = pond.Spawn(3, new(0f, 0f));
        (SpriteRenderer tail, SpriteRenderer lid) = PartsOf(fish);
        pond.Run(0.5f);

        fish.DeadBone();
        pond.Run(0.5f);

        Assert.True(fish.deadsr!.Enabled);
        // The crossed eye belongs to a fish that dies with its picture still showing; over bones
        // it must stay hidden like the other parts.
        Assert.False(tail.Enabled || lid.Enabled || DeadEyeOf(fish).Enabled);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(9)]
    public void AFishKilledAfterAStunRollsBellyUpWithACrossedEyeAndPaleColours(int kind)
    {
        Swimmer fish = pond.Spawn(kind, new(0f, 0f));
        SpriteRenderer deadEye = DeadEyeOf(fish);
        pond.Run(0.5f);
        Assert.False(deadEye.Enabled, "a live fish shows its own eye");

        fish.StartVibrate();
        // The stun ends in the fish's death, and the extra second leaves time for the roll to
        // finish.
        pond.Run(Swimmer.StunSeconds + 1f);

        SpriteRenderer picture = fish.livesr!;
        // An upright picture has a positive height scale, so a value below -0.9 means that the
        // roll is all but complete and not halfway.
        Assert.True(picture.Transform.LocalScale.Y < -0.9f, $"the picture's height is {picture.Transform.LocalScale.Y}, not belly-up");
        Assert.True(deadEye.Enabled && deadEye.OrderInLayer > picture.OrderInLayer, "the crossed eye is not shown over the picture");
        Assert.Equal(0f, PartOf(fish, "Fin").Transform.LocalRotation);
        Assert.True(picture.Flash > 0.1f, "the dead picture keeps its live colours");
    }

    // How often the fin swings through its rest in the next seconds: twice a flap.
    private int SignChanges(SpriteRenderer fin, float seconds)
    {
        int changes = 0;
        float last = fin.Transform.LocalRotation;
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            pond.Step();
            float now = fin.Transform.LocalRotation;
            // MathF.Sign gives 0 at exact rest, which counts as a sign of its own: 3 to -2 is one
            // change, while 3 to 0 to -2 is two.
            changes += MathF.Sign(now) != MathF.Sign(last) ? 1 : 0;
            last = now;
        }

        return changes;
    }

    private static SpriteRenderer DeadEyeOf(Swimmer fish) => PartOf(fish, "DeadEye");

    private static (SpriteRenderer Tail, SpriteRenderer Lid) PartsOf(Swimmer fish) => (PartOf(fish, "Tail"), PartOf(fish, "Lid"));

    private static SpriteRenderer PartOf(Swimmer fish, string name)
    {
        Transform picture = fish.livesr!.Transform;
        // Matches the start of the child's name. Single throws when no child or more than one
        // matches, so no two parts may begin with the same looked-up name.
        return Enumerable.Range(0, picture.ChildCount).Select(picture.GetChild).Single(child => child.Owner.Name.StartsWith(name, StringComparison.Ordinal)).Owner.Get<SpriteRenderer>()!;
    }
}
