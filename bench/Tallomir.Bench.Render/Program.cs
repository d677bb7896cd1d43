using System.Globalization;
using Tallomir.Desktop.Backend;

namespace Tallomir.Bench.Render;

/// <summary>
/// The underwater pass in the real window, run by hand (never by the tests), vsync off:
/// <c>xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Tallomir.Bench.Render</c>.
/// In one run and one window it measures whole frames of the game's first scene with the pass on
/// and off, and of a bare raylib program doing the same pass at the same size with as many
/// sprites, alternating round by round; it prints milliseconds per frame, each pass's cost (on
/// less off), the ratio of the two costs and the mask's share of the screen's pixels. With
/// <c>-- breakdown</c> it takes the drawing with the pass off apart instead (see <see cref="DrawingBreakdown"/>).
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        using var backend = new RaylibBackend(new RaylibBackendOptions("Tallomir render bench", Mute: true, VSync: false));
        var ours = new AquariumFrames(backend);
        int sprites = ours.SpriteCount;
        using var bare = new BarePass(backend.Screen.Width, backend.Screen.Height, sprites);
        if (args is ["breakdown"])
        {
            DrawingBreakdown.Run(backend, ours, bare);
            return 0;
        }

        double[] medians = AlternatingRounds.MedianMilliseconds(
            () => { ours.Pass = true; ours.Frame(); },
            () => { ours.Pass = false; ours.Frame(); },
            () => bare.Frame(pass: true),
            () => bare.Frame(pass: false));
        (double oursOn, double oursOff, double bareOn, double bareOff) = (medians[0], medians[1], medians[2], medians[3]);
        (int maskPixels, int screenPixels) = ours.PixelCounts;
        Print($"Underwater pass at {backend.Screen.Width}x{backend.Screen.Height}, {sprites} sprites, vsync off; medians of {AlternatingRounds.Rounds} rounds of {AlternatingRounds.FramesPerRound} frames");
        Print($"{"",-18}{"pass on",10}{"pass off",10}{"pass cost",11}");
        Print($"{"ours (aquarium)",-18}{oursOn,7:F2} ms{oursOff,7:F2} ms{oursOn - oursOff,8:F2} ms");
        Print($"{"bare raylib",-18}{bareOn,7:F2} ms{bareOff,7:F2} ms{bareOn - bareOff,8:F2} ms");
        Print($"pass cost ratio ours/bare: {(oursOn - oursOff) / (bareOn - bareOff):F2} (target <= 1.20)");
        Print($"mask pixels / screen pixels: {maskPixels}/{screenPixels} = {maskPixels / (double)screenPixels:F4} (1/16 = 0.0625)");
        return 0;
    }

    private static void Print(FormattableString line) => Console.WriteLine(line.ToString(CultureInfo.InvariantCulture));
}
