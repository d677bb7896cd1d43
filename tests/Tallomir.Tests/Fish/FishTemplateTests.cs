/*
 * Checks that the fish templates, the manager's point lists and the state dump agree with what the
 * rest of the game looks up on them. Each test takes a freshly started harness, makes fish from
 * the manager's templates or through `Spawn`, and reads back names, tags, layers, components or
 * the JSON of `FishStateSection.Read`. The kind number ties these together: it picks the slot in
 * `fishes`, gives the name prefix, and is what the dump reports. No test here steps a frame, so
 * the checks see fish as they stand after creation and direct calls.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Tallomir.Game.Content.Play;
using Tallomir.Game.Fish;
using Tallomir.Game.Level;
using Tallomir.Platform.Animation;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Fish;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters because
/// the game keeps static state that two harnesses would share.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class FishTemplateTests
{
    // The field the camera shows: half-height 5 at 16:9.
    private const float FieldHalfWidth = 8.89f;
    private const float FieldHalfHeight = 5f;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts from its
    /// own harness.
    /// </summary>
    private readonly GameHarness pond = FishPlay.Start();

    [Theory]
    [InlineData(1, Tags.Fish, PhysicsLayers.Fish, false)]
    [InlineData(4, Tags.Fish, PhysicsLayers.Fish, false)]
    [InlineData(5, Tags.GoldFish, PhysicsLayers.Fish, false)]
    [InlineData(6, Tags.Pirana, PhysicsLayers.Fish, false)]
    [InlineData(7, Tags.BlowFish, PhysicsLayers.Fish, false)]
    [InlineData(8, Tags.MadFish, PhysicsLayers.Fish, true)]
    [InlineData(9, Tags.Invisible, PhysicsLayers.Fish, false)]
    [InlineData(0, Tags.SpoilerFish, PhysicsLayers.SpoilerFish, true)]
    public void EachFishCopyCarriesWhatArrowsAndTheBasketLookUp(int kind, string tag, int layer, bool trigger)
    {
        // Kind 0 in the data means the spoiler fish, which has its own prefab field; slot 0 of
        // `fishes` is null, so it could not be indexed.
        Template template = kind == 0 ? pond.Manager.SpoilerFishPrefab! : pond.Manager.fishes[kind]!;

        SceneObject fish = pond.Scene.Instantiate(template, Vector2.Zero, parent: pond.Manager.spawnfishParent);

        // A spoiler fish's name carries no kind number, so `KindOf` must give null for it rather
        // than 0.
        Assert.Equal(kind == 0 ? null : kind, NamePrefixes.KindOf(fish.Name));
        Assert.Equal(kind == 0, NamePrefixes.IsSpoilerFish(fish.Name));
        Assert.Equal((tag, layer), (fish.Tag, fish.Layer));
        Assert.Equal(trigger, fish.Get<PolygonCollider>()!.IsTrigger);
        Swimmer move = fish.Get<Swimmer>()!;
        // The fish's root object holds the mover and collider, while the animator and live sprite
        // sit on its first child; the mover's references must point at that very child.
        SceneObject picture = fish.Transform.GetChild(0).Owner;
        Assert.Same(picture.Get<Animator>(), move.myanimator);
        Assert.Same(picture.Get<SpriteRenderer>(), move.livesr);
        Assert.False(move.deadsr!.Enabled);
    }

    [Fact]
    public void EveryKindHasATemplateOfItsOwnLookAtItsNumberAndNoneAtZero()
    {
        Assert.Null(pond.Manager.fishes[0]);
        // Equal textures collapse into one entry, so two kinds sharing a look would leave fewer
        // than nine in the set.
        var looks = new HashSet<Texture>();
        for (int kind = NamePrefixes.FirstKind; kind <= NamePrefixes.LastKind; kind++)
        {
            Template template = pond.Manager.fishes[kind]!;
            // The manager's slot and the scene's template store must hand out the same instance,
            // whether a kind is reached by number or by name.
            Assert.Same(template, pond.Scene.Templates.Load(NamePrefixes.ForKind(kind)));
            SceneObject fish = pond.Scene.Instantiate(template);
            looks.Add(fish.Get<Swimmer>()!.livesr!.Sprite!.Texture);
        }

        Assert.Equal(9, looks.Count);
    }

    [Fact]
    public void FishEnterJustOffTheFieldAndWanderOverItClearOfTheBowAndTheBasket()
    {
        Assert.All(pond.Manager.spawnPos, entry =>
        {
            // The larger overshoot of the two axes: an entry at (9.89, 2) gives max(1, -3) = 1 and
            // passes, while a point inside the field gives a negative value and fails.
            float outside = Math.Max(Math.Abs(entry.Position.X) - FieldHalfWidth, Math.Abs(entry.Position.Y) - FieldHalfHeight);
            Assert.InRange(outside, 0.5f, 1.5f);
        });
        Assert.True(pond.Manager.movementpos.Length >= Move.WanderTargetCount);
        Assert.All(pond.Manager.movementpos, point =>
        {
            // The basket is on the left and the bow on the right, so this keeps wander points two
            // units clear of both; the next check keeps Y within -3.5 to 3.5.
            Assert.InRange(point.Position.X, GameScene.BasketPosition.X + 2f, GameScene.BowPosition.X - 2f);
            Assert.InRange(point.Position.Y, -FieldHalfHeight + 1.5f, FieldHalfHeight - 1.5f);
        });
        Assert.True(pond.Manager.basketfishpos.Length >= 6);
        // Being grandchildren of the collector, the parking points move along with the basket.
        Assert.All(pond.Manager.basketfishpos, point => Assert.Equal(pond.Manager.Collectorobj!.Transform, point.Parent!.Parent));
        Assert.All(pond.Manager.afterattacked, exit => Assert.True(Math.Abs(exit.Position.X) > FieldHalfWidth + 2f || Math.Abs(exit.Position.Y) > FieldHalfHeight + 2f));
    }

    [Fact]
    public void TheStateDumpListsEveryFishWithItsKindTagAndPlace()
    {
        Swimmer swimming = pond.Spawn(3, new(1f, 2f));
        Swimmer dead = pond.Spawn(5, new(-2f, -1f));
        // A killed fish leaves the live list but stays in the scene, so the dump must show two
        // fish and count one as listed.
        dead.KillFish();

        JsonObject section = FishStateSection.Read()!;

        Assert.Equal(1, (int)section["listed"]!);
        JsonArray fish = section["fish"]!.AsArray();
        Assert.Equal([(3, Tags.Fish, 1f, 2f, true), (5, Tags.DeadGoldFish, -2f, -1f, false)], fish.Select(entry =>
            ((int)entry!["kind"]!, (string)entry["tag"]!, (float)entry["x"]!, (float)entry["y"]!, (bool)entry["listed"]!)));
        Assert.Same(swimming.Owner, pond.Manager.instantiatedfish.Single());
    }

    [Theory]
    [InlineData(8, "health", "3")]
    [InlineData(-1, "health", "3")]
    [InlineData(0, "health", "3")]
    [InlineData(0, "charging", "true")]
    [InlineData(0, "leaving", "true")]
    [InlineData(7, "inflated", "true")]
    [InlineData(9, "visible", "false")]
    [InlineData(5, "leaving", "true")]
    public void TheStateDumpShowsWhatAPlayerSeesOfEachSpecialFish(int kind, string key, string expected)
    {
        // Special codes beside the numbered kinds: 0 is the spoiler fish and -1 the shark, neither
        // of which lives in `fishes`.
        Template template = kind switch
        {
            0 => pond.Manager.SpoilerFishPrefab!,
            -1 => pond.Manager.SharkFishPrefab!,
            _ => pond.Manager.fishes[kind]!,
        };
        Swimmer fish = pond.Scene.Instantiate(template, Vector2.Zero, parent: pond.Manager.spawnfishParent).Get<Swimmer>()!;
        // Puts the fish straight into the state under test instead of playing up to it; the
        // spoiler fish gets its three values at once, so its three rows share one setup.
        switch (fish)
        {
            case MoveMadFish mad:
                mad.Health = 3f;
                break;
            case MoveShark shark:
                shark.Health = 3f;
                break;
            case spoilerFish spoiler:
                (spoiler.Health, spoiler.isAtack, spoiler.attackover) = (3f, true, true);
                break;
            case MoveBlowFish blow:
                blow.isin = true;
                break;
            case MoveInvisible invisible:
                invisible.FishSpriteRenderer!.Color = invisible.invisiblecolor;
                break;
            case GoldfishMove gold:
                gold.findingTarget = false;
                break;
        }

        JsonNode entry = FishStateSection.Read()!["fish"]!.AsArray().Single()!;

        // Comparing JSON text lets one string column hold numbers and booleans alike: 3f is
        // written as 3, a flag as true or false.
        Assert.Equal(expected, entry[key]!.ToJsonString());
    }
}
