using System.Numerics;
using Tallomir.Platform.App.Window;
using static Raylib_cs.Raylib;

namespace Tallomir.Desktop.Backend;

/// <summary>
/// Puts the window where the placement file says, fitted onto the monitors there are now, follows
/// it while it is a window (its monitor, position and size) and writes the placement back when
/// fullscreen is switched and at exit. Main thread only, after the window is open.
/// </summary>
internal sealed class WindowPlacer(string file)
{
    private WindowPlacement? windowed;

    /// <summary>Moves and sizes the window; true when it should go fullscreen.</summary>
    public bool Apply()
    {
        WindowPlacement placed = WindowFit.Place(WindowPlacementFile.Read(file), Monitors());
        SetWindowPosition(placed.X, placed.Y);
        SetWindowSize(placed.Width, placed.Height);
        windowed = placed with { Fullscreen = false };
        return placed.Fullscreen;
    }

    /// <summary>Notes where the window is now; while it is fullscreen the last windowed placement stays.</summary>
    public void Follow(bool fullscreen)
    {
        if (fullscreen)
        {
            return;
        }

        Vector2 position = GetWindowPosition();
        windowed = new WindowPlacement(GetCurrentMonitor(), (int)position.X, (int)position.Y, GetScreenWidth(), GetScreenHeight(), false);
    }

    /// <summary>Writes the last windowed placement with the fullscreen state <paramref name="fullscreen"/>.</summary>
    public void Save(bool fullscreen)
    {
        if (windowed is not null)
        {
            WindowPlacementFile.Write(file, windowed with { Fullscreen = fullscreen });
        }
    }

    private static List<ScreenArea> Monitors()
    {
        var monitors = new List<ScreenArea>();
        for (int index = 0; index < GetMonitorCount(); index++)
        {
            Vector2 corner = GetMonitorPosition(index);
            monitors.Add(new ScreenArea((int)corner.X, (int)corner.Y, GetMonitorWidth(index), GetMonitorHeight(index)));
        }

        if (monitors.Count == 0)
        {
            // No monitor reported (some virtual displays): the window's own first size is all there is.
            monitors.Add(new ScreenArea(0, 0, GetScreenWidth() + (2 * WindowFit.SideMargin), GetScreenHeight() + (2 * WindowFit.EndMargin)));
        }

        return monitors;
    }
}
