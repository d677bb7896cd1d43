using System.Diagnostics;
using System.Globalization;
using System.Text;
using Tallomir.Game.Content.Play;

namespace Tallomir.Bench.Startup;

/// <summary>
/// The game in the window for a number of minutes, playing level 1 over and over with a shot every
/// 1.5 s, its resident memory read every few seconds; beside it the bare raylib program held open
/// for a short while. Prints the game's highest figure against the bare one, and how much it grew
/// from the end of its first minute to its end.
/// </summary>
internal static class MemorySoak
{
    private const double BoundMiB = 150;
    private const double GrowthMiB = 10;
    private const int SampleSeconds = 5;

    /// <summary>Seconds of game time from one start of level 1 to the next.</summary>
    private const double Round = 31;

    public static void Run(double minutes, int textureCount)
    {
        string folder = Directory.CreateTempSubdirectory("tallomir-soak").FullName;
        try
        {
            string script = Path.Combine(folder, "soak.txt");
            File.WriteAllText(script, Script(minutes * 60));
            long started = Stopwatch.GetTimestamp();
            List<double> game = Sample(Launches.GameProgram, ["--mute", "--data-dir", folder, "--script", script], script);
            double wallMinutes = Stopwatch.GetElapsedTime(started).TotalMinutes;
            List<double> bare = Sample(Launches.Self, ["bare-window", textureCount.ToString(CultureInfo.InvariantCulture), "1", "20"], script: null);
            double afterMinute = game[Math.Min(game.Count - 1, 60 / SampleSeconds)];
            // The bare program is held open 20 s; its growth is over that time.
            Verdict.Bound("window resident memory, highest (MiB)", game.Max(), bare.Max(), "MiB", BoundMiB);
            Verdict.Bound("growth from minute 1 to the end (MiB)", game[^1] - afterMinute, bare[^1] - bare[0], "MiB", GrowthMiB);
            Verdict.Note($"{game.Count} samples over {minutes:F1} min of game time ({wallMinutes:F1} min on the clock: a scripted window runs at a fixed step, as fast as it draws): first {game[0]:F1}, after 1 min {afterMinute:F1}, last {game[^1]:F1} MiB");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Level 1 from the menu, twelve shots, the menu from its verdict, the house ad that the menu
    // brings up closed once its countdown ran out, and again, until quit.
    private static string Script(double seconds)
    {
        var script = new StringBuilder("6.5 click PlayButton\n6.8 click 0\n");
        System.Numerics.Vector2 bow = GameScene.BowPosition;
        string press = string.Create(CultureInfo.InvariantCulture, $"press-world {bow.X} {bow.Y}");
        for (double at = 7; at + Round < seconds; at += Round)
        {
            script.Append(Line(at, "click Level1"));
            for (int shot = 0; shot < 12; shot++)
            {
                double t = at + 1 + shot * 1.5;
                string to = string.Create(CultureInfo.InvariantCulture, $"{bow.X + 1.2f + (0.1f * (shot % 3))} {bow.Y + (0.3f * ((shot % 5) - 2))}");
                script.Append(Line(t, press)).Append(Line(t + 0.1, "move-world " + to)).Append(Line(t + 0.2, "release-world " + to));
            }

            script.Append(Line(at + 25, "click MenuButton")).Append(Line(at + 29.5, "click AdCloseButton"));
        }

        return script.Append(Line(seconds, "quit")).ToString();
    }

    private static string Line(double seconds, string action) => string.Create(CultureInfo.InvariantCulture, $"{seconds:0.00} {action}\n");

    /// <summary>
    /// Resident MiB of the process every few seconds until it ends. A run whose script went wrong
    /// (the game names the script's file in each problem it reports) did not play what it should have.
    /// </summary>
    private static List<double> Sample(string program, IReadOnlyList<string> arguments, string? script)
    {
        using Process process = Launches.Start(program, arguments);
        string? problem = null;
        process.ErrorDataReceived += (_, line) =>
        {
            if (script is not null && line.Data is { } text && text.Contains(script + ":", StringComparison.Ordinal))
            {
                problem ??= text;
            }
        };
        var samples = new List<double>();
        Task drain = process.StandardOutput.ReadToEndAsync();
        while (!process.WaitForExit(TimeSpan.FromSeconds(SampleSeconds)))
        {
            if (ResidentMiB(process.Id) is { } resident)
            {
                samples.Add(resident);
            }
        }

        drain.Wait();
        process.WaitForExit();
        if (problem is not null)
        {
            throw new InvalidOperationException($"the soak's script went wrong: {problem}");
        }

        return samples.Count > 0 ? samples : throw new InvalidOperationException($"{Path.GetFileName(program)} ended before its memory could be read");
    }

    private static double? ResidentMiB(int pid)
    {
        try
        {
            string? line = File.ReadLines($"/proc/{pid}/status").FirstOrDefault(l => l.StartsWith("VmRSS:", StringComparison.Ordinal));
            return line is null ? null : double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
