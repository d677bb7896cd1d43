using System.Globalization;
using Tallomir.Game.Level;
using Tallomir.Game.Promo;
using Tallomir.Game.Services;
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
/// stopped on an error or a screenshot or the dump could not be saved, 2 for a bad script or an
/// unusable <c>--data-dir</c>.
/// </summary>
public static class GameLauncher
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int UsageError = 2;

    public const string ProductName = "Tallomir";

    /// <summary>The variable that names the data folder when no <c>--data-dir</c> is given.</summary>
    public const string DataDirVariable = "TALLOMIR_DATA_DIR";

    /// <summary>The frame length of a fixed-step window run, as the headless backend's.</summary>
    public const float FixedFrameSeconds = 1f / 60f;

    private const string Prefix = GameCommandLine.ProgramName + ": ";
    private const string LogFolderName = "logs";
    private const string LogFileName = "tallomir.log";

    /// <summary>
    /// The program's whole run from its arguments: a bad command line prints one line and gives
    /// <see cref="UsageError"/>; <c>--help</c> and <c>--version</c> print to <paramref name="stdout"/>; else the game runs,
    /// sharing to <paramref name="windowClipboard"/> when it runs in a window.
    /// </summary>
    public static int Start(IReadOnlyList<string> args, Func<LaunchOptions, IBackend> makeBackend, TextWriter stdout, TextWriter stderr, IClipboard? windowClipboard = null)
    {
        ArgumentNullException.ThrowIfNull(stdout);
        ArgumentNullException.ThrowIfNull(stderr);
        if (!GameCommandLine.Parser.TryParse(args, out LaunchOptions? options, out string? error))
        {
            stderr.WriteLine(error);
            return UsageError;
        }

        if (options.ShowHelp || options.ShowVersion)
        {
            stdout.Write(options.ShowHelp ? GameCommandLine.Parser.Usage : GameCommandLine.VersionLine + "\n");
            return Success;
        }

        return Run(options, makeBackend, stderr, options.Headless ? null : windowClipboard);
    }

    /// <summary>
    /// Runs the game's own first scene (the UI gallery with <c>--gallery</c>, the aquarium with
    /// <c>--aquarium</c>) with the backend <paramref name="makeBackend"/> makes; sharing copies to
    /// <paramref name="clipboard"/>, where the host has one.
    /// </summary>
    public static int Run(LaunchOptions options, Func<LaunchOptions, IBackend> makeBackend, TextWriter stderr, IClipboard? clipboard = null) =>
        Run(options, makeBackend, stderr, (app, store) => InstallGame(app, store, FirstScene(options), !options.Flags.Contains(GameCommandLine.NoWater), GameServices.ForApp(app, clipboard) with { MoreGames = MoreGamesConnection.FromDataFolder(DataFolderOf(options)) }));

    private static string DataFolderOf(LaunchOptions options) => DataFolder.Resolve(options.DataDir, ProductName, DataDirVariable);

    /// <summary>Runs what <paramref name="install"/> puts into the app; tests install scenes of their own.</summary>
    internal static int Run(LaunchOptions options, Func<LaunchOptions, IBackend> makeBackend, TextWriter stderr, Action<GameApp, ISettingsStore> install)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(makeBackend);
        ArgumentNullException.ThrowIfNull(stderr);
        ArgumentNullException.ThrowIfNull(install);
        if ((LoadScript(options, stderr, out Script? script) ?? CheckDataDir(options, stderr)) is { } refused)
        {
            return refused;
        }

        var log = new Logger();
        Action<LogEntry> echo = entry => Echo(stderr, entry);
        log.AddListener(echo);

        // The store's open is the longest start-up step off the main thread and the scene build's
        // first step waits for it, so it starts first; its log lines are held until the store is
        // first used, when the log file is open.
        string storeFile = Path.Combine(DataFolderOf(options), DataFolder.SettingsFileName);
        OpeningSettingsStore store = OpeningSettingsStore.Begin(storeFile, log.Warning);
        LevelTable.BeginLoadingShipped();
        using LogFile? logFile = OpenLogFile(options, log);
        UnhandledExceptionEventHandler flushOnCrash = (_, _) => logFile?.Flush();
        AppDomain.CurrentDomain.UnhandledException += flushOnCrash;
        IBackend? backend = null;
        GameApp? app = null;
        try
        {
            backend = makeBackend(options);
            int seed = ChooseSeed(options, log);
            app = new GameApp(backend, ProductName, seed, log);
            if (options.UsesFixedStep)
            {
                app.FixedFrameSeconds = FixedFrameSeconds;
            }

            ReportSilence(options, backend, log);
            ISettingsStore opened = store;
            app.AddStateSection("seed", () => seed);
            app.AddStateSection("store", () => Level.GameStateSections.StoreSection(opened, log));
            install(app, store);

            // The store opens while the backend and the scene are made; a failure of the open stops the run here at the latest.
            _ = store.Opened;
            if (script is not null)
            {
                ScriptPlayer.Attach(app, script);
            }

            RunFrames(app, options.Frames);
            bool saved = TakeScreenshot(app, options.ScreenshotPath, stderr);
            saved &= WriteDump(app, options.DumpStatePath, stderr);
            return saved ? Success : Failure;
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
            store.Dispose();
            AppDomain.CurrentDomain.UnhandledException -= flushOnCrash;
        }
    }

    /// <summary>The log file's path inside the data folder.</summary>
    public static string LogFilePath(string dataFolder) => Path.Combine(dataFolder, LogFolderName, LogFileName);

    /// <summary>Opens the log file in the data folder and sends it every line; a folder that refuses it costs a warning, not the run.</summary>
    private static LogFile? OpenLogFile(LaunchOptions options, Logger log)
    {
        LogFile? file = LogFile.Open(LogFilePath(DataFolderOf(options)), out string? problem);
        if (file is null)
        {
            log.Warning($"no log file: {problem}");
            return null;
        }

        log.AddListener(file.Write);
        return file;
    }

    private static int FirstScene(LaunchOptions options) =>
        options.Flags.Contains(GameCommandLine.Gallery) ? Content.Gallery.GalleryScene.Index
        : options.Flags.Contains(GameCommandLine.Aquarium) ? Content.Aquarium.AquariumScene.Index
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
            stderr.WriteLine($"{Prefix}{bad.Message}");
            return UsageError;
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"{Prefix}cannot read script {MessageText.Quote(path)}: {unreadable.Message}");
            return UsageError;
        }

        if (options.Headless && options.Frames is null && !script.EndsInQuit)
        {
            stderr.WriteLine($"{Prefix}{path} does not end in quit: with --headless and no --frames N it would run forever");
            return UsageError;
        }

        return null;
    }

    /// <summary>
    /// A <c>--data-dir</c> the player named must be usable: the game must not quietly keep the
    /// player's progress in memory when told where to keep it. (An unusable default folder falls back
    /// to memory in the store, with a warning.)
    /// </summary>
    private static int? CheckDataDir(LaunchOptions options, TextWriter stderr)
    {
        if (options.DataDir is not { } folder || DataFolder.WhyUnusable(folder) is not { } problem)
        {
            return null;
        }

        stderr.WriteLine($"{Prefix}cannot keep the settings in --data-dir {MessageText.Quote(folder)}: {problem}");
        return UsageError;
    }

    private static void ReportSilence(LaunchOptions options, IBackend backend, Logger log)
    {
        if (!options.Mute && !backend.IsHeadless && !backend.Audio.IsAvailable)
        {
            log.Warning("no audio device: sound is off");
        }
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

    private static bool TakeScreenshot(GameApp app, string? path, TextWriter stderr)
    {
        if (path is null || app.Backend.SaveScreenshot(path))
        {
            return true;
        }

        stderr.WriteLine($"{Prefix}the screenshot could not be saved to {path}");
        return false;
    }

    private static bool WriteDump(GameApp app, string? path, TextWriter stderr)
    {
        if (path is null)
        {
            return true;
        }

        try
        {
            StateDump.Write(app, path);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            stderr.WriteLine($"{Prefix}the state dump could not be written to {path}: {failure.Message}");
            return false;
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
