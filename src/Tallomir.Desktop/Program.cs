using System.Runtime;
using Tallomir.Desktop.Backend;
using Tallomir.Game;
using Tallomir.Game.Art;
using Tallomir.Platform.App;
using Tallomir.Platform.App.Window;
using Tallomir.Platform.App.CommandLine;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Storage;

namespace Tallomir.Desktop;

internal static class Program
{
    private static int Main(string[] args) => GameLauncher.Start(args, MakeBackend, Console.Out, Console.Error, new RaylibClipboard());

    private static IBackend MakeBackend(LaunchOptions options)
    {
        RecordStartProfile(options);
        if (options.Headless)
        {
            return new HeadlessBackend { RecordsDrawLists = false };
        }

        // Opening the window takes a few hundred milliseconds on the main thread; meanwhile another
        // core rehearses the start and paints the pictures, so the real start finds them ready.
        Texture.PaintsAhead = true;
        Task rehearsal = Task.Run(RehearseStart);
        var backend = new RaylibBackend(new RaylibBackendOptions(GameLauncher.ProductName, Fullscreen: options.Fullscreen, Mute: options.Mute, PlacementFile: PlacementFile(options), Icon: WindowIconPainter.Paint()));
        rehearsal.Wait();
        return backend;
    }

    /// <summary>
    /// Where the window keeps its placement; none for scripted and screenshot runs, whose pictures
    /// must come out at the fixed first size.
    /// </summary>
    private static string? PlacementFile(LaunchOptions options) =>
        options.UsesFixedStep ? null : Path.Combine(DataFolder.Resolve(options.DataDir, GameLauncher.ProductName, GameLauncher.DataDirVariable), WindowPlacementFile.FileName);

    /// <summary>
    /// The runtime keeps a list of the code the start compiles in the data folder and, from the
    /// next start on, compiles it ahead on the other cores while the main thread runs.
    /// </summary>
    private static void RecordStartProfile(LaunchOptions options)
    {
        string folder = DataFolder.Resolve(options.DataDir, GameLauncher.ProductName, GameLauncher.DataDirVariable);
        if (Directory.Exists(folder))
        {
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(options.Headless ? "start-headless.jitprofile" : "start-window.jitprofile");
        }
    }

    /// <summary>
    /// Builds the game scene once without a window and throws it away: the code of the start is
    /// compiled and the shared pictures made. The real start resets every static of the game, as
    /// each test's harness does, so nothing of the rehearsal stays but that.
    /// </summary>
    private static void RehearseStart()
    {
        try
        {
            using var backend = new HeadlessBackend();
            var app = new GameApp(backend, GameLauncher.ProductName, 1);
            GameInstaller.Install(app, new MemorySettingsStore());
            app.LoadSceneNow(GameInstaller.FirstSceneIndex);
            app.RunFrame();
        }
        catch (Exception)
        {
            // Whatever stops the rehearsal stops the real start too, which reports it properly.
        }
    }
}
