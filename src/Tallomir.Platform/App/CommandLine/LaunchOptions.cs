namespace Tallomir.Platform.App.CommandLine;

/// <summary>What the command line asked for. Null and false mean the option was not given.</summary>
public sealed record LaunchOptions
{
    /// <summary>The folder for the settings store (<c>--data-dir</c>); null lets the data folder rules decide.</summary>
    public string? DataDir { get; init; }

    /// <summary>The seed of the game's random source (<c>--seed</c>); null takes one from the clock.</summary>
    public int? Seed { get; init; }

    public bool Fullscreen { get; init; }

    public bool Mute { get; init; }

    /// <summary>Runs the same loop without a window, at a fixed time step, as fast as it goes.</summary>
    public bool Headless { get; init; }

    /// <summary>
    /// Every window frame advances game time by exactly the headless step (<c>--fixed-step</c>), so a
    /// seeded script gives the same picture each time. See <see cref="UsesFixedStep"/>.
    /// </summary>
    public bool FixedStep { get; init; }

    /// <summary>Where to save a PNG of the picture after frame <see cref="Frames"/>.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>How many frames to run before stopping; null runs until quit or the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>The input script to play (<c>--script</c>).</summary>
    public string? ScriptPath { get; init; }

    /// <summary>Where to write the state dump at exit (<c>--dump-state</c>).</summary>
    public string? DumpStatePath { get; init; }

    /// <summary>The application's own flags that were given.</summary>
    public FlagSet Flags { get; init; } = FlagSet.Empty;

    /// <summary>Print the usage and stop.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>Print the program's version and stop.</summary>
    public bool ShowVersion { get; init; }

    /// <summary>
    /// Whether frames take the fixed step: asked for, or implied by a script or a screenshot, whose
    /// moments are counted in game time and must land on the same frames in every run.
    /// </summary>
    public bool UsesFixedStep => FixedStep || ScriptPath is not null || ScreenshotPath is not null;
}
