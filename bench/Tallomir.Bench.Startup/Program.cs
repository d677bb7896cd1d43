using System.Globalization;

namespace Tallomir.Bench.Startup;

/// <summary>
/// Start-up, memory and drawing of the whole game against bare programs, run by hand in Release
/// under a display (never by the tests). With no argument: headless start-up, building the game
/// scene and painting its art, the window's launch to its first frame and to the menu with the
/// splash skipped, and drawing. <c>memory [minutes]</c> (10 by default) is the resident-memory soak;
/// <c>pictures</c> times each picture of the painting row on one core.
/// The other arguments are the child processes those rows time.
/// </summary>
internal static class Program
{
    private const int Launches5 = 5;

    private static int Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case null:
                Rows();
                return 0;
            case "memory":
                MemorySoak.Run(args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 10, SceneFigures().Textures);
                return 0;
            case "pictures":
                PictureBreakdown.Run();
                return 0;
            case "hello":
                return 0;
            case "scene":
                SceneBuild.Run();
                return 0;
            case "draw":
                Drawing.Run();
                return 0;
            case "bare-window":
                BareWindow.Run(Number(args[1]), Number(args[2]), double.Parse(args[3], CultureInfo.InvariantCulture));
                return 0;
            default:
                Console.Error.WriteLine($"unknown mode {args[0]}: none, memory [minutes], pictures, or a child mode");
                return 2;
        }
    }

    private static void Rows()
    {
        string folder = Directory.CreateTempSubdirectory("tallomir-start").FullName;
        try
        {
            (double build, double paint, int textures) = SceneFigures();
            string skip = Path.Combine(folder, "skip.txt");
            File.WriteAllText(skip, "0 key Space\n");
            string[] window = ["--mute", "--data-dir", folder, "--frames", "1"];

            // One unmeasured start lays down the store, as a player's first start does.
            Launches.MedianMilliseconds(Launches.GameProgram, window, 1);
            double hello = Launches.MedianMilliseconds(Launches.Self, ["hello"], Launches5);
            double headless = Launches.MedianMilliseconds(Launches.GameProgram, ["--headless", "--data-dir", folder, "--frames", "1"], Launches5);
            double bareFirst = Launches.MedianMilliseconds(Launches.Self, ["bare-window", Text(textures), "1", "0"], Launches5);
            double first = Launches.MedianMilliseconds(Launches.GameProgram, window, Launches5);
            double menu = Launches.MedianMilliseconds(Launches.GameProgram, ["--mute", "--data-dir", folder, "--script", skip, "--frames", "3"], Launches5);
            string[] drawn = Launches.Output(Launches.Self, ["draw"]).Trim().Split(' ');

            Verdict.Note($"medians of {Launches5} launches, each from start to exit; the bare window loads {textures} textures, two fonts and a shader");
            Verdict.Bound("headless start-up (--frames 1), ms", headless, hello, "ms", 200);
            Verdict.Bound("building the game scene (no pixels), ms", build, hello, "ms", 150);
            Verdict.Bound($"painting its {textures} pictures on {Environment.ProcessorCount} cores, ms", paint, hello, "ms", 150);
            Verdict.Ratio("launch to the first frame, window, ms", first, bareFirst, "ms", 1.5);
            Verdict.Ratio("launch to the menu, splash skipped, ms", menu, bareFirst, "ms", 1.5);
            Verdict.Ratio($"drawing {drawn[2]} sprites, ms a frame", Parse(drawn[0]), Parse(drawn[1]), "ms", 1.1);
            Verdict.Note($"(the bare figure of the two build rows is a .NET process that does nothing, for scale)");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (double Build, double Paint, int Textures) SceneFigures()
    {
        string[] figures = Launches.Output(Launches.Self, ["scene"]).Trim().Split(' ');
        return (Parse(figures[0]), Parse(figures[1]), Number(figures[2]));
    }

    private static double Parse(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
