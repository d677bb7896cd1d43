/*
 * Turns the argument list into one LaunchOptions value or one line of refusal. The constructor
 * builds a single table of options from the engine's general ones, the application's flags and the
 * two stop options; both the lookup in Read and the usage text work from that table. TryParse
 * answers help and version first, then Read folds the arguments one at a time into the options,
 * and CheckCombination judges the finished result. Problems travel as strings, with null meaning
 * that none was found. Parsing keeps its state in locals, so one parser can be used repeatedly.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Tallomir.Platform.App.CommandLine;

/// <summary>
/// Reads the program's arguments into <see cref="LaunchOptions"/>: the engine's general options and
/// the flags the application adds. Options are <c>--name</c> or <c>--name value</c> (also
/// <c>--name=value</c>); each may be given once. <c>--help</c> (or <c>-h</c>) anywhere wins over
/// everything else, then <c>--version</c>. Every refusal is one line for standard error, starting with
/// the program's name and ending in "(see --help)".
/// </summary>
public sealed class CommandLineParser
{
    private const string HelpFlag = "--help";
    private const string ShortHelpFlag = "-h";
    private const string VersionFlag = "--version";

    /// <summary>
    /// Array order is the order in the usage text. Each Apply returns changed options with a null
    /// problem, or null options with a problem.
    /// </summary>
    private static readonly CommandLineOption[] GeneralOptions =
    [
        new("--data-dir", "DIR", "keep the settings store in DIR", (o, v) => (o with { DataDir = v }, null)),
        new("--seed", "N", "seed the game's random numbers with N (a whole number)", ParseSeed),
        new("--fullscreen", null, "start in fullscreen", (o, _) => (o with { Fullscreen = true }, null)),
        new("--mute", null, "start with sound off", (o, _) => (o with { Mute = true }, null)),
        new("--headless", null, "run without a window, at a fixed 1/60 s step, as fast as it goes", (o, _) => (o with { Headless = true }, null)),
        new("--fixed-step", null, "advance the window's game time by exactly 1/60 s a frame (implied by --script and --screenshot)", (o, _) => (o with { FixedStep = true }, null)),
        new("--frames", "N", "stop after N frames", ParseFrames),
        new("--screenshot", "PATH", "save a PNG of the picture after frame N (needs --frames and a window)", (o, v) => (o with { ScreenshotPath = v }, null)),
        new("--script", "FILE", "play the input script FILE", (o, v) => (o with { ScriptPath = v }, null)),
        new("--dump-state", "PATH", "write the game's state as JSON to PATH at exit", (o, v) => (o with { DumpStatePath = v }, null)),
    ];

    /// <summary>
    /// TryParse answers these before Read runs, so they sit in the table to be listed in the usage
    /// and to reserve their names. A form such as --help=x does reach Read, which refuses the
    /// value.
    /// </summary>
    private static readonly CommandLineOption[] StopOptions =
    [
        new(HelpFlag, null, "show this help (also -h)", (o, _) => (o with { ShowHelp = true }, null)),
        new(VersionFlag, null, "show the version", (o, _) => (o with { ShowVersion = true }, null)),
    ];

    private readonly CommandLineOption[] known;

    /// <summary>
    /// A parser for program <paramref name="programName"/> with the general options and
    /// <paramref name="flags"/>, the application's own.
    /// </summary>
    /// <exception cref="ArgumentException">A flag does not start with <c>--</c>, or its name is taken.</exception>
    public CommandLineParser(string programName, IEnumerable<CommandLineFlag> flags)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(programName);
        ArgumentNullException.ThrowIfNull(flags);
        ProgramName = programName;
        List<CommandLineOption> all = [.. GeneralOptions];
        foreach (CommandLineFlag flag in flags)
        {
            // The length test rejects a bare "--". A name containing '=' could never match,
            // because Read cuts the argument at the first '='.
            if (!flag.Name.StartsWith("--", StringComparison.Ordinal) || flag.Name.Length < 3 || flag.Name.Contains('='))
            {
                throw new ArgumentException($"Flag '{flag.Name}' must be --name, without '='.", nameof(flags));
            }

            // The list grows with each flag, so this catches two equal application flags as well
            // as a clash with an engine option.
            if (all.Concat(StopOptions).Any(option => option.Name == flag.Name))
            {
                throw new ArgumentException($"Flag '{flag.Name}' is already an option.", nameof(flags));
            }

            string name = flag.Name;
            // The name is stored with its dashes, so FlagSet.Contains has to be asked for it in
            // the same form.
            all.Add(new(name, null, flag.Help, (o, _) => (o with { Flags = o.Flags.With(name) }, null)));
        }

        // Must be set before BuildUsage, which walks it; the stop options therefore come last in
        // the help.
        known = [.. all, .. StopOptions];
        Usage = BuildUsage();
    }

    /// <summary>The name the program calls itself in messages.</summary>
    public string ProgramName { get; }

    /// <summary>The help text: how to call the program and every option.</summary>
    public string Usage { get; }

    /// <summary>
    /// Parses <paramref name="args"/>. On success <paramref name="options"/> holds the result; on
    /// failure <paramref name="error"/> is the one line to print, and the program exits with code 2.
    /// </summary>
    public bool TryParse(
        IReadOnlyList<string> args,
        [NotNullWhen(true)] out LaunchOptions? options,
        [NotNullWhen(false)] out string? error)
    {
        ArgumentNullException.ThrowIfNull(args);
        // Looks at whole arguments before any are interpreted, so "--seed --help" shows the help
        // instead of complaining about a missing value.
        bool help = args.Contains(HelpFlag) || args.Contains(ShortHelpFlag);
        if (help || args.Contains(VersionFlag))
        {
            options = help ? new LaunchOptions { ShowHelp = true } : new LaunchOptions { ShowVersion = true };
            error = null;
            return true;
        }

        // The combination check runs only when Read found no problem; otherwise the partly filled
        // options are dropped.
        string? problem = Read(args, out LaunchOptions read) ?? CheckCombination(read);
        if (problem is not null)
        {
            options = null;
            error = $"{ProgramName}: {problem} (see --help)";
            return false;
        }

        options = read;
        error = null;
        return true;
    }

    private string? Read(IReadOnlyList<string> args, out LaunchOptions options)
    {
        options = new LaunchOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string argument = args[i];
            int equals = argument.IndexOf('=', StringComparison.Ordinal);
            // Only the first '=' splits: "--data-dir=a=b" gives the name --data-dir and the value
            // "a=b".
            string name = argument.StartsWith("--", StringComparison.Ordinal) && equals > 0 ? argument[..equals] : argument;
            // "--seed=" yields an empty value, not null, so the next argument is not consumed and
            // the emptiness check below refuses it.
            string? value = name.Length < argument.Length ? argument[(equals + 1)..] : null;
            CommandLineOption? option = Array.Find(known, candidate => candidate.Name == name);
            if (option is null)
            {
                return argument.StartsWith('-') ? $"unknown option {MessageText.Quote(argument)}" : $"unexpected argument {MessageText.Quote(argument)}";
            }

            // Keyed by the bare name, so "--seed 1 --seed=2" counts as a repeat.
            if (!seen.Add(name))
            {
                return $"option '{name}' is given twice";
            }

            if (!option.TakesValue && value is not null)
            {
                return $"option '{name}' takes no value";
            }

            // A following option is not taken as a value: "--script --headless" is a forgotten FILE.
            if (option.TakesValue && value is null && i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                // Advancing i keeps the value from being read as an argument itself. A single dash
                // is accepted, so "--seed -5" works; a value starting with "--" needs the '='
                // form.
                value = args[++i];
            }

            if (option.TakesValue && string.IsNullOrEmpty(value))
            {
                return $"option '{name}' needs a value: {name} {option.ValueName}";
            }

            (LaunchOptions? applied, string? problem) = option.Apply(options, value);
            // An Apply that returns null options must also give a problem, since a null result
            // from Read means success.
            if (applied is null)
            {
                return problem;
            }

            options = applied;
        }

        return null;
    }

    /// <summary>
    /// Runs on the complete options, so the order of the arguments does not matter.
    /// </summary>
    private static string? CheckCombination(LaunchOptions options)
    {
        if (options.ScreenshotPath is not null && options.Headless)
        {
            return "--screenshot needs a window and cannot be used with --headless";
        }

        if (options.ScreenshotPath is not null && options.Frames is null)
        {
            return "--screenshot needs --frames N: the screenshot is taken after frame N";
        }

        // Any script path satisfies this check; the script's content is not read here.
        if (options.Headless && options.Frames is null && options.ScriptPath is null)
        {
            return "--headless needs --frames N or a --script that ends in quit, or it would run forever";
        }

        return null;
    }

    /// <summary>
    /// Accepts "-5" and "+5"; spaces, separators and values outside the int range, such as
    /// 2147483648, get the refusal.
    /// </summary>
    private static (LaunchOptions?, string?) ParseSeed(LaunchOptions options, string? value) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed)
            ? (options with { Seed = seed }, null)
            : (null, $"option '--seed' needs a whole number, not {MessageText.Quote(value ?? "")}");

    /// <summary>
    /// Digits only: a sign fails the parse, while "0" parses and is refused by the lower bound.
    /// </summary>
    private static (LaunchOptions?, string?) ParseFrames(LaunchOptions options, string? value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) && frames >= 1
            ? (options with { Frames = frames }, null)
            : (null, $"option '--frames' needs a whole number of frames, 1 or more, not {MessageText.Quote(value ?? "")}");

    private string BuildUsage()
    {
        var text = new StringBuilder();
        text.Append("usage: ").Append(ProgramName).Append(" [options]\n\noptions:\n");
        foreach (CommandLineOption option in known)
        {
            string call = option.TakesValue ? $"{option.Name} {option.ValueName}" : option.Name;
            // PadRight pads but never cuts, so a call needs fewer than 20 characters to keep a gap
            // before its help; "--screenshot PATH" takes 17.
            text.Append("  ").Append(call.PadRight(20)).Append(option.Help).Append('\n');
        }

        return text.ToString();
    }
}
