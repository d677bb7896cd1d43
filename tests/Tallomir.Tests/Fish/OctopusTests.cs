/*
 * Follows the octopus and its eggs: the visit across the field, the laying of an egg, the
 * lightning that a broken egg sends, and the clean-up at the end. Eggs are made from their
 * template by name, or laid by calling `FindTarget` on an octopus whose wait is over, and are then
 * counted with `CopiesOf`. Lightning is observed through the vibrate trigger on a fish placed well
 * away from the egg and the arrows. Simulated time drives the rest, since laying, arrow flight and
 * the egg's lifetime all need frames to pass.
 */
using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Game.Bow;
using Tallomir.Game.Content.Play;
using Tallomir.Game.Fish;
using Tallomir.Game.Level;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;
using Tallomir.Tests.Hits;

namespace Tallomir.Tests.Fish;

[Collection(GameStaticsCollection.Name)]
public sealed class OctopusTests
{
    private readonly GameHarness world = HitsPlay.Start();

    private GameManager Manager => world.Manager;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AnOctopusDrawnAboutTheSpoilerFishsSizeNeverCoversTheBowOrTheBasketOnItsVisit(int entry)
    {
        SceneObject octopus = world.Scene.Instantiate(Manager.SumbrinePrefab!, Manager.OctopusPos[entry].Position, parent: Manager.spawnfishParent);
        // Half of the drawn size in world units: the sprite is on the first child, and its size is
        // scaled by `OctopusBuilder.Scale`.
        Vector2 half = octopus.Transform.GetChild(0).Owner.Get<SpriteRenderer>()!.Sprite!.WorldSize * OctopusBuilder.Scale / 2f;
        Vector2 spoiler = FishArt.Shared.Spoiler.Sprite.WorldSize;
        Assert.InRange(half.X * 2f, spoiler.X * 0.6f, spoiler.X * 1.2f);
        (Vector2 Centre, Vector2 Half) bow = (GameScene.BowPosition, BowBuilder.GuardSize / 2f);
        (Vector2 Centre, Vector2 Half) basket = (Manager.Collectorobj!.Transform.Position, Manager.backsr!.Sprite!.WorldSize / 2f);

        // The cap of 60 simulated seconds keeps the loop finite; the check after it then fails if
        // the octopus stopped short of leaving by itself.
        for (float waited = 0f; octopus.IsPresent() && waited < 60f; waited += HitsPlay.FrameSeconds)
        {
            world.Step();
            Vector2 at = octopus.Transform.Position;
            Assert.False(Overlap(at, half, bow), $"the octopus at {at} covers the bow");
            Assert.False(Overlap(at, half, basket), $"the octopus at {at} covers the basket");
        }

        Assert.True(octopus.IsMissing());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void EachArrowThatBreaksAnEggSendsItsOwnLightningStrike(int arrows)
    {
        Manager.currentleveldetail.FishPrefabs = [Manager.fishes[1]!];
        Swimmer fish = world.Spawn(1, new Vector2(-6f, -3f));
        world.Scene.Instantiate(OctopusBuilder.EggTemplateName, new Vector2(0f, 2f));
        world.Step();

        for (int i = 0; i < arrows; i++)
        {
            // Each arrow starts four units right of the egg and needs about 0.13 seconds to reach
            // it; the 0.1 step in height keeps the arrows from starting in the same place.
            world.Fire(world.Bow.ArrowPrefab!, ArrowModes.Normal, new Vector2(4f, 2f + 0.1f * i), new Vector2(-30f, 0f));
        }

        world.StepSeconds(0.5f);

        // Counts firings rather than reading the last trigger, because two strikes close together
        // would look like one.
        Assert.Equal(arrows, fish.myanimator!.Fired.Count(trigger => trigger == Swimmer.VibrateTrigger));
        Assert.Contains(world.Bow.lightobj, bolt => bolt.ActiveSelf);
    }

    [Fact]
    public void AnEggNoArrowTouchesStrikesNothingAndGoesAtTheEndOfItsLifetime()
    {
        Manager.currentleveldetail.FishPrefabs = [Manager.fishes[1]!];
        Swimmer fish = world.Spawn(1, new Vector2(-6f, -3f));
        world.Scene.Instantiate(OctopusBuilder.EggTemplateName, new Vector2(0f, 2f));

        // The egg is still there at 6.5 seconds and gone at 7.5, so its lifetime ends somewhere
        // between the two.
        world.StepSeconds(6.5f);
        Assert.Single(world.CopiesOf(OctopusBuilder.EggTemplateName));
        world.StepSeconds(1f);

        Assert.Empty(world.CopiesOf(OctopusBuilder.EggTemplateName));
        Assert.DoesNotContain(Swimmer.VibrateTrigger, fish.myanimator!.Fired);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(-8f, true)]
    [InlineData(8f, true)]
    [InlineData(-8.5f, false)]
    [InlineData(9f, false)]
    public void AnOctopusPastItsWaitLaysAnEggOnlyWithinEightUnitsOfTheMiddle(float x, bool lays)
    {
        // The limit is inclusive on both sides: 8 and -8 lay an egg, -8.5 and 9 do not.
        MoveOctopus octopus = world.Scene.Instantiate(Manager.SumbrinePrefab!, new Vector2(x, 2f)).Get<MoveOctopus>()!;
        world.Step();
        // Pushes the wait clock past its threshold so that position alone decides the outcome.
        octopus.currenttime = octopus.eggspwnafter + 1f;
        // The frame above may have moved the octopus, so it is put back on the exact X under test.
        octopus.Transform.Position = new Vector2(x, 2f);

        octopus.FindTarget();
        world.StepSeconds(MoveOctopus.LayPauseSeconds + 0.1f);

        Assert.Equal(lays ? 1 : 0, world.CopiesOf(OctopusBuilder.EggTemplateName).Count);
        // The octopus that laid is still standing still at this moment, while one that did not lay
        // keeps moving.
        Assert.Equal(!lays, octopus.ismove);
    }

    [Fact]
    public void AnOctopusThatHasNotWaitedLongEnoughLaysNoEgg()
    {
        MoveOctopus octopus = world.Scene.Instantiate(Manager.SumbrinePrefab!, new Vector2(0f, 2f)).Get<MoveOctopus>()!;
        world.Step();

        // The wait clock is left as one frame made it, so the central position is not enough to
        // lay.
        octopus.FindTarget();
        world.StepSeconds(MoveOctopus.LayPauseSeconds + 0.1f);

        Assert.Empty(world.CopiesOf(OctopusBuilder.EggTemplateName));
    }

    [Fact]
    public void TheBlastArrowGiftAddsTenToTheStockAndShowsIt()
    {
        SceneObject egg = world.Scene.Instantiate(OctopusBuilder.EggTemplateName, new Vector2(0f, 2f));
        // The stock is static, so the test measures the gain from whatever value it finds.
        int before = Globals.G_BlastCount;

        egg.Get<Egghit>()!.PurchaseBlastArrowGift();

        Assert.Equal(before + 10, Globals.G_BlastCount);
        Assert.Equal((before + 10).ToString(System.Globalization.CultureInfo.InvariantCulture), Manager.arrowBlastremain!.Text);
    }

    [Fact]
    public void DestroyingTheOctopusTakesItsLastEggWithIt()
    {
        SceneObject octopus = world.Scene.Instantiate(Manager.SumbrinePrefab!, new Vector2(0f, 2f));
        MoveOctopus behaviour = octopus.Get<MoveOctopus>()!;
        // Hands the octopus an egg through the field that holds its last one, which avoids waiting
        // for it to lay.
        behaviour._go = world.Scene.Instantiate(OctopusBuilder.EggTemplateName, new Vector2(0f, 2f));
        world.Step();

        world.Scene.Destroy(octopus);
        world.Step();

        Assert.Empty(world.CopiesOf(OctopusBuilder.EggTemplateName));
    }

    /// <summary>
    /// Axis-aligned boxes overlap when their centres are closer than the summed half sizes on both
    /// axes. The comparison is strict, so boxes with half widths 1 and 2 whose centres are 3 apart
    /// merely touch and do not count.
    /// </summary>
    private static bool Overlap(Vector2 centre, Vector2 half, (Vector2 Centre, Vector2 Half) other) =>
        MathF.Abs(centre.X - other.Centre.X) < half.X + other.Half.X && MathF.Abs(centre.Y - other.Centre.Y) < half.Y + other.Half.Y;
}
