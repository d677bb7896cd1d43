using Tallomir.Game.Content.Aquarium;
using Tallomir.Game.Effects;
using Tallomir.Platform.App;
using Tallomir.Platform.Input;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.Effects;

/// <summary>The first scene on a headless app of a chosen screen size, stepped at 1/60 s a frame, with keys that can be held.</summary>
internal sealed class AquariumWorld
{
    public AquariumWorld(int width = 1280, int height = 720, bool waterEffect = true)
    {
        Backend = new HeadlessBackend(width, height);
        App = new GameApp(Backend, "Test", 1);
        App.RegisterScene(0, scene => AquariumScene.Build(scene, waterEffect));
        App.LoadSceneNow(0);
    }

    public HeadlessBackend Backend { get; }

    public GameApp App { get; }

    public Scene Scene => App.Scene;

    public Camera MainCamera => Scene.MainCamera!;

    public DisplacementBehaviour Displacement => MainCamera.Owner.Get<DisplacementBehaviour>()!;

    public Camera MaskCamera => Scene.FindByName("PostRenderCam")!.Get<Camera>()!;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            App.RunFrame();
        }
    }

    /// <summary>Holds <paramref name="keys"/> down for <paramref name="frames"/> frames, then lets them go in one more frame.</summary>
    public void Hold(int frames, params Key[] keys)
    {
        App.InputOverride = input => Set(input, keys, down: true);
        Step(frames);
        App.InputOverride = input => Set(input, keys, down: false);
        Step();
        App.InputOverride = null;
    }

    /// <summary>What <paramref name="camera"/> would draw now, back to front.</summary>
    public List<Renderer> VisibleTo(Camera camera)
    {
        var visible = new List<Renderer>();
        Scene.Rendering.CollectVisible(camera, visible);
        return visible;
    }

    private static void Set(InputState input, Key[] keys, bool down)
    {
        foreach (Key key in keys)
        {
            input.SetKey(key, down);
        }
    }
}
