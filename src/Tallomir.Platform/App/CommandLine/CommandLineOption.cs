namespace Tallomir.Platform.App.CommandLine;

/// <summary>
/// One option of the command line. <see cref="Apply"/> takes the options so far and the option's
/// value (null for a flag) and returns the new options, or a problem to show the user.
/// </summary>
internal sealed record CommandLineOption(
    string Name,
    string? ValueName,
    string Help,
    Func<LaunchOptions, string?, (LaunchOptions? Options, string? Problem)> Apply)
{
    public bool TakesValue => ValueName is not null;
}
