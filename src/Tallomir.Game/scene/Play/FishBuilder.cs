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
/// .. "NewFishTarget9", the spoiler fish "NewSpoilerFish" and the shark "NewSharkFish", with the level controller's
/// <c>fishes</c> (indexed by kind, entry 0 unused) and the anchors fish read through it: wander
/// targets over the open water, entry points just off the field's edges, basket points inside
/// the basket, exit points well off the field. A fish is a root carrying the tag, the layer, a
/// body without gravity that does not turn while alive, a polygon collider over the body and the
/// kind's swimming behaviour; child 0 is the picture with its animator, child 1 the hidden bones,
/// then the piranha's mouth or the spoiler fish's health bar. Ordinary fish are solid, so an arrow
/// that hits one stops against it (collision contact); the tough ones (the mad fish, the shark and
/// the spoiler fish) are triggers, so arrows pass through them and wound them hit by hit (trigger
/// contact). The gold fish, the shark and the spoiler fish have their pictures mirrored, as their
/// facing rule is the other way round.
/// </summary>
public static class FishBuilder
{
    /// <summary>
    /// Homing turn gain of every fish, degrees per second per unit of misalignment: turning at up
    /// to 400 °/s at 5 units a second, a dead fish circles no wider than about 0.7 units, so it
    /// reaches the basket from anywhere on the field instead of orbiting it.
    /// </summary>
    public const float HomingTurnRate = 400f;

    /// <summary>
    /// Wander targets, world units, for the right-hand layout (the left-hand one mirrors them): over the
    /// open water in front of the bow, clear of it, of the basket low on the left, of the HUD along the
    /// top and of the power buttons along the bottom. Most lie above the bow and a few low down, none
    /// on the bow's own height: an arrow loosed flat runs through y = -0.6 to -1.2 over this water, so
    /// only a fish crossing that band can be hit without aiming.
    /// </summary>
    public static readonly Vector2[] WanderTargets =
    [
        new(-4.6f, 2.8f), new(-2.4f, 3.0f), new(-0.4f, 2.7f), new(1.2f, 2.9f),
        new(-5.2f, 1.6f), new(-3.0f, 1.3f), new(-1.0f, 1.7f), new(1.0f, 1.4f),
        new(-4.4f, 0.5f), new(-1.8f, 0.3f), new(0.6f, 0.5f),
        new(-2.6f, -2.7f),
    ];

    /// <summary>Entry points, world units: just off the left, top and bottom edges, and off the right edge above and below the bow.</summary>
    public static readonly Vector2[] EntryPoints =
    [
        new(-9.8f, 3.4f), new(-9.8f, 1.2f), new(-9.8f, -2.6f),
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

    /// <summary>Route choices of a gold fish before it leaves.</summary>
    public const int GoldfishRoutes = 4;

    /// <summary>Route choices of a spoiler fish before it charges.</summary>
    public const int SpoilerRoutes = 5;

    /// <summary>How an invisible fish looks while hidden: a faint shimmer, so a sharp eye can still follow it.</summary>
    public static readonly Color InvisibleTint = new(255, 255, 255, 18);

    /// <summary>
    /// Registers the fish templates on <paramref name="scene"/>, sets <paramref name="manager"/>'s
    /// <c>fishes</c>, <c>SpoilerFishPrefab</c>, <c>SharkFishPrefab</c> with <c>sharkRule</c> and its anchors, and sets up
    /// the physics layers. Call it after the basket (<c>Collectorobj</c>) exists, whose children the
    /// basket points become, and before the level table is read, so its fish lists name these templates.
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
            var look = new FishLook(name, KindTags[kind], PhysicsLayers.Fish, art.Kind(kind), kind);
            int numbered = kind;
            manager.fishes[kind] = scene.Templates.Register(KindTemplate(look, numbered));
        }

        var spoiler = new FishLook(NamePrefixes.NewSpoilerFish, Tags.SpoilerFish, PhysicsLayers.SpoilerFish, art.Spoiler, Order: 0);
        manager.SpoilerFishPrefab = scene.Templates.Register(spoiler.Name, building => BuildSpoiler(building, spoiler));
        var shark = new FishLook(SharkTemplateName, Tags.SharkFish, PhysicsLayers.Fish, art.Shark, Order: 9);
        manager.SharkFishPrefab = scene.Templates.Register(shark.Name, building => BuildShark(building, shark));
        manager.sharkRule = Sharks;
        BuildAnchors(scene, manager);
    }

    /// <summary>
    /// Sharks visit from the third stage on (the stages share the 80 regular levels evenly, so it
    /// opens at index 32): one shark per attempt, 12 s into the level, once the player has learnt
    /// the plain fish and the tough ones.
    /// </summary>
    public static readonly SharkRule Sharks = new(FirstLevelIndex: 32, IntervalSeconds: 12f, Count: 1);

    /// <summary>The shark's template name; its copies are named after it.</summary>
    public const string SharkTemplateName = "NewSharkFish";

    /// <summary>The anchors: points of the field at the roots, basket points under the basket.</summary>
    private static void BuildAnchors(Scene scene, GameManager manager)
    {
        manager.movementpos = Points(scene.Create(nameof(GameManager.movementpos)), WanderTargets);
        manager.spawnPos = Points(scene.Create(nameof(GameManager.spawnPos)), EntryPoints);
        manager.afterattacked = Points(scene.Create(nameof(GameManager.afterattacked)), ExitPoints);
        manager.Spoilermovementpos = Points(scene.Create(nameof(GameManager.Spoilermovementpos)), WanderTargets);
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

    /// <summary>
    /// A plain swimmer's template recycles its spent copies (a replacement swims in after every
    /// kill); the other kinds carry state of their own and are built afresh each time.
    /// </summary>
    private static Template KindTemplate(FishLook look, int kind)
    {
        if (!IsPlainSwimmer(kind))
        {
            return new Template(look.Name, building => BuildKind(building, look, kind));
        }

        var refit = new FishRefit(trigger: false);
        return new Template(look.Name, building => refit.Noted(BuildKind(building, look, kind)), refit.Refit);
    }

    private static bool IsPlainSwimmer(int kind) => kind is >= NamePrefixes.FirstKind and <= 4;

    private static SceneObject BuildKind(Scene scene, FishLook look, int kind)
    {
        Swimmer swimmer = kind switch
        {
            5 => new GoldfishMove { MAxtargetmovement = GoldfishRoutes },
            6 => new PiranaMove(),
            7 => new MoveBlowFish(),
            8 => new MoveMadFish(),
            9 => new MoveInvisible { invisiblecolor = InvisibleTint },
            _ => new Move(),
        };
        SceneObject fish = BuildFish(scene, look with { Trigger = kind == ToughKind, Reversed = kind == 5 }, swimmer);
        if (swimmer is MoveInvisible invisible)
        {
            invisible.FishSpriteRenderer = invisible.livesr;
        }

        if (swimmer is PiranaMove piranha)
        {
            piranha.mycollider = Mouth(scene, fish, look.Picture);
        }

        return fish;
    }

    private static SceneObject BuildShark(Scene scene, FishLook look) =>
        BuildFish(scene, look with { Trigger = true, Reversed = true }, new MoveShark { sharattacktimeafter = 4f, sharkcooldowntime = 1.5f });

    /// <summary>The spoiler fish, its health bar over its back and its solid hull, which breaks the bow on contact.</summary>
    private static SceneObject BuildSpoiler(Scene scene, FishLook look)
    {
        var spoiler = new spoilerFish { MAxtargetmovement = SpoilerRoutes };
        FishLook reversed = look with { Trigger = true, Reversed = true };
        SceneObject fish = BuildFish(scene, reversed, spoiler);
        spoiler.Healthslider = HealthBarOver(scene, fish, look.Picture);
        Hull(scene, fish, reversed);
        return fish;
    }

    /// <summary>
    /// A solid copy of the fish's outline on the hull layer, which touches only the bow's guard. Its
    /// body is held still by the simulation, so it never pushes the fish or the bow; it only rides
    /// along with the fish and reports the contact.
    /// </summary>
    private static void Hull(Scene scene, SceneObject fish, FishLook look)
    {
        SceneObject hull = scene.Create("Hull", fish);
        hull.Layer = PhysicsLayers.SpoilerHull;
        hull.Add(new Rigidbody { GravityScale = 0f, Constraints = BodyConstraints.FreezeAll });
        var outline = new PolygonCollider();
        outline.SetPoints(Oval(BodyCentre(look), look.Picture.BodyRadii));
        hull.Add(outline);
        hull.Add<SpoilerHull>();
    }

    /// <summary>The centre of the fish's body in its own frame, mirrored with the picture.</summary>
    private static Vector2 BodyCentre(FishLook look)
    {
        Vector2 centre = look.Picture.BodyCentre;
        return look.Reversed ? centre with { X = -centre.X } : centre;
    }

    /// <summary>The piranha's mouth: a trigger round its jaw, shut until a dash opens it. It sits on the default layer, which touches fish.</summary>
    private static Collider Mouth(Scene scene, SceneObject fish, FishPicture picture)
    {
        SceneObject mouth = scene.Create("Mouth", fish);
        float front = picture.BodyCentre.X - picture.BodyRadii.X;
        var jaw = mouth.Add(new CircleCollider { Radius = picture.BodyRadii.Y * 0.6f, Offset = new Vector2(front + picture.BodyRadii.Y * 0.3f, picture.BodyCentre.Y), IsTrigger = true, Enabled = false });
        mouth.Add<PiranaEat>();
        return jaw;
    }

    private static HealthBar HealthBarOver(Scene scene, SceneObject fish, FishPicture picture)
    {
        Sprite bar = FishArt.Shared.Bar;
        SceneObject holder = scene.Create("HealthBar", fish);
        holder.Transform.LocalPosition = new Vector2(0f, picture.Sprite.WorldSize.Y / 2f + 0.15f);
        holder.Add(new SpriteRenderer { Sprite = bar, Color = Palette.Ink.WithAlpha(0.7f), SortingLayer = GameScene.FishSortingLayer, OrderInLayer = HealthBarOrder });
        SceneObject fill = scene.Create("Fill", holder);
        fill.Add(new SpriteRenderer { Sprite = bar, Color = Palette.Coral, SortingLayer = GameScene.FishSortingLayer, OrderInLayer = HealthBarOrder + 1 });
        return holder.Add(new HealthBar { length = bar.WorldSize.X });
    }

    /// <summary>Drawn over every fish, all their parts included.</summary>
    private const int HealthBarOrder = 40;

    private static SceneObject BuildFish(Scene scene, FishLook look, Swimmer swimmer)
    {
        FishPicture picture = look.Picture;
        SceneObject fish = scene.Create(look.Name);
        fish.Tag = look.Tag;
        fish.Layer = look.Layer;
        fish.Add(new Rigidbody { GravityScale = 0f, Constraints = BodyConstraints.FreezeRotation });
        var outline = new PolygonCollider { IsTrigger = look.Trigger };
        outline.SetPoints(Oval(BodyCentre(look), picture.BodyRadii));
        fish.Add(outline);

        SceneObject pictureObject = scene.Create("Picture", fish);
        int bodyOrder = (look.Order * OrdersPerFish) + 1;
        var live = pictureObject.Add(new SpriteRenderer { Sprite = picture.Body, FlipX = look.Reversed, SortingLayer = GameScene.FishSortingLayer, OrderInLayer = bodyOrder });
        var animator = pictureObject.Add<Animator>();
        pictureObject.Add(new SwimLook
        {
            tail = Part(scene, pictureObject, "Tail", picture.Tail, look.Reversed, bodyOrder - 1),
            fin = Part(scene, pictureObject, "Fin", picture.Fin, look.Reversed, bodyOrder + 1),
            lid = Part(scene, pictureObject, "Lid", picture.Lid, look.Reversed, bodyOrder + 2),
            deadEye = Part(scene, pictureObject, "DeadEye", picture.DeadEye, look.Reversed, bodyOrder + 2),
            frost = Part(scene, pictureObject, "Frost", picture.Frost, look.Reversed, bodyOrder + 2),
        });

        SceneObject bones = scene.Create("Bones", fish);
        Sprite bonesSprite = FishArt.Shared.Bones;
        bones.Transform.LocalScale = new Vector2(picture.Sprite.WorldSize.X / bonesSprite.WorldSize.X);
        var dead = bones.Add(new SpriteRenderer { Sprite = bonesSprite, FlipX = look.Reversed, SortingLayer = GameScene.FishSortingLayer, OrderInLayer = bodyOrder, Enabled = false });

        swimmer.rotateSpeed = HomingTurnRate;
        swimmer.myanimator = animator;
        swimmer.livesr = live;
        swimmer.deadsr = dead;
        swimmer.mycollider = outline;
        fish.Add(swimmer);
        return fish;
    }

    /// <summary>Drawing orders each fish takes in its layer: tail, body, fin, and over them the eyelid, dead eye or ice.</summary>
    private const int OrdersPerFish = 4;

    /// <summary>A moving part of the picture, at its place on the picture (mirrored with it); none for a kind without that part.</summary>
    private static SpriteRenderer? Part(Scene scene, SceneObject picture, string name, FishPart? part, bool reversed, int order)
    {
        if (part is null)
        {
            return null;
        }

        SceneObject holder = scene.Create(name, picture);
        holder.Transform.LocalPosition = reversed ? part.Offset with { X = -part.Offset.X } : part.Offset;
        return holder.Add(new SpriteRenderer { Sprite = part.Sprite, FlipX = reversed, SortingLayer = GameScene.FishSortingLayer, OrderInLayer = order });
    }

    /// <summary>
    /// What a fish template is made of: its name, live tag, layer and picture, its drawing order;
    /// whether arrows pass through it (a trigger, for the tough fish that take several hits) and
    /// whether its picture is mirrored (for the kinds whose facing is reversed).
    /// </summary>
    private sealed record FishLook(string Name, string Tag, int Layer, FishPicture Picture, int Order, bool Trigger = false, bool Reversed = false);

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
