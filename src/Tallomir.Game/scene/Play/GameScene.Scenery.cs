using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Game.Effects;
using Tallomir.Game.Level;
using Tallomir.Game.Presentation;
using Tallomir.Platform.Animation;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

// The living water: on the play field, light patches, specks and bubbles that drift and rise and
// weeds that sway in front of the backdrop; behind the splash and the main menu, a scenery of its
// own drawn by the main camera over everything in the world, shown only while one of them is.
public static partial class GameScene
{
    /// <summary>The sorting layer of the menu scenery: over the whole field, under every control.</summary>
    public const string ScenerySortingLayer = "Scenery";

    /// <summary>The name of the world object that holds the splash's and the main menu's scenery.</summary>
    public const string MenuSceneryName = "MenuScenery";

    /// <summary>The main menu's title and subtitle, which float gently.</summary>
    private const string MenuHeaderName = "MenuHeader";

    private const float SeaFloor = -4.35f;
    private const float BubbleTop = 5.6f;
    private const float BubbleBottom = -5.4f;

    /// <summary>Drift speeds in world units a frame: about a tenth and a twentieth of a unit a second.</summary>
    private const float LightDrift = 0.0018f;

    private const float SpeckDrift = 0.0009f;

    private const float SchoolDrift = 0.0035f;

    // x of each weed, its kind, its height scale; weeds stand at the field's edges, clear of the bow's aim.
    private static readonly (float X, int Kind, float Scale)[] FieldWeeds =
        [(-8.4f, 0, 1.1f), (-7.8f, 2, 0.9f), (-5.9f, 1, 0.8f), (-1.6f, 2, 0.7f), (1.9f, 0, 0.75f), (6.1f, 1, 1.05f), (7.3f, 2, 0.9f), (8.5f, 0, 1.2f)];

    private static readonly (float X, int Kind, float Scale)[] MenuWeeds =
        [(-8.5f, 1, 1.3f), (-7.6f, 0, 1.1f), (-6.8f, 2, 0.9f), (-3.6f, 2, 0.8f), (3.4f, 0, 0.9f), (6.9f, 2, 1f), (7.7f, 1, 1.25f), (8.6f, 0, 1f)];

    private static void BuildFieldLife(Scene scene, SeaLife life)
    {
        SceneObject root = scene.Create("FieldLife");
        AddBeams(scene, root, life, BackdropSortingLayer);
        AddLights(scene, root, life, BackdropSortingLayer, 3.9f);
        AddSpecks(scene, root, life, BackdropSortingLayer);
        AddBubbleColumns(scene, root, life, BackdropSortingLayer, [-6.6f, -2.9f, 5.4f]);
        AddWeeds(scene, root, life, BackdropSortingLayer, FieldWeeds);
    }

    /// <summary>
    /// The screens under water without a picture of their own: a full-canvas shade that takes
    /// the pointer, over the world scenery the main camera draws while the screen shows.
    /// </summary>
    private static SceneObject SceneryScreen(ScreenKit kit, string name, SceneObject? canvas, Color shade)
    {
        SceneObject screen = kit.Filling(name, canvas);
        screen.Add(new RawImage { Texture = kit.Art.Skin.Shade, Color = shade });
        return screen;
    }

    private static void BuildMenuScenery(ScreenKit kit, GameManager manager)
    {
        Scene scene = kit.Scene;
        SeaLife life = SeaLifePainter.Shared;
        // On the camera, so the scenery fills the view wherever the arrow keys scrolled it.
        SceneObject scenery = scene.Create(MenuSceneryName, scene.MainCamera!.Owner);
        scenery.Add(new SpriteRenderer { Sprite = kit.Art.Backdrops[1], SortingLayer = ScenerySortingLayer });
        AddSchools(scene, scenery, life, ScenerySortingLayer);
        AddBeams(scene, scenery, life, ScenerySortingLayer);
        AddLights(scene, scenery, life, ScenerySortingLayer, 3.7f);
        AddSpecks(scene, scenery, life, ScenerySortingLayer);
        AddBubbleColumns(scene, scenery, life, ScenerySortingLayer, [-7.2f, -4.4f, 4.1f, 7.1f]);
        AddWeeds(scene, scenery, life, ScenerySortingLayer, MenuWeeds);
        AddStarfish(scene, scenery, life, new Vector2(-5.0f, -3.35f));
        AddShell(scene, scenery, life, new Vector2(4.9f, -3.3f));

        manager.main!.FindChild(MenuHeaderName)?.Add(new Bob { Amplitude = 7f, Period = 4.5f });
        SceneObject[] screens = [manager.main, manager.splashScreen!];
        foreach (SceneObject screen in screens)
        {
            screen.Add(new ScreenScenery { Scenery = scenery, Screens = screens });
        }

        scenery.SetActive(screens.Any(screen => screen.ActiveSelf));
    }

    private static SpriteRenderer AddPiece(Scene scene, SceneObject parent, string name, Sprite sprite, string layer, int order, Vector2 at, float scale)
    {
        SceneObject piece = scene.Create(name, parent);
        piece.Transform.LocalPosition = at;
        piece.Transform.LocalScale = new Vector2(scale);
        return piece.Add(new SpriteRenderer { Sprite = sprite, SortingLayer = layer, OrderInLayer = order });
    }

    // Far schools of fish, faint in the water's own colour, crossing slowly to the right: the
    // picture faces left, so it is mirrored. Only behind the menus: on the field they would pass
    // for targets.
    private static void AddSchools(Scene scene, SceneObject parent, SeaLife life, string layer)
    {
        (float X, float Y, float Scale)[] schools = [(-9f, 1.6f, 1.1f), (4f, -0.6f, 0.8f)];
        for (int i = 0; i < schools.Length; i++)
        {
            (float x, float y, float scale) = schools[i];
            SpriteRenderer school = AddPiece(scene, parent, "School" + i, life.School, layer, 1, new Vector2(x, y), scale);
            school.FlipX = true;
            school.Color = Palette.DeepWater.WithAlpha(0.35f);
            school.Owner.Add(new cloudMove { speed = SchoolDrift * scale });
        }
    }

    // Shafts of light hanging from the surface, leaning as the painted rays do, each brightening
    // and fading in its own time.
    private static void AddBeams(Scene scene, SceneObject parent, SeaLife life, string layer)
    {
        float[] tops = [-5.6f, -0.4f, 5.2f];
        for (int i = 0; i < tops.Length; i++)
        {
            SpriteRenderer beam = AddPiece(scene, parent, "Beam" + i, life.Beam, layer, 1, new Vector2(tops[i], 5.3f), 2.6f + 0.4f * (i % 2));
            beam.Owner.Transform.LocalRotation = -14f;
            beam.Owner.Add(new Shimmer { Period = 5f + 1.5f * i, Phase = 2.1f * i });
        }
    }

    // Patches of light just under the surface, drifting right at slightly different speeds.
    private static void AddLights(Scene scene, SceneObject parent, SeaLife life, string layer, float height)
    {
        for (int i = 0; i < 5; i++)
        {
            var at = new Vector2(-11f + 5.2f * i, height + 0.35f * (i % 2));
            SpriteRenderer light = AddPiece(scene, parent, "Light" + i, life.Light, layer, 1, at, 1.6f + 0.35f * (i % 3));
            light.Owner.Add(new cloudMove { speed = LightDrift * (1f + 0.25f * (i % 3)) });
        }
    }

    private static void AddSpecks(Scene scene, SceneObject parent, SeaLife life, string layer)
    {
        for (int i = 0; i < 14; i++)
        {
            var at = new Vector2(-11.5f + 1.7f * i, -3.2f + 6.3f * ((i * 7) % 11) / 11f);
            SpriteRenderer speck = AddPiece(scene, parent, "Speck" + i, life.Speck, layer, 1, at, 0.6f + 0.5f * ((i * 3) % 4) / 3f);
            speck.Color = Color.White.WithAlpha(0.45f + 0.15f * (i % 3));
            speck.Owner.Add(new cloudMove { speed = SpeckDrift * (1f + (i % 4) * 0.5f) });
        }
    }

    // Each column is a parent at its x; its bubbles rise from below the floor and start again there
    // once above the surface, spaced so a column never empties.
    private static void AddBubbleColumns(Scene scene, SceneObject parent, SeaLife life, string layer, float[] columns)
    {
        for (int c = 0; c < columns.Length; c++)
        {
            SceneObject column = scene.Create("BubbleColumn" + c, parent);
            column.Transform.LocalPosition = new Vector2(columns[c], 0f);
            for (int b = 0; b < 4; b++)
            {
                float start = BubbleBottom + (BubbleTop - BubbleBottom) * ((b + 0.37f * c) % 4f) / 4f;
                SpriteRenderer bubble = AddPiece(scene, column, "Bubble" + b, life.Bubble, layer, 2, new Vector2(0f, start), 0.45f + 0.2f * ((b + c) % 3));
                bubble.Owner.Add(new Translate { maxLimit = BubbleTop, minLimit = BubbleBottom });
            }
        }
    }

    private static void AddWeeds(Scene scene, SceneObject parent, SeaLife life, string layer, (float X, int Kind, float Scale)[] weeds)
    {
        for (int i = 0; i < weeds.Length; i++)
        {
            (float x, int kind, float scale) = weeds[i];
            SpriteRenderer weed = AddPiece(scene, parent, "Weed" + i, life.Weeds[kind], layer, 3, new Vector2(x, SeaFloor), scale);
            weed.Owner.Add(new Sway { Amplitude = 4f + 2f * (i % 3), Period = 3.5f + 0.6f * (i % 4), Phase = 1.3f * i });
        }
    }

    private static void AddStarfish(Scene scene, SceneObject parent, SeaLife life, Vector2 at)
    {
        SpriteRenderer star = AddPiece(scene, parent, "Starfish", life.Starfish, ScenerySortingLayer, 4, at, 1f);
        star.Owner.Add<rotateObj>();
    }

    // The shell opens every eight seconds and shuts three seconds after.
    private static void AddShell(Scene scene, SceneObject parent, SeaLife life, Vector2 at)
    {
        SpriteRenderer picture = AddPiece(scene, parent, "Shell", life.ShellClosed, ScenerySortingLayer, 4, at, 1.1f);
        var animator = picture.Owner.Add<Animator>();
        animator.AddListener(trigger => picture.Sprite = trigger == "Open" ? life.ShellOpen : life.ShellClosed);
        var shell = picture.Owner.Add(new SellProperty { ShellAnim = animator });
        shell.InvokeRepeating(nameof(SellProperty.OpenShell), 2.5f, 8f);
        shell.InvokeRepeating(nameof(SellProperty.CloseShell), 5.5f, 8f);
    }
}
