using System.Globalization;
using System.Runtime.InteropServices;

namespace Tallomir.Bench.Startup;

/// <summary>
/// Start-up, memory and drawing of the whole game against bare programs, run by hand in Release
/// under a display (never by the tests). With no argument: headless start-up, building the game
/// scene, the window's launch to its first frame and to the menu with the splash skipped, each for
/// the Release build and for the published (precompiled) program, then painting the art and drawing.
/// <c>memory [minutes]</c> (10 by default) is the resident-memory soak; <c>pictures</c> times each
/// picture of the painting row on one core.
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
                MemorySoak.Run(args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 10, SceneFigures(Launches.Self).Textures);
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
            Published published = Published.Make(Path.Combine(folder, "published"));
            (double build, double paint, int textures) = SceneFigures(Launches.Self);
            double publishedBuild = SceneFigures(published.Self).Build;
            string skip = Path.Combine(folder, "skip.txt");
            File.WriteAllText(skip, "0 key Space\n");
            string[] window = ["--mute", "--data-dir", folder, "--frames", "1"];
            string[] headless = ["--headless", "--data-dir", folder, "--frames", "1"];
            string[] menu = ["--mute", "--data-dir", folder, "--script", skip, "--frames", "3"];
            string[] bare = ["bare-window", Text(textures), "1", "0"];

            // One unmeasured start lays down the store, as a player's first start does.
            Launches.MedianMilliseconds(Launches.GameProgram, window, 1);
            double[] built = Launches.AlternatingMedians(
                [(Launches.Self, ["hello"]), (Launches.GameProgram, headless), (Launches.Self, bare), (Launches.GameProgram, window), (Launches.GameProgram, menu)], Launches5);
            double[] shipped = Launches.AlternatingMedians(
                [(published.Self, ["hello"]), (published.Game, headless), (published.Self, bare), (published.Game, window), (published.Game, menu)], Launches5);
            string[] drawn = Launches.Output(Launches.Self, ["draw"]).Trim().Split(' ');

            Verdict.Note($"medians of {Launches5} launches, each from start to exit; the bare window loads {textures} textures, two fonts and a shader");
            Verdict.Note($"built: dotnet build -c Release, as the tests run it (JIT); published: dotnet publish -r {RuntimeInformation.RuntimeIdentifier} (ReadyToRun), the program a player is handed");
            StartRows("built", built, build);
            Verdict.Bound($"painting its {textures} pictures on {Environment.ProcessorCount} cores, ms", paint, built[0], "ms", 150);
            StartRows("published", shipped, publishedBuild);
            Verdict.Ratio($"drawing {drawn[2]} sprites, ms a frame", Parse(drawn[0]), Parse(drawn[1]), "ms", 1.1);
            Verdict.Note($"(the bare figure of the build and start-up rows is a .NET process of the same kind that does nothing, for scale)");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The start-up rows of one kind of program, from the medians of hello, headless, bare window, first frame and menu.</summary>
    private static void StartRows(string kind, double[] medians, double build)
    {
        Verdict.Bound($"headless start-up (--frames 1), {kind}, ms", medians[1], medians[0], "ms", 200);
        Verdict.Bound($"building the game scene, {kind}, ms", build, medians[0], "ms", 150);
        Verdict.Ratio($"launch to the first frame, {kind}, ms", medians[3], medians[2], "ms", 1.5);
        Verdict.Ratio($"launch to the menu, splash skipped, {kind}, ms", medians[4], medians[2], "ms", 1.5);
    }

    private static (double Build, double Paint, int Textures) SceneFigures(string program)
    {
        string[] figures = Launches.Output(program, ["scene"]).Trim().Split(' ');
        return (Parse(figures[0]), Parse(figures[1]), Number(figures[2]));
    }

    private static double Parse(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
