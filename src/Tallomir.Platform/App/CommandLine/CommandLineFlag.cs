namespace Tallomir.Platform.App.CommandLine;

/// <summary>
/// A flag (an option without a value) that an application adds to the engine's general options,
/// such as a scene of its own to start in. <paramref name="Name"/> starts with <c>--</c>;
/// <paramref name="Help"/> is its line in the usage text.
/// </summary>
public sealed record CommandLineFlag(string Name, string Help);
