/*
 * Checks that the headless backend keeps the list of drawn renderers only when asked, while the
 * GUI pass runs in both cases.
 */
using Tallomir.Platform.Gui;
using Tallomir.Platform.Rendering;
using Tallomir.Tests.Gui;

namespace Tallomir.Tests.Rendering;

public sealed class HeadlessDrawListTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DrawListsAreRecordedOnlyWhileAskedForAndTheGuiPassRunsEitherWay(bool records)
    {
        var world = new GuiWorld(lines: 1);
        Camera camera = world.World.Scene.Create("Camera").Add<Camera>();
        Renderer sprite = world.World.Scene.Create("Sprite").Add<SpriteRenderer>();
        world.World.Step();
        // Recording is on before the test touches the switch.
        Assert.NotEmpty(world.World.Backend.LastFrame);

        world.World.Backend.RecordsDrawLists = records;
        world.World.Step();

        // With recording off the result must be empty, not the list left from the previous step.
        List<(Camera, Renderer)> expected = records ? [(camera, sprite)] : [];
        Assert.Equal(expected, world.World.Backend.LastFrame.SelectMany(drawn => drawn.Renderers.Select(renderer => (drawn.Camera, renderer))));
        Assert.Contains(world.Gui.Controls, control => control.Kind == GuiControlKind.Window);
    }
}
