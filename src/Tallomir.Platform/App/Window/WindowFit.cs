namespace Tallomir.Platform.App.Window;

/// <summary>
/// Fits the window to the monitors there are. The monitor's whole area is known, not the part its
/// task bars leave free, so a margin is kept on every side, more at the top and bottom where title
/// bars and task bars sit. The window never opens larger than <see cref="PreferredWidth"/> ×
/// <see cref="PreferredHeight"/> on its own, nor smaller than <see cref="MinimumWidth"/> ×
/// <see cref="MinimumHeight"/> unless the monitor itself is smaller.
/// </summary>
public static class WindowFit
{
    /// <summary>The size a first start opens at on a monitor with room for it.</summary>
    public const int PreferredWidth = 1280;

    /// <summary>The height that goes with <see cref="PreferredWidth"/> (16:9).</summary>
    public const int PreferredHeight = 720;

    /// <summary>The smallest window the player can drag it to.</summary>
    public const int MinimumWidth = 640;

    /// <summary>The height that goes with <see cref="MinimumWidth"/>.</summary>
    public const int MinimumHeight = 360;

    /// <summary>Pixels kept free left and right of the window.</summary>
    public const int SideMargin = 32;

    /// <summary>Pixels kept free above and below it, for a title bar and a task bar.</summary>
    public const int EndMargin = 48;

    /// <summary>The first start's window: the largest 16:9 size up to the preferred one that fits <paramref name="monitor"/>, centred on it.</summary>
    public static WindowPlacement FirstOpen(int monitorIndex, ScreenArea monitor)
    {
        (int roomWidth, int roomHeight) = Room(monitor);
        // A multiple of 16 wide keeps the height a whole number of pixels at exactly 16:9.
        int width = Math.Max(16, Math.Min(PreferredWidth, Math.Min(roomWidth, roomHeight * 16 / 9)) / 16 * 16);
        int height = width * 9 / 16;
        return Centred(monitorIndex, monitor, width, height, fullscreen: false);
    }

    /// <summary>
    /// <paramref name="remembered"/> moved and shrunk as little as needed to lie inside its monitor's
    /// room; on a monitor that is gone it goes to the first one, centred. Null
    /// <paramref name="remembered"/> is a first start.
    /// </summary>
    /// <exception cref="ArgumentException"><paramref name="monitors"/> is empty.</exception>
    public static WindowPlacement Place(WindowPlacement? remembered, IReadOnlyList<ScreenArea> monitors)
    {
        ArgumentNullException.ThrowIfNull(monitors);
        if (monitors.Count == 0)
        {
            throw new ArgumentException("there is no monitor to place the window on", nameof(monitors));
        }

        if (remembered is null)
        {
            return FirstOpen(0, monitors[0]);
        }

        bool monitorGone = remembered.Monitor < 0 || remembered.Monitor >= monitors.Count;
        int index = monitorGone ? 0 : remembered.Monitor;
        ScreenArea monitor = monitors[index];
        (int roomWidth, int roomHeight) = Room(monitor);
        int width = Math.Clamp(remembered.Width, Math.Min(MinimumWidth, roomWidth), roomWidth);
        int height = Math.Clamp(remembered.Height, Math.Min(MinimumHeight, roomHeight), roomHeight);
        if (monitorGone)
        {
            return Centred(index, monitor, width, height, remembered.Fullscreen);
        }

        int x = Math.Clamp(remembered.X, monitor.X + SideMargin, monitor.X + SideMargin + roomWidth - width);
        int y = Math.Clamp(remembered.Y, monitor.Y + EndMargin, monitor.Y + EndMargin + roomHeight - height);
        return new WindowPlacement(index, x, y, width, height, remembered.Fullscreen);
    }

    // The room inside the margins; a monitor smaller than the margins allow gives all it has.
    private static (int Width, int Height) Room(ScreenArea monitor) =>
        (Math.Max(1, monitor.Width - (2 * SideMargin)), Math.Max(1, monitor.Height - (2 * EndMargin)));

    private static WindowPlacement Centred(int index, ScreenArea monitor, int width, int height, bool fullscreen) =>
        new(index, monitor.X + ((monitor.Width - width) / 2), monitor.Y + ((monitor.Height - height) / 2), width, height, fullscreen);
}
