/*
 * Feeds whole command lines to the game's parser and compares both outcomes, the options or the
 * one-line error, then checks how game flags are added to the engine's own options. The table
 * covers accepted input, the precedence of help and version, and the refusals. The remaining tests
 * build a CommandLineParser directly, with no flags or with one bad flag.
 */
using Tallomir.Game;
using Tallomir.Platform.App.CommandLine;

namespace Tallomir.Tests.App;

public sealed class CommandLineParserTests
{
    /// <summary>
    /// Each row gives a command line, the expected options and the expected error, one of the last
    /// two being null. Help and version win over errors elsewhere on the line and drop the other
    /// options, and help beats version. A value may start with one dash, as in "--seed -7", but
    /// "--script --headless" counts as a missing value. Bad values are quoted with control
    /// characters escaped and cut after 40 characters: the 43-digit seed loses its last three
    /// digits to "...".
    /// </summary>
    public static TheoryData<string, LaunchOptions?, string?> Cases => new()
    {
        { "", new LaunchOptions(), null },
        {
            "--data-dir saves --seed -7 --fullscreen --mute --frames 3 --screenshot out/a.png --script s.txt --dump-state d.json",
            new LaunchOptions
            {
                DataDir = "saves", Seed = -7, Fullscreen = true, Mute = true, Frames = 3,
                ScreenshotPath = "out/a.png", ScriptPath = "s.txt", DumpStatePath = "d.json",
            },
            null
        },
        { "--seed=42 --frames=1", new LaunchOptions { Seed = 42, Frames = 1 }, null },
        { "--headless --frames 600", new LaunchOptions { Headless = true, Frames = 600 }, null },
        { "--headless --script s.txt", new LaunchOptions { Headless = true, ScriptPath = "s.txt" }, null },
        { "--frames 10", new LaunchOptions { Frames = 10 }, null },
        { "--bogus --help", new LaunchOptions { ShowHelp = true }, null },
        { "--seed 1 -h", new LaunchOptions { ShowHelp = true }, null },
        { "--frames 0 --version", new LaunchOptions { ShowVersion = true }, null },
        { "--version -h", new LaunchOptions { ShowHelp = true }, null },
        { "--fixed-step --frames 5", new LaunchOptions { FixedStep = true, Frames = 5 }, null },
        { "--no-water --gallery", new LaunchOptions { Flags = FlagSet.Of("--gallery", "--no-water") }, null },
        { "--aquarium --aquarium", null, "tallomir: option '--aquarium' is given twice (see --help)" },
        { "--gallery=1", null, "tallomir: option '--gallery' takes no value (see --help)" },
        { "--\u001b[31mred", null, "tallomir: unknown option '--\\u001B[31mred' (see --help)" },
        { "--seed 1234567890123456789012345678901234567890123", null, "tallomir: option '--seed' needs a whole number, not '1234567890123456789012345678901234567890...' (see --help)" },
        { "--foo", null, "tallomir: unknown option '--foo' (see --help)" },
        { "-x", null, "tallomir: unknown option '-x' (see --help)" },
        { "play", null, "tallomir: unexpected argument 'play' (see --help)" },
        { "--seed", null, "tallomir: option '--seed' needs a value: --seed N (see --help)" },
        { "--script --headless", null, "tallomir: option '--script' needs a value: --script FILE (see --help)" },
        { "--data-dir=", null, "tallomir: option '--data-dir' needs a value: --data-dir DIR (see --help)" },
        { "--seed 1.5", null, "tallomir: option '--seed' needs a whole number, not '1.5' (see --help)" },
        { "--seed 99999999999", null, "tallomir: option '--seed' needs a whole number, not '99999999999' (see --help)" },
        { "--frames 0", null, "tallomir: option '--frames' needs a whole number of frames, 1 or more, not '0' (see --help)" },
        { "--frames -3", null, "tallomir: option '--frames' needs a whole number of frames, 1 or more, not '-3' (see --help)" },
        { "--mute=yes", null, "tallomir: option '--mute' takes no value (see --help)" },
        { "--seed 1 --seed 2", null, "tallomir: option '--seed' is given twice (see --help)" },
        { "--screenshot a.png", null, "tallomir: --screenshot needs --frames N: the screenshot is taken after frame N (see --help)" },
        { "--headless --screenshot a.png --frames 5", null, "tallomir: --screenshot needs a window and cannot be used with --headless (see --help)" },
        { "--headless", null, "tallomir: --headless needs --frames N or a --script that ends in quit, or it would run forever (see --help)" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ParsesOrRefusesWithOneLine(string commandLine, LaunchOptions? expected, string? expectedError)
    {
        // Dropping empty entries turns "" into no arguments at all instead of one empty argument.
        // Splitting on spaces means that no row can hold an argument with a space in it. The
        // replacement turns the written-out escape text into the real character; a row that
        // already holds the character passes unchanged.
        string[] args = commandLine.Replace("\\u001b", "\u001b", StringComparison.Ordinal).Split(' ', StringSplitOptions.RemoveEmptyEntries);

        bool parsed = GameCommandLine.Parser.TryParse(args, out LaunchOptions? options, out string? error);

        Assert.Equal(expected is not null, parsed);
        // The parser returns a new object, so this needs LaunchOptions to compare by value, its
        // flags included: the row giving "--no-water --gallery" expects a set built in the other
        // order.
        Assert.Equal(expected, options);
        Assert.Equal(expectedError, error);
    }

    [Fact]
    public void TheEngineAloneKnowsNoGameFlag()
    {
        // The first argument is the program name that starts error lines; the empty list leaves
        // the parser with the engine's own options alone.
        var engineOnly = new CommandLineParser("engine", []);

        bool parsed = engineOnly.TryParse(["--gallery"], out _, out string? error);

        Assert.False(parsed);
        Assert.Equal("engine: unknown option '--gallery' (see --help)", error);
        Assert.DoesNotContain("--gallery", engineOnly.Usage, StringComparison.Ordinal);
        Assert.Contains("--gallery", GameCommandLine.Parser.Usage, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--seed")]
    [InlineData("--help")]
    [InlineData("gallery")]
    [InlineData("--a=b")]
    public void AFlagThatCannotBeTellsWhy(string name)
    {
        // The constructor must refuse the name before anything is parsed: "--seed" and "--help"
        // are already options, "gallery" lacks the dashes, and "--a=b" holds the sign that splits
        // a name from its value. Assert.Throws wants exactly ArgumentException; a derived type
        // would fail the test.
        Assert.Throws<ArgumentException>(() => new CommandLineParser("engine", [new CommandLineFlag(name, "help")]));
    }
}
