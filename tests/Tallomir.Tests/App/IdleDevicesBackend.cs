using System.Numerics;
using Tallomir.Platform.App;
using Tallomir.Platform.Audio;
using Tallomir.Platform.Input;
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.App;

/// <summary>
/// The headless backend polling real devices nobody touches, as a window does: every frame the
/// button and every key are reported up and the mouse rests at the top-left corner.
/// </summary>
internal sealed class IdleDevicesBackend : IBackend
{
    private readonly HeadlessBackend inner = new();

    public bool IsHeadless => inner.IsHeadless;

    public ScreenInfo Screen => inner.Screen;

    public IAudioDevice Audio => inner.Audio;

    public bool CloseRequested => inner.CloseRequested;

    public bool IsFocused => inner.IsFocused;

    public int TargetFrameRate
    {
        get => inner.TargetFrameRate;
        set => inner.TargetFrameRate = value;
    }

    public void Attach(Scene scene) => inner.Attach(scene);

    public float BeginFrame(InputState input)
    {
        input.SetPointerPosition(Vector2.Zero);
        input.SetPointerButton(false);
        foreach (Key key in Enum.GetValues<Key>())
        {
            input.SetKey(key, false);
        }

        return inner.BeginFrame(input);
    }

    public void Draw(Scene scene) => inner.Draw(scene);

    public bool SaveScreenshot(string path) => inner.SaveScreenshot(path);

    public void Dispose() => inner.Dispose();
}
