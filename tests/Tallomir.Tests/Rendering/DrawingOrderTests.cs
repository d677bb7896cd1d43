/*
 * Checks the order in which a scene hands its visible renderers to a camera. Make sets up a sprite
 * with a layer and an order, and Drawn collects the list for the main camera. The second test
 * collects once before its change and once after, so an ordering kept from the first frame and not
 * refreshed would be caught.
 */
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.Rendering;

public sealed class DrawingOrderTests
{
    [Fact]
    public void RenderersDrawBySortingLayerThenOrderInLayerThenMaking()
    {
        var world = new TestWorld();
        world.Scene.Rendering.DefineSortingLayers("Back", "Default", "Front");
        Renderer front = Make(world.Scene, "front", "Front", 0);
        Renderer backHigh = Make(world.Scene, "backHigh", "Back", 5);
        Renderer backLow = Make(world.Scene, "backLow", "Back", -1);
        // A layer name that was not defined lands beside "Default", here ahead of "plain", which
        // has the same order but was made later.
        Renderer unknown = Make(world.Scene, "unknown", "NoSuchLayer", 0);
        Renderer plain = Make(world.Scene, "plain", "Default", 0);

        Assert.Equal([backLow, backHigh, unknown, plain, front], Drawn(world.Scene));
    }

    [Theory]
    [InlineData("order")]
    [InlineData("layer")]
    [InlineData("layers redefined")]
    [InlineData("destroyed and made again")]
    public void ChangesAfterAFrameDrawnMoveTheRendererInTheNextOne(string change)
    {
        var world = new TestWorld();
        world.Scene.Rendering.DefineSortingLayers("Back", "Front");
        Renderer first = Make(world.Scene, "first", "Back", 0);
        Renderer second = Make(world.Scene, "second", "Back", 1);
        Renderer third = Make(world.Scene, "third", "Front", 0);
        Assert.Equal([first, second, third], Drawn(world.Scene));

        List<Renderer> expected;
        switch (change)
        {
            case "order":
                first.OrderInLayer = 2;
                expected = [second, first, third];
                break;
            case "layer":
                // Now equal to "first" in layer and order, "third" follows it because it was made
                // later, and its order 0 still puts it before "second".
                third.SortingLayer = "Back";
                expected = [first, third, second];
                break;
            case "layers redefined":
                // Swapping the layer names changes their rank without touching any renderer.
                world.Scene.Rendering.DefineSortingLayers("Front", "Back");
                expected = [third, first, second];
                break;
            default:
                // Destruction waits for the step, so the step must come before the next
                // collection.
                world.Scene.Destroy(third.Owner);
                world.Step();
                Renderer again = Make(world.Scene, "again", "Back", 0);
                expected = [first, again, second];
                break;
        }

        Assert.Equal(expected, Drawn(world.Scene));
    }

    private static Renderer Make(Scene scene, string name, string layer, int order)
    {
        var renderer = scene.Create(name).Add<SpriteRenderer>();
        renderer.SortingLayer = layer;
        renderer.OrderInLayer = order;
        return renderer;
    }

    private static List<Renderer> Drawn(Scene scene)
    {
        // The camera is made on the first call and kept, so a second call collects for the same
        // one.
        Camera camera = scene.MainCamera ??= scene.Create("Camera").Add<Camera>();
        var drawn = new List<Renderer>();
        scene.Rendering.CollectVisible(camera, drawn);
        return drawn;
    }
}
