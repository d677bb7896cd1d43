using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Game.Bow;
using Tallomir.Game.Level;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Content.Play;

// What the bow's special powers show: the bolts of the lightning shock, the laser's beam and the
// shield ring, all hidden until a power shows them and all under the bow, so they go with it.
public static partial class BowBuilder
{
    /// <summary>Bolt objects: the most fish one lightning shock strikes.</summary>
    public const int BoltCount = 8;

    /// <summary>The shield's radius, world units: round the bow and the drawing hand.</summary>
    public const float ShieldRadius = 2.2f;

    /// <summary>Where the beam starts in the bow's frame: just ahead of the limbs.</summary>
    public static readonly Vector2 LaserStart = new(0.9f, 0f);

    /// <summary>Where the beam ends when nothing is in line, in the bow's frame: well past the field.</summary>
    public static readonly Vector2 LaserFarEnd = new(40f, 0f);

    private const int ShieldSegments = 64;
    private const int PowerOrder = 4;

    private static void BuildPowers(Scene scene, SceneObject bow, ArrowRotate arrowRotate, string sortingLayer, Sprite shieldBubble)
    {
        arrowRotate.lightobj = [.. Enumerable.Range(1, BoltCount).Select(i => Bolt(scene, bow, i, sortingLayer))];
        arrowRotate.laser = BuildLaser(scene, bow, sortingLayer);
        arrowRotate.ShieldObj = BuildShield(scene, bow, sortingLayer, shieldBubble);
    }

    // A white-hot core under a wide golden glow, with two forks off its kinks.
    private static SceneObject Bolt(Scene scene, SceneObject bow, int number, string sortingLayer)
    {
        SceneObject bolt = scene.Create("LightningBolt" + number, bow);
        var core = bolt.Add(new LineRenderer { StartWidth = 0.08f, EndWidth = 0.05f, StartColor = Palette.Foam, EndColor = Color.Lerp(Palette.Foam, Palette.Sunfish, 0.5f), SortingLayer = sortingLayer, OrderInLayer = PowerOrder + 1 });
        bolt.Add<LightningBolt>();
        Echo(scene, bolt, "BoltGlow", core, new LineRenderer { StartWidth = 0.3f, EndWidth = 0.2f, StartColor = Color.Lerp(Palette.Foam, Palette.Sunfish, 0.35f).WithAlpha(0.32f), EndColor = Color.Lerp(Palette.Foam, Palette.Sunfish, 0.5f).WithAlpha(0.22f), SortingLayer = sortingLayer, OrderInLayer = PowerOrder });
        foreach ((int kink, float side) in (ReadOnlySpan<(int, float)>)[(3, 1f), (6, -1f)])
        {
            SceneObject fork = scene.Create("BoltFork", bolt);
            fork.Add(new LineRenderer { StartWidth = 0.055f, EndWidth = 0.015f, StartColor = Palette.Foam, EndColor = Palette.SunGlow.WithAlpha(0.6f), SortingLayer = sortingLayer, OrderInLayer = PowerOrder + 1 });
            fork.Add(new BoltFork { Bolt = core, Kink = kink, Side = side, Seed = (number * 16) + kink });
        }

        bolt.SetActive(false);
        return bolt;
    }

    // A coral beam with a white core inside a soft red glow.
    private static Laser BuildLaser(Scene scene, SceneObject bow, string sortingLayer)
    {
        SceneObject beam = scene.Create(nameof(ArrowRotate.laser), bow);
        var line = beam.Add(new LineRenderer { StartWidth = 0.17f, EndWidth = 0.13f, StartColor = Palette.Coral, EndColor = Palette.Coral.WithAlpha(0.85f), SortingLayer = sortingLayer, OrderInLayer = PowerOrder + 1 });
        line.Enabled = false;
        var laser = beam.Add(new Laser
        {
            LaseStartPos = Anchor(scene, beam, nameof(Laser.LaseStartPos), LaserStart),
            Laserhit = Anchor(scene, beam, nameof(Laser.Laserhit), LaserFarEnd),
        });
        Echo(scene, beam, "LaserHaze", line, new LineRenderer { StartWidth = 0.6f, EndWidth = 0.45f, StartColor = Palette.Coral.WithAlpha(0.12f), EndColor = Palette.Coral.WithAlpha(0.06f), SortingLayer = sortingLayer, OrderInLayer = PowerOrder });
        Echo(scene, beam, "LaserGlow", line, new LineRenderer { StartWidth = 0.34f, EndWidth = 0.26f, StartColor = Color.Lerp(Palette.Coral, Palette.Sunfish, 0.3f).WithAlpha(0.3f), EndColor = Palette.Coral.WithAlpha(0.18f), SortingLayer = sortingLayer, OrderInLayer = PowerOrder });
        Echo(scene, beam, "LaserCore", line, new LineRenderer { StartWidth = 0.06f, EndWidth = 0.04f, StartColor = Palette.Foam, EndColor = Palette.Foam.WithAlpha(0.8f), SortingLayer = sortingLayer, OrderInLayer = PowerOrder + 2 });
        return laser;
    }

    /// <summary>A glowing bubble round the bow, tagged "Shield", whose trigger the spoiler fish meets; on the bow's layer, so fish and arrows pass it by.</summary>
    private static SceneObject BuildShield(Scene scene, SceneObject bow, string sortingLayer, Sprite bubble)
    {
        SceneObject shield = scene.Create(nameof(ArrowRotate.ShieldObj), bow);
        shield.Tag = Tags.Shield;
        shield.Layer = PhysicsLayers.Bow;
        Ring(shield, ShieldRadius + 0.05f, 0.22f, Palette.Lagoon.WithAlpha(0.22f), sortingLayer);
        SceneObject film = scene.Create("ShieldBubble", shield);
        film.Transform.LocalScale = new Vector2(2f * ShieldRadius);
        film.Add(new SpriteRenderer { Sprite = bubble, SortingLayer = sortingLayer, OrderInLayer = PowerOrder });
        film.Add<KeepUpright>();
        shield.Add(new CircleCollider { Radius = ShieldRadius, IsTrigger = true });
        shield.SetActive(false);
        return shield;
    }

    private static void Echo(Scene scene, SceneObject owner, string name, LineRenderer source, LineRenderer look)
    {
        SceneObject echo = scene.Create(name, owner);
        look.Enabled = false;
        echo.Add(look);
        echo.Add(new LineEcho { Source = source });
    }

    private static void Ring(SceneObject owner, float radius, float width, Color color, string sortingLayer)
    {
        var line = owner.Add(new LineRenderer { Width = width, Color = color, UseWorldSpace = false, SortingLayer = sortingLayer, OrderInLayer = PowerOrder });
        for (int i = 0; i <= ShieldSegments; i++)
        {
            float angle = MathF.Tau * i / ShieldSegments;
            line.Points.Add(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }
    }
}
