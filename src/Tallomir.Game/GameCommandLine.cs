using System.Reflection;
using Tallomir.Platform.App.CommandLine;

namespace Tallomir.Game;

/// <summary>The game's command line: the engine's general options and the game's own flags.</summary>
public static class GameCommandLine
{
    /// <summary>The name the program calls itself in messages.</summary>
    public const string ProgramName = "tallomir";

    /// <summary>Starts in the UI gallery (every control of the toolkit) instead of the game.</summary>
    public const string Gallery = "--gallery";

    /// <summary>Starts in the aquarium demo instead of the game.</summary>
    public const string Aquarium = "--aquarium";

    /// <summary>Draws the picture without the underwater distortion.</summary>
    public const string NoWater = "--no-water";

    /// <summary>What <c>--version</c> prints: the program's name and the game's version (with the commit it was built from, when known).</summary>
    public static string VersionLine { get; } =
        $"{ProgramName} {typeof(GameCommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown"}";

    /// <summary>The parser for the game's arguments.</summary>
    public static CommandLineParser Parser { get; } = new(ProgramName,
    [
        new(Gallery, "show the UI gallery instead of the game's first scene"),
        new(Aquarium, "show the aquarium demo (fish, pebbles, the water effect) instead of the game"),
        new(NoWater, "draw the picture without the underwater distortion"),
    ]);
}
