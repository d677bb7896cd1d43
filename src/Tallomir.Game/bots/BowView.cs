using System.Numerics;
using Tallomir.Game.Bow;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Bots;

/// <summary>
/// The bow as a player sees it, read from the scene every time: where it stands, where a press
/// takes (its trigger collider), and where a launched arrow's hitting part starts. A pull is
/// measured in viewport units and the bow aims along press point minus pointer, so a pull that
/// aims along a direction drags the pointer the opposite way; the pointer must stay in the window.
/// </summary>
public sealed class BowView
{
    /// <summary>How far inside the window's edges the pointer stays, viewport units.</summary>
    public const float WindowMargin = 0.002f;

    // The press points tried, as fractions across the press area on each axis.
    private static readonly float[] PressFractions = [0.1f, 0.3f, 0.5f, 0.7f, 0.9f];

    private readonly ArrowRotate bow;
    private readonly Camera camera;

    /// <summary>Reads the bow <paramref name="bow"/> through <paramref name="camera"/>.</summary>
    public BowView(ArrowRotate bow, Camera camera)
    {
        this.bow = bow;
        this.camera = camera;
    }

    /// <summary>The bow's pivot, world units.</summary>
    public Vector2 Pivot => bow.Transform.Position;

    /// <summary>
    /// The strongest pull up to <paramref name="wantedForce"/> that aims along
    /// <paramref name="direction"/> (a unit vector) from a press inside the press area, or null when
    /// no press point leaves room for a pull long enough to turn the bow.
    /// </summary>
    public PullPlan? Plan(Vector2 direction, float wantedForce)
    {
        float wantedReach = Math.Clamp(wantedForce - ArrowRotate.MinForce, 0f, ArrowRotate.MaxPull) / 2f;
        float turningReach = ArrowRotate.TurnThreshold / 2f * 1.05f;
        Vector2? bestStart = null;
        float bestReach = 0f;
        foreach (Vector2 start in PressPoints())
        {
            float reach = Math.Min(wantedReach, RoomBehind(start, -direction));
            if (reach > bestReach)
            {
                (bestStart, bestReach) = (start, reach);
            }
        }

        if (bestStart is not { } chosen || bestReach < turningReach)
        {
            return null;
        }

        return new PullPlan(chosen, chosen - direction * bestReach, ArrowRotate.MinForce + 2f * bestReach);
    }

    /// <summary>
    /// Where the hitting part of the arrow is at the moment a pull of <paramref name="force"/>
    /// along <paramref name="direction"/> lets it go, world units.
    /// </summary>
    public Vector2 LaunchPoint(Vector2 direction, float force)
    {
        float pull = Math.Clamp(force - ArrowRotate.MinForce, 0f, ArrowRotate.MaxPull);
        Transform? parent = bow.ArrowParent;
        Vector2 parentAt = parent?.LocalPosition ?? Vector2.Zero;
        float scale = parent?.LocalScale.X ?? 1f;
        float alongBow = parentAt.X + scale * (ArrowRotate.RestArrowX - pull + HitOffset());
        return Pivot + direction * alongBow + new Vector2(-direction.Y, direction.X) * parentAt.Y;
    }

    /// <summary>The speed of an arrow launched with <paramref name="force"/>, units per second: the impulse over a mass of 1.</summary>
    public static float SpeedOf(float force) => ArrowRotate.ImpulsePerForce * force;

    /// <summary>Turns a viewport point into screen pixels.</summary>
    public Vector2 ToScreen(Vector2 viewport) => camera.Scene.Screen.ViewportToScreen(viewport);

    /// <summary>Turns a world point into a viewport point.</summary>
    public Vector2 ToViewport(Vector2 world) => camera.WorldToViewport(world);

    /// <summary>The centre of the hitting part of a nocked arrow, along the arrow from its origin, in arrow units.</summary>
    private float HitOffset()
    {
        if (bow.ArrowParent is not { } parent)
        {
            return 0f;
        }

        foreach (Transform child in parent.Children)
        {
            if (child.Owner.Get<BoxCollider>() is { } collider)
            {
                return collider.Offset.X;
            }
        }

        return 0f;
    }

    /// <summary>Press points spread over the bow's trigger collider, in viewport units.</summary>
    private IEnumerable<Vector2> PressPoints()
    {
        var colliders = new List<BoxCollider>();
        bow.Owner.GetAll(colliders);
        BoxCollider? area = colliders.FirstOrDefault(collider => collider.IsTrigger);
        Vector2 size = area?.Size ?? Vector2.Zero;
        Vector2 offset = area?.Offset ?? Vector2.Zero;
        foreach (float across in PressFractions)
        {
            foreach (float up in PressFractions)
            {
                Vector2 local = offset + new Vector2((across - 0.5f) * size.X, (up - 0.5f) * size.Y);
                yield return ToViewport(bow.Transform.TransformPoint(local));
            }
        }
    }

    /// <summary>How far the pointer can go from <paramref name="start"/> along <paramref name="way"/> before it leaves the window, viewport units.</summary>
    private static float RoomBehind(Vector2 start, Vector2 way)
    {
        if (!Inside(start.X) || !Inside(start.Y))
        {
            return 0f;
        }

        return Math.Min(Room(start.X, way.X), Room(start.Y, way.Y));

        static bool Inside(float at) => at is >= WindowMargin and <= 1f - WindowMargin;

        static float Room(float at, float way) => way switch
        {
            > 1e-6f => (1f - WindowMargin - at) / way,
            < -1e-6f => (WindowMargin - at) / way,
            _ => float.MaxValue,
        };
    }
}
