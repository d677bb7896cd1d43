using Tallomir.Desktop.Backend;
using Tallomir.Game.Content.Aquarium;
using Tallomir.Game.Effects;
using Tallomir.Platform.App;
using Tallomir.Platform.Rendering;

namespace Tallomir.Bench.Render;

/// <summary>The game's first scene in the real window, whole frames of the app, with the underwater pass switched on or off.</summary>
internal sealed class AquariumFrames
{
    private readonly GameApp app;
    private readonly DisplacementBehaviour displacement;

    public AquariumFrames(RaylibBackend backend)
    {
        app = new GameApp(backend, "Tallomir bench", seed: 7) { TargetFrameRate = 0 };
        app.RegisterScene(0, AquariumScene.Build);
        app.LoadSceneNow(0);
        displacement = app.Scene.MainCamera!.Owner.Get<DisplacementBehaviour>()!;
        app.RunFrame();
    }

    /// <summary>Renderers the main camera draws now: the backdrop, sand, weeds, fish, text and the bubbles alive.</summary>
    public int SpriteCount => Visible().Count;

    /// <summary>The game's scene, to draw again without a game step.</summary>
    public Platform.Scenes.Scene Scene => app.Scene;

    /// <summary>What the main camera draws now, back to front.</summary>
    public List<Renderer> Visible()
    {
        var visible = new List<Renderer>();
        app.Scene.Rendering.CollectVisible(app.Scene.MainCamera!, visible);
        return visible;
    }

    /// <summary>The mask's pixels over the screen's, as the pass made them.</summary>
    public (int Mask, int Screen) PixelCounts
    {
        get
        {
            RenderTarget mask = app.Scene.FindByName("PostRenderCam")!.Get<Camera>()!.Target!;
            return (mask.Width * mask.Height, app.Scene.Screen.Width * app.Scene.Screen.Height);
        }
    }

    public bool Pass
    {
        set => displacement.Enabled = value;
    }

    public void Frame() => app.RunFrame();
}
