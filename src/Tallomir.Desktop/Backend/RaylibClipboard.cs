using Raylib_cs;
using Tallomir.Game.Services;

namespace Tallomir.Desktop.Backend;

/// <summary>The window's system clipboard through raylib; only valid while the window is open, on the main thread.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public bool TrySetText(string text)
    {
        if (!Raylib.IsWindowReady())
        {
            return false;
        }

        Raylib.SetClipboardText(text);
        return true;
    }
}
