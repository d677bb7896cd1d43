using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Tallomir.Platform.App.CommandLine;

/// <summary>
/// Reads the program's arguments into <see cref="LaunchOptions"/>. Options are <c>--name</c> or
/// <c>--name value</c> (also <c>--name=value</c>); each may be given once. <c>--help</c> anywhere wins
/// over everything else. Every refusal is one line for standard error, ending in "(see --help)".
/// </summary>
public static class CommandLineParser
{
    /// <summary>The name the program calls itself in messages.</summary>
    public const string ProgramName = "tallomir";

    private const string HelpFlag = "--help";

    private static readonly CommandLineOption[] Options =
    [
        new("--data-dir", "DIR", "keep the settings store in DIR", (o, v) => (o with { DataDir = v }, null)),
        new("--seed", "N", "seed the game's random numbers with N (a whole number)", ParseSeed),
        new("--fullscreen", null, "start in fullscreen", (o, _) => (o with { Fullscreen = true }, null)),
        new("--mute", null, "start with sound off", (o, _) => (o with { Mute = true }, null)),
        new("--headless", null, "run without a window, at a fixed 1/60 s step, as fast as it goes", (o, _) => (o with { Headless = true }, null)),
        new("--frames", "N", "stop after N frames", ParseFrames),
        new("--screenshot", "PATH", "save a PNG of the picture after frame N (needs --frames and a window)", (o, v) => (o with { ScreenshotPath = v }, null)),
        new("--script", "FILE", "play the input script FILE", (o, v) => (o with { ScriptPath = v }, null)),
        new("--dump-state", "PATH", "write the game's state as JSON to PATH at exit", (o, v) => (o with { DumpStatePath = v }, null)),
        new("--gallery", null, "show the UI gallery instead of the game's first scene", (o, _) => (o with { Gallery = true }, null)),
        new("--aquarium", null, "show the aquarium demo (fish, pebbles, the water effect) instead of the game", (o, _) => (o with { Aquarium = true }, null)),
        new("--no-water", null, "draw the picture without the underwater distortion", (o, _) => (o with { NoWater = true }, null)),
        new(HelpFlag, null, "show this help", (o, _) => (o with { ShowHelp = true }, null)),
    ];

    /// <summary>The help text: how to call the program and every option.</summary>
    public static string Usage { get; } = BuildUsage();

    /// <summary>
    /// Parses <paramref name="args"/>. On success <paramref name="options"/> holds the result; on
    /// failure <paramref name="error"/> is the one line to print, and the program exits with code 2.
    /// </summary>
    public static bool TryParse(
        IReadOnlyList<string> args,
        [NotNullWhen(true)] out LaunchOptions? options,
        [NotNullWhen(false)] out string? error)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (args.Contains(HelpFlag))
        {
            options = new LaunchOptions { ShowHelp = true };
            error = null;
            return true;
        }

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

    private static string? Read(IReadOnlyList<string> args, out LaunchOptions options)
    {
        options = new LaunchOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string argument = args[i];
            int equals = argument.IndexOf('=', StringComparison.Ordinal);
            string name = argument.StartsWith("--", StringComparison.Ordinal) && equals > 0 ? argument[..equals] : argument;
            string? value = name.Length < argument.Length ? argument[(equals + 1)..] : null;
            CommandLineOption? option = Array.Find(Options, candidate => candidate.Name == name);
            if (option is null)
            {
                return argument.StartsWith('-') ? $"unknown option '{argument}'" : $"unexpected argument '{argument}'";
            }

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
                value = args[++i];
            }

            if (option.TakesValue && string.IsNullOrEmpty(value))
            {
                return $"option '{name}' needs a value: {name} {option.ValueName}";
            }

            (LaunchOptions? applied, string? problem) = option.Apply(options, value);
            if (applied is null)
            {
                return problem;
            }

            options = applied;
        }

        return null;
    }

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

        if (options.Headless && options.Frames is null && options.ScriptPath is null)
        {
            return "--headless needs --frames N or a --script that ends in quit, or it would run forever";
        }

        return null;
    }

    private static (LaunchOptions?, string?) ParseSeed(LaunchOptions options, string? value) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed)
            ? (options with { Seed = seed }, null)
            : (null, $"option '--seed' needs a whole number, not '{value}'");

    private static (LaunchOptions?, string?) ParseFrames(LaunchOptions options, string? value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) && frames >= 1
            ? (options with { Frames = frames }, null)
            : (null, $"option '--frames' needs a whole number of frames, 1 or more, not '{value}'");

    private static string BuildUsage()
    {
        var text = new StringBuilder();
        text.Append("usage: ").Append(ProgramName).Append(" [options]\n\noptions:\n");
        foreach (CommandLineOption option in Options)
        {
            string call = option.TakesValue ? $"{option.Name} {option.ValueName}" : option.Name;
            text.Append("  ").Append(call.PadRight(20)).Append(option.Help).Append('\n');
        }

        return text.ToString();
    }
}
