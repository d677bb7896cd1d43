/*
 * Puts fish-shaped bodies straight into the basket's catch area of a running level and checks
 * which of them are parked, listed, replaced or paid a bonus. A test makes its bodies with
 * BodyInBasket, steps frames so that the collector can take them in, then reads the collector, the
 * bodies and the static Globals. Those statics are shared across the process, so the class sits in
 * the GameStatics collection, whose tests xUnit does not run in parallel with one another.
 */
using Tallomir.Game.Level;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Hits;

[Collection(GameStaticsCollection.Name)]
public sealed class BasketTests
{
    private readonly GameHarness world = HitsPlay.Start();

    private Collector Basket => world.Collector;

    /// <summary>
    /// What the basket does with a body by its tag: <paramref name="places"/> is how many basket
    /// points (from entry 0) it may come to rest on, 0 where it is not parked; <paramref name="order"/>
    /// its picture's order on the layer "Collector", or -1 where its drawing stays as it was.
    /// </summary>
    [Theory]
    [InlineData(Tags.DeadFish, "NewFishTarget3(Clone)", true, 0, 6, 1)]
    [InlineData(Tags.DeadFish, "NewFishTarget1(Clone)", true, 0, 6, 3)]
    [InlineData(Tags.DeadFishSpoiler, "NewSpoilerFish(Clone)", false, 10, 1, 2)]
    [InlineData(Tags.DeadMadFish, "NewFishTarget8(Clone)", true, 10, 6, 8)]
    [InlineData(Tags.DeadFishShark, "SharkFish(Clone)", false, 10, 1, -1)]
    [InlineData(Tags.DeadFishBlow, "NewFishTarget7(Clone)", true, 0, 6, 7)]
    [InlineData(Tags.DeadGoldFish, "NewFishTarget5(Clone)", true, 0, 6, 5)]
    [InlineData(Tags.DeadPirana, "NewFishTarget6(Clone)", true, 0, 3, 6)]
    [InlineData(Tags.DeadInvisible, "NewFishTarget9(Clone)", true, 0, 6, 8)]
    [InlineData(Tags.Fish, "NewFishTarget4(Clone)", false, 0, 0, -1)]
    public void TheBasketParksABodyByItsTagAndItsBonusShowsWithTheNextCreditedKill(string tag, string name, bool replaced, int bonus, int places, int order)
    {
        SceneObject body = world.BodyInBasket(name, tag);
        world.Step(2);

        // The sea starts empty and BodyInBasket does not add its body to this list, so a count of
        // 1 is a replacement the game put in.
        Assert.Equal(replaced ? 1 : 0, world.Manager.instantiatedfish.Count);
        // Listing goes by name and parking by tag: the body tagged Fish is listed but not parked,
        // while the shark is parked without being listed.
        Assert.Equal(NamePrefixes.IsNumberedFish(name) || NamePrefixes.IsSpoilerFish(name), Basket.collectedFish.Contains(body));
        Assert.Equal(places > 0, body.Get<Rigidbody>()!.IsKinematic);
        Assert.Equal(places == 0, body.Get<PolygonCollider>()!.Enabled);
        if (places > 0)
        {
            Assert.Contains(body.Transform.Position, world.BasketPoints.Take(places));
        }

        // A dead plain swimmer hides only its second child; other dead kinds every child after the picture.
        bool parked = places > 0;
        Assert.Equal(!parked, body.Transform.GetChild(1).Owner.ActiveSelf);
        Assert.Equal(!parked || tag == Tags.DeadFish, body.Transform.GetChild(2).Owner.ActiveSelf);
        SpriteRenderer look = body.Transform.GetChild(0).Owner.Get<SpriteRenderer>()!;
        Assert.Equal(order < 0 ? "Fish" : Collector.SortingLayerName, look.SortingLayer);
        Assert.Equal(Math.Max(order, 0), look.OrderInLayer);
        Assert.Equal(tag == Tags.DeadFishSpoiler ? 1 : 0, Globals.FishSpoilerKilled);

        // A bonus enters the score at once but reaches the score line and the published points
        // with the next Scorecounter call: the mad fish gives 10 beside "Score : 0" here, then 10
        // + 2 = "Score : 12".
        Assert.Equal(bonus, Basket.score);
        Assert.Equal("Score : 0", world.ScoreLine);
        Assert.Equal(0, Globals.currentpoints);
        Basket.Scorecounter("NewFishTarget3(Clone)", body.Transform);
        Assert.Equal("Score : " + (bonus + 2), world.ScoreLine);
        Assert.Equal(bonus + 2, Globals.currentpoints);
    }

    [Fact]
    public void TheSixthBodyInTheBasketRemovesTheFirst()
    {
        var bodies = new List<SceneObject>();
        for (int i = 0; i < Collector.KeptBodies + 1; i++)
        {
            bodies.Add(world.BodyInBasket("NewFishTarget2(Clone)", Tags.DeadFish));
            world.Step(2);
        }

        Assert.True(bodies[0].IsDestroyed);
        // Sequence equality also fixes the order: the bodies that stay are listed by arrival,
        // oldest first.
        Assert.Equal(bodies.Skip(1), Basket.collectedFish);
        Assert.All(bodies.Skip(1), body => Assert.True(body.IsPresent()));
    }

    [Fact]
    public void ANewAttemptClearsTheScoreAndForgetsTheBodiesWithoutRemovingThem()
    {
        SceneObject body = world.BodyInBasket("NewFishTarget2(Clone)", Tags.DeadFish);
        world.Step(2);
        Basket.Scorecounter(body.Name, body.Transform);
        // Hung directly under KilledParent to show that a reset destroys what is there, while the
        // collected body is merely dropped from the list.
        SceneObject leftOver = world.Scene.Create("LeftOver", Basket.KilledParent);

        Basket.resetScore();
        world.Step();

        Assert.Equal((0, 0, "Score : 0"), (Basket.score, Globals.currentpoints, world.ScoreLine));
        Assert.Empty(Basket.collectedFish);
        Assert.True(body.IsPresent());
        Assert.True(leftOver.IsDestroyed);
    }
}
