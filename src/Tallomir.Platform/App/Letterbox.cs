using System.Numerics;

namespace Tallomir.Platform.App;

/// <summary>
/// Where the game picture sits in a window: the largest rectangle of the picture's aspect that fits,
/// centred, in whole pixels (origin top-left, y down). The rest of the window is bars. When the
/// bars cannot split evenly, the extra pixel goes to the right or bottom bar.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>
    /// Fits a picture of aspect <paramref name="aspectWidth"/>:<paramref name="aspectHeight"/> into a
    /// window of the given size in pixels. A window with no area (minimised) gives a 1×1 picture.
    /// </summary>
    public static Letterbox Fit(int windowWidth, int windowHeight, int aspectWidth = 16, int aspectHeight = 9)
    {
        if (aspectWidth <= 0 || aspectHeight <= 0)
        {
            throw new ArgumentException($"An aspect needs positive sides, not {aspectWidth}:{aspectHeight}.");
        }

        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        bool barsTopAndBottom = (long)windowWidth * aspectHeight <= (long)windowHeight * aspectWidth;
        int width = barsTopAndBottom ? windowWidth : Scale(windowHeight, aspectWidth, aspectHeight);
        int height = barsTopAndBottom ? Scale(windowWidth, aspectHeight, aspectWidth) : windowHeight;
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>A window position in pixels to picture pixels; outside the picture it goes below 0 or past its size.</summary>
    public Vector2 WindowToPicture(Vector2 window) => new(window.X - X, window.Y - Y);

    // Rounds to the nearest pixel; the result never exceeds the window side it was fitted against.
    private static int Scale(int side, int numerator, int denominator) =>
        Math.Max(1, (int)Math.Round(side * (double)numerator / denominator, MidpointRounding.AwayFromZero));
}
