/*
 * Checks the water pass from outside, through the render targets, the presentation and the render
 * requests it leaves on the scene after a step. Most tests step once first, so that the pass has
 * made its targets, then change something, step again and compare. Targets are held in locals
 * because identity matters: the same picture must survive a resize or a switch-off, and must be
 * released along with the camera.
 */
using Tallomir.Game.Effects;
using Tallomir.Platform.Rendering;

namespace Tallomir.Tests.Effects;

public class DisplacementBehaviourTests
{
    [Theory]
    [InlineData(1283, 721, 320, 180)] // integer division drops the odd pixels
    [InlineData(1280, 720, 320, 180)]
    [InlineData(642, 363, 160, 90)]
    public void BothPicturesAreMadeOnceAtTheScreenSizeOfCreation(int width, int height, int maskWidth, int maskHeight)
    {
        // The mask takes a quarter of the screen on each axis: 1283 / 4 gives 320 and 721 / 4
        // gives 180, while 642 x 363 gives 160 x 90.
        var world = new AquariumWorld(width, height);
        world.Step();
        RenderTarget screen = world.MainCamera.Target!;
        RenderTarget mask = world.MaskCamera.Target!;

        // The screen grows only after the targets exist, so a pass that followed the new size
        // would replace them and fail the Same checks.
        world.Backend.Screen.Resize(1920, 1080);
        world.Step(3);

        Assert.Same(screen, world.MainCamera.Target);
        Assert.Same(mask, world.MaskCamera.Target);
        Assert.Equal((width, height), (screen.Width, screen.Height));
        Assert.Equal((maskWidth, maskHeight), (mask.Width, mask.Height));
    }

    [Fact]
    public void EachFrameThePictureIsPresentedThroughTheMaterialWithItsFiveParameters()
    {
        var world = new AquariumWorld();
        world.Step();
        DisplacementBehaviour displacement = world.Displacement;
        // The values are set between two steps, so they reach the material only if the pass copies
        // them again on a later frame. No key is held, so scrolling leaves 2.5 as it is.
        displacement._turbulence = 0.4f;
        displacement._scrollOffset = 2.5f;
        world.Step();

        ScreenPresentation presentation = world.Scene.Rendering.Presentation!.Value;
        Material material = presentation.Material;
        Assert.Same(world.MainCamera.Target, presentation.Source);
        Assert.Equal("Unlit/DisplacementShader", material.ShaderName);
        Assert.Same(world.MaskCamera.Target, material.GetRenderTarget("_MaskTex"));
        Assert.Same(displacement._displacementTex, material.GetTexture("_DisplacementTex"));
        Assert.Same(displacement._waterTex, material.GetTexture("_WaterTex"));
        Assert.Equal(0.4f, material.GetFloat("_Turbulence"));
        Assert.Equal(2.5f, material.GetFloat("_ScrollOffset"));
    }

    [Fact]
    public void TheHiddenMaskCameraIsAskedForOneRenderOfTheWaterLayerOnlyInBlackOverTheMainCameraView()
    {
        var world = new AquariumWorld();
        world.Step(5);
        Camera mask = world.MaskCamera;
        Camera main = world.MainCamera;

        // Five frames still leave a single pending request, so requests must not pile up from
        // frame to frame.
        Assert.Equal([mask], world.Scene.Rendering.RenderRequests);
        Assert.False(mask.Enabled);
        Assert.DoesNotContain(world.Backend.LastFrame, drawn => drawn.Camera == mask);
        Assert.Equal((main.OrthographicSize, main.Transform.Position), (mask.OrthographicSize, mask.Transform.Position));
        Assert.Equal((true, Color.Black), (mask.ClearsBackground, mask.Background));

        // The two views must split the scene: the water renderer is the one thing the mask camera
        // sees, and the main camera must not draw it as an ordinary picture.
        Renderer water = Assert.Single(world.VisibleTo(mask));
        Assert.Equal("WaterMask", water.Owner.Name);
        Assert.DoesNotContain(water, world.VisibleTo(main));
    }

    [Fact]
    public void ThePassSwitchedOffLeavesTheCameraDrawingToTheScreenUntilItIsOnAgain()
    {
        var world = new AquariumWorld();
        world.Step();
        RenderTarget screen = world.MainCamera.Target!;

        // Switching off has to undo the redirection, or the camera would go on drawing into a
        // target that is no longer presented. The target itself is kept, which is why the same
        // instance returns below.
        world.Displacement.Enabled = false;
        world.Step();
        Assert.Null(world.MainCamera.Target);
        Assert.Null(world.Scene.Rendering.Presentation);

        world.Displacement.Enabled = true;
        world.Step();
        Assert.Same(screen, world.MainCamera.Target);
        Assert.Same(screen, world.Scene.Rendering.Presentation?.Source);
    }

    [Fact]
    public void WithoutTheWaterEffectNothingIsRedirectedAndTheArrowKeysStillScroll()
    {
        var world = new AquariumWorld(waterEffect: false);
        world.Step();
        // Empties the queue into a throwaway list, so the Empty check below speaks for the frames
        // that follow.
        world.Scene.Rendering.TakeRenderRequests([]);

        // Thirty frames are half a second, which at 1 unit a second gives 0.5.
        world.Hold(30, Platform.Input.Key.Right);

        Assert.Null(world.MainCamera.Target);
        Assert.Null(world.Scene.Rendering.Presentation);
        Assert.Empty(world.Scene.Rendering.RenderRequests);
        Assert.Equal(0.5f, world.MainCamera.Transform.Position.X, 1e-4f);
    }

    [Fact]
    public void DestroyingTheCameraReleasesBothPicturesAndTheMaskCamera()
    {
        var world = new AquariumWorld();
        world.Step();
        RenderTarget screen = world.MainCamera.Target!;
        RenderTarget mask = world.MaskCamera.Target!;

        // The main camera cannot be asked for its target once it is gone, so both targets were
        // fetched beforehand. The extra step lets the clean-up run before the checks.
        world.Scene.Destroy(world.MainCamera.Owner);
        world.Step();

        Assert.True(screen.IsReleased);
        Assert.True(mask.IsReleased);
        Assert.Null(world.Scene.FindByName("PostRenderCam"));
        Assert.Null(world.Scene.Rendering.Presentation);
        Assert.Empty(world.Scene.Rendering.RenderRequests);
    }
}
