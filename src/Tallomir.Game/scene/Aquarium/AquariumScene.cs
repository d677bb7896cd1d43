/*
 * Assembles the aquarium by running one builder method per part of the picture on the scene it is
 * given. DefineLayers has to come first, because later steps look layers up by name. No state is
 * kept here once the build ends: the behaviours attached along the way carry the play.
 * PebbleDropper on the water makes pebbles on the Things layer, the sand's solid collider stops
 * them, and TreasureChest counts those that enter its trigger. Heights hang on FloorTop, so the
 * sand, weeds, chest, vent and lower edge of the water move together.
 */
using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Game.Effects;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Content.Aquarium;

/// <summary>
/// The first scene: open water over a sand bank, fish swimming by, bubbles rising, and a chest.
/// A press on the water drops a pebble that sinks, lands on the sand and is counted when it falls
/// into the chest. The water below the surface line is drawn through the underwater distortion, the
/// arrow keys scroll the camera, and the back-quote key opens the log console.
/// </summary>
public static class AquariumScene
{
    /// <summary>The scene index the aquarium demo is registered at.</summary>
    public const int Index = 1;

    public const string BackdropLayer = "Backdrop";
    public const string ThingsLayer = "Things";
    public const string FishLayer = "Fish";
    /// <summary>
    /// Taken from the distortion's own constant so that both use one name; DefineLayers does not
    /// define this layer.
    /// </summary>
    public const string WaterLayer = DisplacementBehaviour.WaterLayer;

    private const float FloorTop = -3.9f;

    // The water the distortion bends: from just above the sand to below the hint line, so the
    // title, the hint and the sand stay crisp.
    private const float SurfaceTop = 3.05f;
    private const float SurfaceFade = 0.35f;
    /// <summary>
    /// Comes to -3.95, level with the top of the sand's collider: that is centred at -3.9 - 0.6 -
    /// 0.05 = -4.55 and reaches 0.6 up.
    /// </summary>
    private const float WaterBottom = FloorTop - 0.05f;
    private const float FloorFade = 0.25f;

    public static void Build(Scene scene) => Build(scene, waterEffect: true);

    /// <summary>Builds the scene; with <paramref name="waterEffect"/> false the picture is drawn without the distortion (<c>--no-water</c>).</summary>
    public static void Build(Scene scene, bool waterEffect)
    {
        DefineLayers(scene);
        UnderwaterCamera.Add(scene, Palette.DeepWater, waterEffect, WaterBottom, SurfaceTop, SurfaceFade, FloorFade);
        AddWater(scene);
        AddSandBank(scene);
        AddWeeds(scene);
        AddChest(scene, new Vector2(3.2f, FloorTop + 0.5f));
        AddFish(scene);
        AddBubbleStream(scene, new Vector2(-5.6f, FloorTop));
        AddText(scene, "Title", "Tallomir", new Vector2(0f, 4.1f), 0.9f);
        AddText(scene, "Hint", "Click the water to drop a pebble", new Vector2(0f, 3.35f), 0.38f);
        scene.Create("Console").Add<Debug.Console>();
    }

    private static void DefineLayers(Scene scene)
    {
        int backdrop = scene.Layers.Define(8, BackdropLayer);
        int things = scene.Layers.Define(9, ThingsLayer);
        int fish = scene.Layers.Define(10, FishLayer);
        // The backdrop collides with no layer, itself included, so pebbles and fish pass through
        // the water's full-field collider, which is there to catch the presses PebbleDropper
        // answers.
        for (int layer = 0; layer < Layers.Count; layer++)
        {
            scene.Physics.SetLayerCollision(backdrop, layer, false);
        }

        // Fish swim through one another, and bubbles through fish, because BubbleStream puts its
        // bubbles on the vent's Fish layer.
        scene.Physics.SetLayerCollision(fish, fish, false);
        // Pebbles are on the Things layer, so a sinking one can strike a fish on its way down.
        scene.Physics.SetLayerCollision(things, fish, true);
        // Renderers choose these by name, also in BubbleStream and PebbleDropper, so a renamed
        // entry must change there too. Within "Front" the orders are pebble 1, sand 2 and chest 3.
        scene.Rendering.DefineSortingLayers("Background", "Default", "Fish", "Front", "Text");
    }

    private static void AddWater(Scene scene)
    {
        SceneObject water = scene.Create("Water");
        water.Layer = scene.Layers.NameToLayer(BackdropLayer);
        water.Add(new SpriteRenderer { Sprite = AquariumPainter.Water(), SortingLayer = "Background" });
        water.Add(new BoxCollider { Size = new Vector2(18f, 10f), IsTrigger = true });
        water.Add(new PebbleDropper { Pebble = AquariumPainter.Pebble() });
    }

    private static void AddSandBank(Scene scene)
    {
        SceneObject sand = scene.Create("Sand");
        sand.Layer = scene.Layers.NameToLayer(ThingsLayer);
        sand.Transform.Position = new Vector2(0f, FloorTop - 0.6f);
        sand.Add(new SpriteRenderer { Sprite = AquariumPainter.SandBank(), SortingLayer = "Front", OrderInLayer = 2 });
        sand.Add(new BoxCollider { Size = new Vector2(18f, 1.2f), Offset = new Vector2(0f, -0.05f) });
    }

    private static void AddWeeds(Scene scene)
    {
        Sprite weed = AquariumPainter.Weed();
        float[] spots = [-7.6f, -6.9f, -2.4f, 0.3f, 6.1f, 7.2f];
        for (int i = 0; i < spots.Length; i++)
        {
            SceneObject frond = scene.Create("Weed");
            frond.Transform.Position = new Vector2(spots[i], FloorTop - 0.2f);
            // Heights run 0.7, 0.82, 0.94 and repeat, while the tint alternates, so the six fronds
            // all differ in height or colour.
            frond.Transform.LocalScale = new Vector2(1f, 0.7f + 0.12f * (i % 3));
            frond.Add(new SpriteRenderer { Sprite = weed, SortingLayer = "Default", Color = i % 2 == 0 ? Color.White : new Color(200, 235, 210) });
        }
    }

    private static void AddChest(Scene scene, Vector2 position)
    {
        SceneObject chest = scene.Create("Chest");
        chest.Layer = scene.Layers.NameToLayer(ThingsLayer);
        chest.Transform.Position = position;
        var picture = chest.Add(new SpriteRenderer { Sprite = AquariumPainter.Chest(), SortingLayer = "Front", OrderInLayer = 3 });
        // With the chest at y = -3.4 this trigger spans -3.45 to -2.95, above the sand's collider,
        // so a pebble reaches it before it can come to rest.
        chest.Add(new BoxCollider { Size = new Vector2(1.7f, 0.5f), Offset = new Vector2(0f, 0.2f), IsTrigger = true });

        // A child of the chest, so it moves along with it. Its text stays unset here, since
        // TreasureChest writes the count on its first frame.
        SceneObject label = scene.Create("ChestLabel", chest);
        label.Transform.LocalPosition = new Vector2(0f, -0.95f);
        var text = label.Add(new TextRenderer { Size = 0.32f, Color = Palette.Foam, SortingLayer = "Text" });
        chest.Add(new TreasureChest { Label = text, Picture = picture });
    }

    private static void AddFish(Scene scene)
    {
        (Color Body, Color Fin, float Y, float Speed, float Scale)[] school =
        [
            (Palette.Coral, Palette.Sunfish, 1.6f, -1.4f, 1.0f),
            (Palette.Lagoon, Palette.Foam, -0.4f, 1.1f, 0.8f),
            (Palette.Sunfish, Palette.Coral, 0.7f, -0.8f, 1.2f),
            (Palette.Orchid, Palette.Lagoon, -2.1f, 1.7f, 0.7f),
        ];
        int fishLayer = scene.Layers.NameToLayer(FishLayer);
        for (int i = 0; i < school.Length; i++)
        {
            var (body, fin, y, speed, scale) = school[i];
            SceneObject fish = scene.Create($"Fish{i + 1}");
            fish.Tag = "Fish";
            fish.Layer = fishLayer;
            // The four start at x = -6, -2, 2 and 6, inside Swimmer's default wrap distance of
            // 10.5.
            fish.Transform.Position = new Vector2(-6f + 4f * i, y);
            fish.Transform.LocalScale = new Vector2(scale);
            fish.Add(new SpriteRenderer { Sprite = FishPainter.Paint($"Fish{i + 1}", body, fin), SortingLayer = "Fish", OrderInLayer = i });
            var rigidbody = fish.Add<Rigidbody>();
            // Kinematic keeps gravity from sinking the fish; Swimmer sets the velocity on each
            // physics tick.
            rigidbody.IsKinematic = true;
            fish.Add(new BoxCollider { Size = new Vector2(1.3f, 0.7f) });
            // Added after the renderer and the rigidbody, which Swimmer fetches from this object
            // in OnCreate.
            fish.Add(new Swimmer { Speed = speed });
        }
    }

    private static void AddBubbleStream(Scene scene, Vector2 position)
    {
        SceneObject vent = scene.Create("BubbleVent");
        // The vent has no collider of its own; its layer matters because each bubble copies it.
        vent.Layer = scene.Layers.NameToLayer(FishLayer);
        vent.Transform.Position = position;
        vent.Add(new BubbleStream { Bubble = AquariumPainter.Bubble() });
    }

    private static void AddText(Scene scene, string name, string text, Vector2 position, float size)
    {
        SceneObject label = scene.Create(name);
        label.Transform.Position = position;
        label.Add(new TextRenderer { Text = text, Size = size, Color = Palette.Foam, SortingLayer = "Text" });
    }
}
