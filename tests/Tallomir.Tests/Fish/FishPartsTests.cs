using Tallomir.Game.Fish;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Fish;

/// <summary>The tail, eyelid and dead eye of a fish picture: moved by code, dressed like the picture they belong to.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class FishPartsTests
{
    private readonly GameHarness pond = FishPlay.Start();

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(7)]
    public void ASwimmingFishBeatsItsTailAndBlinksWithinAFewSeconds(int kind)
    {
        Swimmer fish = pond.Spawn(kind, new(0f, 0f));
        (SpriteRenderer tail, SpriteRenderer lid) = PartsOf(fish);
        var turns = new HashSet<int>();
        bool blinked = false;
        for (int frame = 0; frame < 5 * 60; frame++)
        {
            pond.Step();
            turns.Add((int)MathF.Round(tail.Transform.LocalRotation));
            blinked |= lid.Enabled;
        }

        Assert.True(turns.Min() < -5 && turns.Max() > 5, $"the tail turned only {turns.Min()}..{turns.Max()} degrees");
        Assert.True(blinked, "the eye never shut in five seconds");
        Assert.True(tail.OrderInLayer < fish.livesr!.OrderInLayer && lid.OrderInLayer > fish.livesr.OrderInLayer);
    }

    [Fact]
    public void AFrozenFishHoldsItsTailStillWithItsEyeOpenAndItsPartsTakeTheFrost()
    {
        Swimmer fish = pond.Spawn(2, new(0f, 0f));
        (SpriteRenderer tail, SpriteRenderer lid) = PartsOf(fish);
        pond.Run(1f);

        pond.Manager.IceAttack();
        pond.Run(1f);

        Assert.Equal(0f, tail.Transform.LocalRotation);
        Assert.False(lid.Enabled);
        Assert.False(DeadEyeOf(fish).Enabled);
        Assert.True(fish.livesr!.Transform.LocalScale.Y > 0f, "a frozen fish is not dead and stays upright");
        Assert.Equal(Swimmer.FrostTint, tail.Color);
        Assert.Equal(Swimmer.FrostTint, lid.Color);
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
        pond.Run(Swimmer.StunSeconds + 1f);

        SpriteRenderer picture = fish.livesr!;
        Assert.True(picture.Transform.LocalScale.Y < -0.9f, $"the picture's height is {picture.Transform.LocalScale.Y}, not belly-up");
        Assert.True(deadEye.Enabled && deadEye.OrderInLayer > picture.OrderInLayer, "the crossed eye is not shown over the picture");
        Assert.True(picture.Flash > 0.1f, "the dead picture keeps its live colours");
    }

    private static SpriteRenderer DeadEyeOf(Swimmer fish) => PartOf(fish, "DeadEye");

    private static (SpriteRenderer Tail, SpriteRenderer Lid) PartsOf(Swimmer fish) => (PartOf(fish, "Tail"), PartOf(fish, "Lid"));

    private static SpriteRenderer PartOf(Swimmer fish, string name)
    {
        Transform picture = fish.livesr!.Transform;
        return Enumerable.Range(0, picture.ChildCount).Select(picture.GetChild).Single(child => child.Owner.Name.StartsWith(name, StringComparison.Ordinal)).Owner.Get<SpriteRenderer>()!;
    }
}
