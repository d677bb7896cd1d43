/*
 * Asks the physics world what a ray, a point or the pointer hits, and checks which polygons a
 * collider accepts. No test here steps the simulation, so the answers must follow colliders,
 * transforms, active flags and sorting as they were just set. Boxes come from PhysicsStage and are
 * fixed in place; expected distances are worked out from their centres and half widths.
 */
using System.Numerics;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.Physics;

public class QueryTests
{
    private const int WeedLayer = 9;
    private const int FishLayer = 10;

    /// <summary>
    /// The weed's near edge is at 2 - 0.5 = 1.5 and the near fish's at 4 - 0.5 = 3.5. Ignoring
    /// triggers or masking for fish skips the weed, a reach of 3 ends before the fish, and nothing
    /// lies on the Default layer.
    /// </summary>
    [Theory]
    [InlineData(Layers.Everything, true, 100f, "weed", 1.5f)]
    [InlineData(Layers.Everything, false, 100f, "near fish", 3.5f)]
    [InlineData(1 << FishLayer, true, 100f, "near fish", 3.5f)]
    [InlineData(1 << FishLayer, true, 3f, null, 0f)]
    [InlineData(1 << Layers.Default, true, 100f, null, 0f)]
    public void RayStopsAtTheFirstColliderOnTheMask(int layerMask, bool hitTriggers, float distance, string? expected, float expectedDistance)
    {
        var stage = new PhysicsStage();
        stage.Box("weed", new Vector2(2f, 0f), Vector2.One, fixedInPlace: true, isTrigger: true, layer: WeedLayer);
        // Created before the nearer fish, so an answer that followed creation order instead of
        // distance would fail.
        stage.Box("far fish", new Vector2(6f, 0f), Vector2.One, fixedInPlace: true, layer: FishLayer);
        stage.Box("near fish", new Vector2(4f, 0f), Vector2.One, fixedInPlace: true, layer: FishLayer);

        // The direction has length 3 on purpose: reach and hit distance count in world units, not
        // in multiples of this vector. Otherwise a reach of 3 would stretch to 9 and find the
        // fish.
        RaycastHit? hit = stage.Scene.Physics.Raycast(Vector2.Zero, new Vector2(3f, 0f), distance, layerMask, hitTriggers);

        Assert.Equal(expected, hit?.Object.Name);
        if (hit is { } found)
        {
            Assert.Equal(expectedDistance, found.Distance, 0.02f);
            Assert.Equal(expectedDistance, found.Point.X, 0.02f);
            Assert.Equal(-1f, found.Normal.X, 0.001f);
            Assert.Same(found.Object.Get<BoxCollider>(), found.Collider);
        }
    }

    [Fact]
    public void RayFromInsideAColliderHitsItAtOnce()
    {
        var stage = new PhysicsStage();
        stage.Box("bow", Vector2.Zero, Vector2.One, fixedInPlace: true);

        RaycastHit? hit = stage.Scene.Physics.Raycast(Vector2.Zero, new Vector2(0f, 2f), 10f, Layers.Everything);

        // With no surface crossed, the hit lies at the ray's start with distance 0, and its normal
        // is the reversed unit direction: (0, 2) gives (0, -1).
        Assert.Equal(new RaycastHit(hit!.Value.Collider, hit.Value.Object, Vector2.Zero, new Vector2(0f, -1f), 0f), hit);
        Assert.Equal("bow", hit.Value.Object.Name);
    }

    [Fact]
    public void DisabledColliderInactiveObjectAndScaleAreSeenByQueriesAtOnce()
    {
        var stage = new PhysicsStage();
        SceneObject rock = stage.Box("rock", new Vector2(3f, 0f), Vector2.One, fixedInPlace: true);
        PhysicsWorld physics = stage.Scene.Physics;
        float? Distance() => physics.Raycast(Vector2.Zero, Vector2.UnitX)?.Distance;

        rock.Get<BoxCollider>()!.Enabled = false;
        Assert.Null(Distance());
        rock.Get<BoxCollider>()!.Enabled = true;
        rock.SetActive(false);
        Assert.Null(Distance());
        rock.SetActive(true);
        Assert.Equal(2.5f, Distance()!.Value, 0.02f);

        // Scaling x by 3 makes the half width 1.5, so the edge moves to 3 - 1.5 = 1.5; after the
        // move to 5 it is at 3.5.
        rock.Transform.LocalScale = new Vector2(3f, 1f);
        Assert.Equal(1.5f, Distance()!.Value, 0.02f);
        rock.Transform.Position = new Vector2(5f, 0f);
        Assert.Equal(3.5f, Distance()!.Value, 0.02f);
    }

    [Fact]
    public void PointerLandsOnTheTopmostDrawnColliderWithABehaviour()
    {
        var stage = new PhysicsStage();
        // Listed from back to front; the names given to the renderers below refer to this list.
        stage.Scene.Rendering.DefineSortingLayers("Back", "Default", "Front");
        SceneObject Target(string name, string? sortingLayer, bool withBehaviour)
        {
            SceneObject target = stage.Box(name, Vector2.Zero, Vector2.One, fixedInPlace: true, isTrigger: true);
            if (sortingLayer is not null)
            {
                target.Add(new SpriteRenderer { SortingLayer = sortingLayer });
            }

            if (withBehaviour)
            {
                target.Add<ContactJournal>();
            }

            return target;
        }

        // Lies in the front layer but has no behaviour, so the pointer must pass through it to the
        // next target.
        Target("front, no behaviour", "Front", withBehaviour: false);
        SceneObject front = Target("front", "Front", withBehaviour: true);
        SceneObject back = Target("back", "Back", withBehaviour: true);
        Target("undrawn", null, withBehaviour: true);
        PhysicsWorld physics = stage.Scene.Physics;
        string? TargetName() => physics.PointerTargetAt(new Vector2(0.2f, 0.2f))?.Name;

        Assert.Equal("front", TargetName());
        Assert.Null(physics.PointerTargetAt(new Vector2(2f, 0f)));
        // Both targets now share layer and order, and the later created one is expected to win;
        // raising OrderInLayer then settles it the other way.
        front.Get<SpriteRenderer>()!.SortingLayer = "Back";
        Assert.Equal("back", TargetName());
        front.Get<SpriteRenderer>()!.OrderInLayer = 1;
        Assert.Equal("front", TargetName());
        front.SetActive(false);
        Assert.Equal("back", TargetName());
        // A disabled renderer counts as not drawn, so no drawn target is left and the one without
        // a renderer gets its turn.
        back.Get<SpriteRenderer>()!.Enabled = false;
        Assert.Equal("undrawn", TargetName());
    }

    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    [InlineData(-1)]
    [InlineData(-2)]
    public void PolygonMustBeConvexWithThreeToEightPoints(int shape)
    {
        // Positive values build a regular polygon with that many corners, one too few (2) or one
        // too many (9). -1 has a dent at (1, 0.2), and -2 lists a square's corners so that its
        // sides cross.
        Vector2[] corners = shape switch
        {
            -1 => [new(0, 0), new(2, 0), new(1, 0.2f), new(1, 2)],
            -2 => [new(0, 0), new(1, 1), new(1, 0), new(0, 1)],
            _ => [.. Enumerable.Range(0, shape).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / shape), MathF.Sin(i * MathF.Tau / shape)))],
        };
        var polygon = new PolygonCollider();
        IReadOnlyList<Vector2> before = polygon.Points;

        Assert.Throws<ArgumentException>(() => polygon.SetPoints(corners));
        // A refused shape must leave the collider as it was, not half changed.
        Assert.Equal(before, polygon.Points);
    }

    [Fact]
    public void ClockwiseTriangleIsAcceptedAndHit()
    {
        var stage = new PhysicsStage();
        SceneObject fin = stage.Scene.Create("fin");
        fin.Transform.Position = new Vector2(4f, 0f);
        var polygon = new PolygonCollider();
        // These corners run clockwise. The left side is at local x = -1, so with the object at 4
        // the ray meets it at 3.
        polygon.SetPoints([new(-1f, 1f), new(1f, 0f), new(-1f, -1f)]);
        fin.Add(polygon);

        Assert.Equal(3f, stage.Scene.Physics.Raycast(Vector2.Zero, Vector2.UnitX)!.Value.Distance, 0.02f);
        Assert.Same(polygon, stage.Scene.Physics.OverlapPoint(new Vector2(4f, 0f)));
    }
}
