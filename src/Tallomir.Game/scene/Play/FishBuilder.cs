using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Game.Fish;
using Tallomir.Game.Level;
using Tallomir.Platform.Animation;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Content.Play;

/// <summary>
/// The fish of the game scene: a template for each numbered kind, registered as "NewFishTarget1"
/// .. "NewFishTarget9", and the spoiler fish "NewSpoilerFish", with the level controller's
/// <c>fishes</c> (indexed by kind, entry 0 unused) and the anchors fish read through it: wander
/// targets over the open water, entry points just off the field's edges, basket points inside
/// the basket, exit points well off the field. A fish is a root carrying the tag, the layer, a
/// body without gravity that does not turn while alive, a polygon collider over the body and the
/// swimming behaviour; child 0 is the picture with its animator, child 1 the hidden bones.
/// Ordinary fish are solid, so an arrow that hits one stops against it (collision contact); the
/// tough ones (the mad fish and the spoiler fish) are triggers, so arrows pass through them and
/// wound them hit by hit (trigger contact).
/// </summary>
public static class FishBuilder
{
    /// <summary>
    /// Homing turn gain of every fish, degrees per second per unit of misalignment: turning at up
    /// to 400 °/s at 5 units a second, a dead fish circles no wider than about 0.7 units, so it
    /// reaches the basket from anywhere on the field instead of orbiting it.
    /// </summary>
    public const float HomingTurnRate = 400f;

    /// <summary>Wander targets, world units: over the open water, clear of the bow on the right, the basket low on the left and the power buttons along the bottom.</summary>
    public static readonly Vector2[] WanderTargets =
    [
        new(-4.6f, 2.9f), new(-1.5f, 3.2f), new(1.6f, 2.8f), new(4.4f, 3.1f),
        new(-5.0f, 0.6f), new(-1.8f, 0.1f), new(1.2f, 0.8f), new(4.7f, 0.2f),
        new(-4.2f, -2.2f), new(-1.2f, -2.8f), new(1.8f, -2.4f), new(4.5f, -2.7f),
    ];

    /// <summary>Entry points, world units: just off the left, top and bottom edges, and off the right edge above and below the bow.</summary>
    public static readonly Vector2[] EntryPoints =
    [
        new(-9.8f, 3.4f), new(-9.8f, 1.0f), new(-9.8f, -1.2f),
        new(9.8f, 3.6f), new(9.8f, -4.0f),
        new(-4.5f, 5.7f), new(0.5f, 5.7f), new(4.5f, 5.7f),
        new(-3.0f, -5.7f), new(2.5f, -5.7f),
    ];

    /// <summary>Basket points relative to the basket, world units: two rows just under its rim, so a caught fish shows above the front wall.</summary>
    public static readonly Vector2[] BasketPoints =
    [
        new(-0.55f, 0.45f), new(0.0f, 0.55f), new(0.5f, 0.45f),
        new(-0.35f, 0.2f), new(0.3f, 0.25f), new(0.0f, 0.05f),
    ];

    /// <summary>Exit points, world units: far enough off the field that a fish heading there is out of sight before it is removed.</summary>
    public static readonly Vector2[] ExitPoints =
    [
        new(-11.5f, 4.0f), new(11.5f, 4.2f), new(-1.5f, 7.2f), new(2.0f, -7.2f),
    ];

    /// <summary>The live tag of each numbered kind 1..9 (entry 0 unused).</summary>
    private static readonly string[] KindTags =
    [
        "", Tags.Fish, Tags.Fish, Tags.Fish, Tags.Fish, Tags.GoldFish, Tags.Pirana, Tags.BlowFish, Tags.MadFish, Tags.Invisible,
    ];

    /// <summary>The numbered kind that takes several hits through trigger contacts.</summary>
    private const int ToughKind = 8;

    /// <summary>
    /// Registers the fish templates on <paramref name="scene"/>, sets <paramref name="manager"/>'s
    /// <c>fishes</c>, <c>SpoilerFishPrefab</c> and its anchors, and sets up the physics layers.
    /// Call it after the basket (<c>Collectorobj</c>) exists, whose children the basket points
    /// become, and before the level table is read, so its fish lists name these templates.
    /// </summary>
    public static void Build(Scene scene, GameManager manager)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(manager);
        PhysicsLayers.Install(scene);
        FishArt art = FishArt.Shared;
        manager.fishes = new Template?[NamePrefixes.LastKind + 1];
        for (int kind = NamePrefixes.FirstKind; kind <= NamePrefixes.LastKind; kind++)
        {
            string name = NamePrefixes.ForKind(kind);
            string tag = KindTags[kind];
            FishPicture picture = art.Kind(kind);
            bool trigger = kind == ToughKind;
            int order = kind;
            manager.fishes[kind] = scene.Templates.Register(name, building => BuildFish(building, name, tag, PhysicsLayers.Fish, picture, trigger, order));
        }

        manager.SpoilerFishPrefab = scene.Templates.Register(
            NamePrefixes.NewSpoilerFish,
            building => BuildFish(building, NamePrefixes.NewSpoilerFish, Tags.SpoilerFish, PhysicsLayers.SpoilerFish, art.Spoiler, trigger: true, order: 0));
        BuildAnchors(scene, manager);
    }

    /// <summary>The anchors: points of the field at the roots, basket points under the basket.</summary>
    private static void BuildAnchors(Scene scene, GameManager manager)
    {
        manager.movementpos = Points(scene.Create(nameof(GameManager.movementpos)), WanderTargets);
        manager.spawnPos = Points(scene.Create(nameof(GameManager.spawnPos)), EntryPoints);
        manager.afterattacked = Points(scene.Create(nameof(GameManager.afterattacked)), ExitPoints);
        SceneObject basket = manager.Collectorobj.IsPresent()
            ? scene.Create(nameof(GameManager.basketfishpos), manager.Collectorobj)
            : PlacedAt(scene.Create(nameof(GameManager.basketfishpos)), GameScene.BasketPosition);
        manager.basketfishpos = Points(basket, BasketPoints);
    }

    private static SceneObject PlacedAt(SceneObject holder, Vector2 position)
    {
        holder.Transform.Position = position;
        return holder;
    }

    /// <summary>Children of <paramref name="holder"/> at <paramref name="positions"/>, local to it, named after it and their index.</summary>
    private static Transform[] Points(SceneObject holder, Vector2[] positions)
    {
        Scene scene = holder.Scene;
        var points = new Transform[positions.Length];
        for (int i = 0; i < positions.Length; i++)
        {
            SceneObject point = scene.Create(holder.Name + i, holder);
            point.Transform.LocalPosition = positions[i];
            points[i] = point.Transform;
        }

        return points;
    }

    private static SceneObject BuildFish(Scene scene, string name, string tag, int layer, FishPicture picture, bool trigger, int order)
    {
        SceneObject fish = scene.Create(name);
        fish.Tag = tag;
        fish.Layer = layer;
        fish.Add(new Rigidbody { GravityScale = 0f, Constraints = BodyConstraints.FreezeRotation });
        var outline = new PolygonCollider { IsTrigger = trigger };
        outline.SetPoints(Oval(picture.BodyCentre, picture.BodyRadii));
        fish.Add(outline);

        SceneObject look = scene.Create("Picture", fish);
        var live = look.Add(new SpriteRenderer { Sprite = picture.Sprite, SortingLayer = GameScene.FishSortingLayer, OrderInLayer = order });
        var animator = look.Add<Animator>();
        look.Add<SwimLook>();

        SceneObject bones = scene.Create("Bones", fish);
        Sprite bonesSprite = FishArt.Shared.Bones;
        bones.Transform.LocalScale = new Vector2(picture.Sprite.WorldSize.X / bonesSprite.WorldSize.X);
        var dead = bones.Add(new SpriteRenderer { Sprite = bonesSprite, SortingLayer = GameScene.FishSortingLayer, OrderInLayer = order, Enabled = false });

        fish.Add(new Move { rotateSpeed = HomingTurnRate, myanimator = animator, livesr = live, deadsr = dead, mycollider = outline });
        return fish;
    }

    /// <summary>Eight points round an oval: convex, within the polygon collider's limit.</summary>
    private static Vector2[] Oval(Vector2 centre, Vector2 radii)
    {
        var points = new Vector2[PolygonCollider.MaxPoints];
        for (int i = 0; i < points.Length; i++)
        {
            float angle = i * MathF.Tau / points.Length;
            points[i] = centre + radii * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }

        return points;
    }
}
