using System.Diagnostics;
using Tallomir.Game;
using Tallomir.Platform.App;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Storage;

namespace Tallomir.Bench.Startup;

/// <summary>
/// The painting row taken apart: builds the game scene as <see cref="SceneBuild"/> does, then
/// paints its pictures one at a time on this thread and prints each one's time, slowest first, and
/// their sum (the work all cores share in the painting row). A picture's time includes the first
/// compilation of any painting code it is the first to run, as in a player's start.
/// </summary>
internal static class PictureBreakdown
{
    public static void Run()
    {
        using var backend = new HeadlessBackend();
        var app = new GameApp(backend, GameLauncher.ProductName, 1);
        GameInstaller.Install(app, new MemorySettingsStore());
        app.LoadSceneNow(GameInstaller.FirstSceneIndex);

        var times = new List<(Texture Texture, double Milliseconds)>();
        foreach (Texture texture in SceneBuild.TexturesOf(app))
        {
            long started = Stopwatch.GetTimestamp();
            _ = texture.Pixels;
            times.Add((texture, Stopwatch.GetElapsedTime(started).TotalMilliseconds));
        }

        Verdict.Note($"{times.Count} pictures painted one at a time on one core, slowest first:");
        foreach ((Texture texture, double milliseconds) in times.OrderByDescending(time => time.Milliseconds))
        {
            Verdict.Note($"  {texture.Name,-24}{$"{texture.Width}x{texture.Height}",11}{milliseconds,9:F1} ms");
        }

        Verdict.Note($"  {"sum",-24}{"",11}{times.Sum(time => time.Milliseconds),9:F1} ms");
    }
}
