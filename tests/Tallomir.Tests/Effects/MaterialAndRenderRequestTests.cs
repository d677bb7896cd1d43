/*
 * Checks three rendering rules that the water pass leans on: how a material stores parameters by
 * name, how a disabled camera is queued for a render, and what one camera takes over from another.
 * Each test builds its own small objects and does not load the aquarium scene.
 */
using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Tests.Effects;

public class MaterialAndRenderRequestTests
{
    [Fact]
    public void AMaterialNameHoldsOneParameterAndNullRemovesIt()
    {
        var material = new Material("Unlit/DisplacementShader");
        var texture = new Texture("T", 1, 1, new byte[4]);
        var target = new RenderTarget("R", 4, 4);

        // The same name is set as a float, a texture and a render target in turn; each setter must
        // clear what another kind left there, so two getters out of three return null.
        material.SetFloat("_Tex", 1f);
        material.SetTexture("_Tex", texture);
        Assert.Equal((null, texture, null), (material.GetFloat("_Tex"), material.GetTexture("_Tex"), material.GetRenderTarget("_Tex")));

        material.SetTexture("_Tex", target);
        Assert.Equal((null, null, target), (material.GetFloat("_Tex"), material.GetTexture("_Tex"), material.GetRenderTarget("_Tex")));

        // The cast picks the render target overload, which a bare null would leave undecided.
        material.SetTexture("_Tex", (RenderTarget?)null);
        Assert.Empty(material.RenderTargets);
        Assert.Throws<ArgumentException>(() => new Material(" "));
    }

    [Fact]
    public void ADisabledCameraAskedTwiceIsRenderedOnceAndOnlyWhenAsked()
    {
        var world = new TestWorld();
        Camera camera = world.Scene.Create("Asked").Add<Camera>();
        camera.Enabled = false;
        var taken = new List<Camera>();

        camera.Render();
        camera.Render();
        // Taking moves the pending requests into the list and leaves the queue empty, so the two
        // calls above come out as one entry.
        world.Scene.Rendering.TakeRenderRequests(taken);
        Assert.Equal([camera], taken);
        Assert.Empty(world.Scene.Rendering.RenderRequests);

        // A request still pending when its camera is destroyed must be dropped by the next step,
        // or a dead camera would be rendered.
        camera.Render();
        world.Scene.Destroy(camera.Owner);
        world.Step();
        Assert.Empty(world.Scene.Rendering.RenderRequests);
    }

    [Fact]
    public void CopyFromTakesEverySettingButNotThePlaceOrTheSwitch()
    {
        var world = new TestWorld();
        var target = new RenderTarget("R", 8, 8);
        Camera source = world.Scene.Create("Source").Add(new Camera
        {
            OrthographicSize = 3f,
            Background = new Color(1, 2, 3),
            ClearsBackground = false,
            CullingMask = 0b1010,
            Target = target,
            Depth = 4,
        });
        source.Transform.Position = new Vector2(5f, 6f);
        Camera copy = world.Scene.Create("Copy").Add<Camera>();
        // The copy is switched off and stays at the origin while the source sits at (5, 6), so a
        // copied place or switch would show in the last check.
        copy.Enabled = false;

        copy.CopyFrom(source);

        Assert.Equal(
            (source.OrthographicSize, source.Background, source.ClearsBackground, source.CullingMask, source.Target, source.Depth),
            (copy.OrthographicSize, copy.Background, copy.ClearsBackground, copy.CullingMask, copy.Target, copy.Depth));
        Assert.Equal((Vector2.Zero, false), (copy.Transform.Position, copy.Enabled));
    }
}
