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

    private static void BuildPowers(Scene scene, SceneObject bow, ArrowRotate arrowRotate, string sortingLayer)
    {
        arrowRotate.lightobj = [.. Enumerable.Range(1, BoltCount).Select(i => Bolt(scene, bow, i, sortingLayer))];
        arrowRotate.laser = BuildLaser(scene, bow, sortingLayer);
        arrowRotate.ShieldObj = BuildShield(scene, bow, sortingLayer);
    }

    private static SceneObject Bolt(Scene scene, SceneObject bow, int number, string sortingLayer)
    {
        SceneObject bolt = scene.Create("LightningBolt" + number, bow);
        bolt.Add(new LineRenderer { Width = 0.07f, StartColor = Palette.Foam, EndColor = Palette.Sunfish, SortingLayer = sortingLayer, OrderInLayer = PowerOrder });
        bolt.Add<LightningBolt>();
        bolt.SetActive(false);
        return bolt;
    }

    private static Laser BuildLaser(Scene scene, SceneObject bow, string sortingLayer)
    {
        SceneObject beam = scene.Create(nameof(ArrowRotate.laser), bow);
        var line = beam.Add(new LineRenderer { StartWidth = 0.12f, EndWidth = 0.08f, StartColor = Palette.Foam, EndColor = Palette.Coral, SortingLayer = sortingLayer, OrderInLayer = PowerOrder });
        line.Enabled = false;
        return beam.Add(new Laser
        {
            LaseStartPos = Anchor(scene, beam, nameof(Laser.LaseStartPos), LaserStart),
            Laserhit = Anchor(scene, beam, nameof(Laser.Laserhit), LaserFarEnd),
        });
    }

    /// <summary>A glowing ring round the bow, tagged "Shield", whose trigger the spoiler fish meets; on the bow's layer, so fish and arrows pass it by.</summary>
    private static SceneObject BuildShield(Scene scene, SceneObject bow, string sortingLayer)
    {
        SceneObject shield = scene.Create(nameof(ArrowRotate.ShieldObj), bow);
        shield.Tag = Tags.Shield;
        shield.Layer = PhysicsLayers.Bow;
        Ring(shield, ShieldRadius, 0.28f, Palette.Lagoon.WithAlpha(0.3f), sortingLayer);
        Ring(scene.Create("ShieldEdge", shield), ShieldRadius, 0.07f, Palette.Foam.WithAlpha(0.85f), sortingLayer);
        shield.Add(new CircleCollider { Radius = ShieldRadius, IsTrigger = true });
        shield.SetActive(false);
        return shield;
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
