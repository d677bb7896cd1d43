using Tallomir.Game.Fish;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Fish;

/// <summary>The tail and eyelid of a fish picture: moved by code, dressed like the picture they belong to.</summary>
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
        Assert.False(tail.Enabled || lid.Enabled);
    }

    private static (SpriteRenderer Tail, SpriteRenderer Lid) PartsOf(Swimmer fish)
    {
        Transform picture = fish.livesr!.Transform;
        SpriteRenderer Part(string name) =>
            Enumerable.Range(0, picture.ChildCount).Select(picture.GetChild).Single(child => child.Owner.Name.StartsWith(name, StringComparison.Ordinal)).Owner.Get<SpriteRenderer>()!;
        return (Part("Tail"), Part("Lid"));
    }
}
