using Tallomir.Platform.App;
using Tallomir.Platform.Audio;
using Tallomir.Platform.Input;
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.App;

/// <summary>
/// A stand-in for the window as the launcher sees it: not headless, no sound card, real frame
/// times of <paramref name="frameSeconds"/> each, and screenshots that save an empty file.
/// </summary>
internal sealed class WindowLikeBackend(float frameSeconds) : IBackend
{
    private readonly HeadlessBackend inner = new();

    public bool IsHeadless => false;

    public ScreenInfo Screen => inner.Screen;

    public IAudioDevice Audio { get; } = new SilentAudioDevice();

    public bool CloseRequested => false;

    public bool IsFocused => true;

    public int TargetFrameRate { get; set; }

    public void Attach(Scene scene) => inner.Attach(scene);

    public float BeginFrame(InputState input)
    {
        inner.BeginFrame(input);
        return frameSeconds;
    }

    public void Draw(Scene scene) => inner.Draw(scene);

    public bool SaveScreenshot(string path)
    {
        File.WriteAllBytes(path, []);
        return true;
    }

    public void Dispose() => inner.Dispose();
}
