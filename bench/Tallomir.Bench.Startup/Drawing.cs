using System.Diagnostics;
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
    private const int WarmupFrames = 120;
    private const int FramesPerRound = 240;
    private const int Rounds = 7;

    public static void Run()
    {
        using var backend = new RaylibBackend(new RaylibBackendOptions("Tallomir drawing bench", Mute: true, VSync: false));
        var ours = new AquariumFrames(backend) { Pass = false };
        using var bare = new BarePass(backend.Screen.Width, backend.Screen.Height, ours.SpriteCount);
        (Action Frame, List<double> Times)[] runs = [(ours.Frame, []), (() => bare.Frame(pass: false), [])];
        foreach ((Action frame, _) in runs)
        {
            Repeat(frame, WarmupFrames);
        }

        for (int round = 0; round < Rounds; round++)
        {
            foreach ((Action frame, List<double> times) in runs)
            {
                long started = Stopwatch.GetTimestamp();
                Repeat(frame, FramesPerRound);
                times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds / FramesPerRound);
            }
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Median(runs[0].Times):F3} {Median(runs[1].Times):F3} {ours.SpriteCount}"));
    }

    private static void Repeat(Action frame, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            frame();
        }
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
