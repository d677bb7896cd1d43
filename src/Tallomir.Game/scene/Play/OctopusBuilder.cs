using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Game.Fish;
using Tallomir.Game.Level;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Content.Play;

/// <summary>
/// The octopus of the game scene, registered as "NewOctopus" and set as the level controller's
/// <c>SumbrinePrefab</c>, with its egg and the egg's gift, and the octopus's anchors: entry points
/// off the side edges, wander targets over the upper water, final points well off the field. The
/// octopus has a body without gravity and no collider, so arrows fly past it; child 0 is its
/// picture, child 1 the bubbles it trails. The egg sinks slowly (gravity against heavy drag) on a
/// trigger that arrows touch; child 0 is its crack, hidden until an arrow breaks it.
/// </summary>
public static class OctopusBuilder
{
    /// <summary>The octopus's template name.</summary>
    public const string TemplateName = "NewOctopus";

    /// <summary>The egg's template name.</summary>
    public const string EggTemplateName = "OctopusEgg";

    /// <summary>The gift's template name.</summary>
    public const string GiftTemplateName = "OctopusGift";

    /// <summary>Seconds an octopus wanders before it may lay.</summary>
    public const float LayAfterSeconds = 6f;

    /// <summary>Drag on the egg's body: under full gravity it sinks at about 0.7 units a second.</summary>
    public const float EggDrag = 14f;

    /// <summary>Seconds a gift shows before it goes.</summary>
    public const float GiftSeconds = 2.5f;

    /// <summary>
    /// The octopus's scale: its picture is painted large, and drawn at this scale it is about one
    /// and a half fish long, as big as the spoiler fish.
    /// </summary>
    public const float Scale = 0.6f;

    /// <summary>Entry points, world units: just off the left and right edges, high enough that the octopus passes above the bow's tip.</summary>
    public static readonly Vector2[] EntryPoints = [new(-11.5f, 3.0f), new(11.5f, 3.3f)];

    /// <summary>
    /// Wander targets, world units: across the upper water between the basket's side and the bow's,
    /// so the octopus never covers the bow and its eggs sink past the fish, clear of both.
    /// </summary>
    public static readonly Vector2[] WanderTargets =
    [
        new(-4.8f, 2.8f), new(-2.6f, 2.2f), new(0.0f, 3.0f), new(2.6f, 2.4f), new(4.4f, 3.0f), new(-1.5f, 1.4f), new(1.8f, 1.6f),
    ];

    /// <summary>Final points, world units: far enough off the field that the octopus is gone from sight before it is removed, and above the bow's tip.</summary>
    public static readonly Vector2[] FinalPoints = [new(-13f, 3.2f), new(13f, 3.4f)];

    private const int Order = 6;

    /// <summary>Registers the templates on <paramref name="scene"/> and sets <paramref name="manager"/>'s octopus template and anchors.</summary>
    public static void Build(Scene scene, GameManager manager)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(manager);
        OctopusPainter.Pictures art = OctopusPainter.Shared;
        Template gift = scene.Templates.Register(GiftTemplateName, building => BuildGift(building, art));
        Template egg = scene.Templates.Register(EggTemplateName, building => BuildEgg(building, art, gift));
        manager.SumbrinePrefab = scene.Templates.Register(TemplateName, building => BuildOctopus(building, art, egg));
        manager.OctopusPos = Points(scene, nameof(GameManager.OctopusPos), EntryPoints);
        manager.movementposOctopus = Points(scene, nameof(GameManager.movementposOctopus), WanderTargets);
        manager.movementposFinalOctopus = Points(scene, nameof(GameManager.movementposFinalOctopus), FinalPoints);
    }

    private static SceneObject BuildOctopus(Scene scene, OctopusPainter.Pictures art, Template egg)
    {
        SceneObject octopus = scene.Create(TemplateName);
        octopus.Transform.LocalScale = new Vector2(Scale);
        octopus.Add(new Rigidbody { GravityScale = 0f, Constraints = BodyConstraints.FreezeRotation });
        Picture(scene, octopus, "Picture", art.Body, Order);
        Picture(scene, octopus, "Bubbles", art.Bubbles, Order - 1);
        octopus.Add(new MoveOctopus { eggspwnafter = LayAfterSeconds, EggPrefab = egg });
        return octopus;
    }

    private static SceneObject BuildEgg(Scene scene, OctopusPainter.Pictures art, Template gift)
    {
        SceneObject egg = scene.Create(EggTemplateName);
        egg.Add(new SpriteRenderer { Sprite = art.Egg, SortingLayer = GameScene.FishSortingLayer, OrderInLayer = Order + 2 });
        egg.Add(new Rigidbody { GravityScale = 1f, LinearDrag = EggDrag, Constraints = BodyConstraints.FreezeRotation });
        egg.Add(new CircleCollider { Radius = art.Egg.WorldSize.X / 2f, IsTrigger = true });
        Picture(scene, egg, "Crack", art.Crack, Order + 3).SetActive(false);
        egg.Add(new Egghit { giftPrefab = gift, giftsprites = art.Gifts });
        return egg;
    }

    private static SceneObject BuildGift(Scene scene, OctopusPainter.Pictures art)
    {
        SceneObject gift = scene.Create(GiftTemplateName);
        Picture(scene, gift, "Picture", art.Gifts[0], Order + 4);
        gift.Add(new ShellHit { destroytime = GiftSeconds });
        return gift;
    }

    private static SceneObject Picture(Scene scene, SceneObject parent, string name, Sprite sprite, int order)
    {
        SceneObject picture = scene.Create(name, parent);
        picture.Add(new SpriteRenderer { Sprite = sprite, SortingLayer = GameScene.FishSortingLayer, OrderInLayer = order });
        return picture;
    }

    private static Transform[] Points(Scene scene, string name, Vector2[] positions)
    {
        SceneObject holder = scene.Create(name);
        var points = new Transform[positions.Length];
        for (int i = 0; i < positions.Length; i++)
        {
            SceneObject point = scene.Create(name + i, holder);
            point.Transform.LocalPosition = positions[i];
            points[i] = point.Transform;
        }

        return points;
    }
}
