using System.Globalization;
using Tallomir.Game.PlatformServices;
using Tallomir.Platform.App;
using Tallomir.Platform.App.CommandLine;
using Tallomir.Platform.App.Scripting;
using Tallomir.Platform.Logging;
using Tallomir.Platform.Storage;

namespace Tallomir.Game;

/// <summary>
/// One run of the game from parsed options to an exit code: the script is read first (a bad one
/// stops everything), then the settings store opens, the app is made and the game installed, the
/// script plays, frames run until the script quits, the window closes or <c>--frames</c> are done,
/// the <c>--screenshot</c> is taken, the <c>--dump-state</c> written (with sections <c>seed</c> and
/// <c>store</c>, every settings key with the encrypted counters decrypted), and the backend and store are closed. Log lines at warning
/// level and worse are echoed to standard error. Exit codes: 0 for a normal end, 1 when the game
/// stopped on an error or a screenshot failed, 2 for a bad script.
/// </summary>
public static class GameLauncher
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int UsageError = 2;

    public const string ProductName = "Tallomir";

    private const string Prefix = CommandLineParser.ProgramName + ": ";

    /// <summary>
    /// Runs the game's own first scene (the UI gallery with <c>--gallery</c>, the aquarium with
    /// <c>--aquarium</c>) with the backend <paramref name="makeBackend"/> makes; sharing copies to
    /// <paramref name="clipboard"/>, where the host has one.
    /// </summary>
    public static int Run(LaunchOptions options, Func<LaunchOptions, IBackend> makeBackend, TextWriter stderr, IClipboard? clipboard = null) =>
        Run(options, makeBackend, stderr, (app, store) => InstallGame(app, store, FirstScene(options), !options.NoWater, GameServices.ForApp(app, clipboard)));

    /// <summary>Runs what <paramref name="install"/> puts into the app; tests install scenes of their own.</summary>
    internal static int Run(LaunchOptions options, Func<LaunchOptions, IBackend> makeBackend, TextWriter stderr, Action<GameApp, ISettingsStore> install)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(makeBackend);
        ArgumentNullException.ThrowIfNull(stderr);
        ArgumentNullException.ThrowIfNull(install);
        if (LoadScript(options, stderr, out Script? script) is { } refused)
        {
            return refused;
        }

        var log = new Logger();
        Action<LogEntry> echo = entry => Echo(stderr, entry);
        log.AddListener(echo);
        SqliteSettingsStore? store = null;
        IBackend? backend = null;
        GameApp? app = null;
        try
        {
            string storeFile = Path.Combine(DataFolder.Resolve(options.DataDir), DataFolder.SettingsFileName);
            store = SqliteSettingsStore.Open(storeFile, log.Warning);
            backend = makeBackend(options);
            int seed = ChooseSeed(options, log);
            app = new GameApp(backend, ProductName, seed, log);
            ISettingsStore opened = store;
            app.AddStateSection("seed", () => seed);
            app.AddStateSection("store", () => Level.GameStateSections.StoreSection(opened, log));
            install(app, store);
            if (script is not null)
            {
                ScriptPlayer.Attach(app, script);
            }

            RunFrames(app, options.Frames);
            int exitCode = TakeScreenshot(app, options.ScreenshotPath, stderr);
            WriteDump(app, options.DumpStatePath, stderr);
            return exitCode;
        }
        catch (Exception fatal)
        {
            // The player gets one line; the log keeps the stack trace and the dump the message.
            log.RemoveListener(echo);
            log.Exception(fatal);
            stderr.WriteLine($"{Prefix}stopped by an error: {fatal.Message}");
            if (app is not null)
            {
                WriteDump(app, options.DumpStatePath, stderr);
            }

            return Failure;
        }
        finally
        {
            backend?.Dispose();
            store?.Dispose();
        }
    }

    private static int FirstScene(LaunchOptions options) =>
        options.Gallery ? Content.Gallery.GalleryScene.Index
        : options.Aquarium ? Content.Aquarium.AquariumScene.Index
        : GameInstaller.FirstSceneIndex;

    private static void InstallGame(GameApp app, ISettingsStore store, int firstScene, bool waterEffect, GameServices services)
    {
        GameInstaller.Install(app, store, waterEffect, services);
        app.LoadSceneNow(firstScene);
    }

    /// <summary>Reads the script, if any; returns an exit code when the run must not start.</summary>
    private static int? LoadScript(LaunchOptions options, TextWriter stderr, out Script? script)
    {
        script = null;
        if (options.ScriptPath is not { } path)
        {
            return null;
        }

        try
        {
            script = ScriptParser.Load(path);
        }
        catch (ScriptFormatException bad)
        {
            stderr.WriteLine(bad.Message);
            return UsageError;
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"{Prefix}cannot read script '{path}': {unreadable.Message}");
            return UsageError;
        }

        if (options.Headless && options.Frames is null && !script.EndsInQuit)
        {
            stderr.WriteLine($"{Prefix}{path} does not end in quit: with --headless and no --frames N it would run forever");
            return UsageError;
        }

        return null;
    }

    private static int ChooseSeed(LaunchOptions options, Logger log)
    {
        if (options.Seed is { } seed)
        {
            return seed;
        }

        int fromClock = (int)(DateTime.UtcNow.Ticks & int.MaxValue);
        log.Info($"Random seed {fromClock.ToString(CultureInfo.InvariantCulture)} (from the clock; --seed {fromClock.ToString(CultureInfo.InvariantCulture)} repeats it)");
        return fromClock;
    }

    private static void RunFrames(GameApp app, int? frames)
    {
        long framesRun = 0;
        while (!app.IsQuitting && (frames is null || framesRun < frames))
        {
            app.RunFrame();
            framesRun++;
        }

        app.NotifyQuit();
    }

    private static int TakeScreenshot(GameApp app, string? path, TextWriter stderr)
    {
        if (path is null || app.Backend.SaveScreenshot(path))
        {
            return Success;
        }

        stderr.WriteLine($"{Prefix}the screenshot could not be saved to {path}");
        return Failure;
    }

    private static void WriteDump(GameApp app, string? path, TextWriter stderr)
    {
        if (path is null)
        {
            return;
        }

        try
        {
            StateDump.Write(app, path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"{Prefix}the state dump could not be written to {path}: {failure.Message}");
        }
    }

    private static void Echo(TextWriter stderr, LogEntry entry)
    {
        if (entry.Severity == LogSeverity.Log)
        {
            return;
        }

        string severity = entry.Severity.ToString().ToLowerInvariant();
        string where = FirstFrame(entry.StackTrace) is { } frame ? $" ({frame})" : "";
        stderr.WriteLine($"{Prefix}{severity}: {entry.Message}{where}");
    }

    private static string? FirstFrame(string stackTrace)
    {
        string first = stackTrace.AsSpan().TrimStart().ToString().Split('\n')[0].Trim();
        return first.Length == 0 ? null : first;
    }
}
