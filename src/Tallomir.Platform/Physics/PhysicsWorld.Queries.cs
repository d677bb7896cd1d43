using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Tallomir.Platform.Physics;

// Ray casts and point tests. Only enabled colliders of active objects take part; queries see the
// transforms as code left them.
public sealed partial class PhysicsWorld
{
    /// <summary>The longest ray, world units: an endless ray is cut to this.</summary>
    public const float MaxRayDistance = 1000f;

    private const float PointQueryMargin = 1e-4f;

    private readonly RayCastReportFixtureDelegate rayReport;
    private readonly QueryReportFixtureDelegate pointReport;
    private readonly List<Collider> pointHits = [];
    private AetherVector2 queryPoint;
    private int rayMask;
    private bool rayHitsTriggers;
    private Collider? rayCollider;
    private AetherVector2 rayPoint;
    private AetherVector2 rayNormal;
    private float rayFraction;

    /// <summary>
    /// The closest collider on a layer of <paramref name="layerMask"/> that the ray from
    /// <paramref name="origin"/> along <paramref name="direction"/> (any length but 0) meets within
    /// <paramref name="distance"/> world units, or null. Triggers are hit unless
    /// <paramref name="hitTriggers"/> is false. A ray that starts inside a collider hits it at once:
    /// distance 0, at the origin, with the normal against the ray.
    /// </summary>
    public RaycastHit? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Layers.Everything, bool hitTriggers = true)
    {
        float length = direction.Length();
        if (!(length > 0f) || !(distance > 0f))
        {
            return null;
        }

        SynchronizeTransforms();
        Vector2 unit = direction / length;
        if (TopmostAt(origin, layerMask, hitTriggers, byDrawing: false) is { } inside)
        {
            return new RaycastHit(inside, inside.Owner, origin, -unit, 0f);
        }

        float reach = MathF.Min(distance, MaxRayDistance);
        rayMask = layerMask;
        rayHitsTriggers = hitTriggers;
        rayCollider = null;
        World.RayCast(rayReport, origin.ToAether(), (origin + (unit * reach)).ToAether());
        Collider? hit = rayCollider;
        rayCollider = null;
        return hit is null ? null : new RaycastHit(hit, hit.Owner, rayPoint.ToNumerics(), rayNormal.ToNumerics(), rayFraction * reach);
    }

    /// <summary>The collider on a layer of <paramref name="layerMask"/> under <paramref name="point"/> (triggers included), the last made when several are; or null.</summary>
    public Collider? OverlapPoint(Vector2 point, int layerMask = Layers.Everything)
    {
        SynchronizeTransforms();
        return TopmostAt(point, layerMask, hitTriggers: true, byDrawing: false);
    }

    /// <summary>
    /// The object a press at <paramref name="world"/> lands on: among the colliders under the point
    /// (any layer, triggers included) whose objects have an enabled behaviour, the top-most one's.
    /// Top-most: a collider whose object has a visible renderer is above one without; between two
    /// with renderers, the one drawn later; otherwise the collider made last.
    /// </summary>
    internal SceneObject? PointerTargetAt(Vector2 world)
    {
        SynchronizeTransforms();
        return TopmostAt(world, Layers.Everything, hitTriggers: true, byDrawing: true)?.Owner;
    }

    private static bool HasEnabledBehaviour(SceneObject sceneObject)
    {
        IReadOnlyList<Component> components = sceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsActiveAndEnabled: true })
            {
                return true;
            }
        }

        return false;
    }

    private static Renderer? VisibleRenderer(SceneObject sceneObject) => sceneObject.Get<Renderer>() is { IsVisible: true } renderer ? renderer : null;

    private static bool Accepts(Collider collider, int layerMask, bool hitTriggers) =>
        Layers.MaskContains(layerMask, CollisionMatrix.LayerOf(collider.Owner)) && (hitTriggers || !collider.IsTrigger);

    private Collider? TopmostAt(Vector2 point, int layerMask, bool hitTriggers, bool byDrawing)
    {
        pointHits.Clear();
        queryPoint = point.ToAether();
        var margin = new AetherVector2(PointQueryMargin, PointQueryMargin);
        World.QueryAABB(pointReport, new AABB(queryPoint - margin, queryPoint + margin));
        Collider? best = null;
        foreach (Collider candidate in pointHits)
        {
            if (!Accepts(candidate, layerMask, hitTriggers) || (byDrawing && !HasEnabledBehaviour(candidate.Owner)))
            {
                continue;
            }

            if (best is null || (byDrawing ? CompareDrawnHeight(candidate, best) : candidate.Id.CompareTo(best.Id)) > 0)
            {
                best = candidate;
            }
        }

        pointHits.Clear();
        return best;
    }

    /// <summary>Above zero when <paramref name="a"/> is above <paramref name="b"/>.</summary>
    private int CompareDrawnHeight(Collider a, Collider b)
    {
        Renderer? drawnA = VisibleRenderer(a.Owner);
        Renderer? drawnB = VisibleRenderer(b.Owner);
        if (drawnA is not null && drawnB is not null)
        {
            RenderRegistry rendering = scene.Rendering;
            int byLayer = rendering.SortingLayerIndex(drawnA.SortingLayer).CompareTo(rendering.SortingLayerIndex(drawnB.SortingLayer));
            int byOrder = drawnA.OrderInLayer.CompareTo(drawnB.OrderInLayer);
            int bySequence = drawnA.Sequence.CompareTo(drawnB.Sequence);
            int byDrawing = byLayer != 0 ? byLayer : byOrder != 0 ? byOrder : bySequence;
            if (byDrawing != 0)
            {
                return byDrawing;
            }
        }
        else if (drawnA is not null || drawnB is not null)
        {
            return drawnA is not null ? 1 : -1;
        }

        return a.Id.CompareTo(b.Id);
    }

    private bool ReportPointCandidate(Fixture fixture)
    {
        if (fixture.Tag is Collider collider && fixture.TestPoint(ref queryPoint))
        {
            pointHits.Add(collider);
        }

        return true;
    }

    /// <summary>Clips the ray at each accepted fixture, so the last one reported is the closest.</summary>
    private float ReportRayHit(Fixture fixture, AetherVector2 point, AetherVector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider collider || !Accepts(collider, rayMask, rayHitsTriggers))
        {
            return -1f;
        }

        rayCollider = collider;
        rayPoint = point;
        rayNormal = normal;
        rayFraction = fraction;
        return fraction;
    }
}
