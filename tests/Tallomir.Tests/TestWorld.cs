using Tallomir.Platform.App;
using Tallomir.Platform.Logging;
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests;

/// <summary>A headless app stepped at exactly 1/60 s a frame with a fixed seed.</summary>
internal sealed class TestWorld
{
    public TestWorld(int seed = 1)
    {
        Backend = new HeadlessBackend();
        App = new GameApp(Backend, "Tallomir Test", seed);
    }

    public HeadlessBackend Backend { get; }

    public GameApp App { get; }

    public Scene Scene => App.Scene;

    public Logger Log => App.Log;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            App.RunFrame();
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of time have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Backend.FrameSeconds - 1e-4f));
}
