using System.Globalization;
using Tallomir.Bench.Render;
using Tallomir.Desktop.Backend;

namespace Tallomir.Bench.Startup;

/// <summary>
/// Run in a fresh process, in the window with vsync off: whole frames of the aquarium with the
/// underwater pass off against the bare raylib program drawing as many sprites straight to the
/// screen, alternating round by round; prints the two medians in milliseconds a frame.
/// </summary>
internal static class Drawing
{
    public static void Run()
    {
        using var backend = new RaylibBackend(new RaylibBackendOptions("Tallomir drawing bench", Mute: true, VSync: false));
        var ours = new AquariumFrames(backend) { Pass = false };
        using var bare = new BarePass(backend.Screen.Width, backend.Screen.Height, ours.SpriteCount);
        double[] medians = AlternatingRounds.MedianMilliseconds(ours.Frame, () => bare.Frame(pass: false));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{medians[0]:F3} {medians[1]:F3} {ours.SpriteCount}"));
    }
}
