namespace Tallomir.Platform.Storage;

/// <summary>
/// Where the game keeps its files. In order: the <c>--data-dir</c> value, the
/// <see cref="EnvironmentVariable"/> variable, then the platform's per-user data folder:
/// <c>%APPDATA%\Tallomir</c> on Windows, else <c>$XDG_DATA_HOME/tallomir</c>, else
/// <c>~/.local/share/tallomir</c>. Empty values count as unset, and so does a relative
/// <c>XDG_DATA_HOME</c>, which the XDG base directory rules say to ignore.
/// </summary>
public static class DataFolder
{
    /// <summary>The variable that overrides the platform folder when no <c>--data-dir</c> is given.</summary>
    public const string EnvironmentVariable = "TALLOMIR_DATA_DIR";

    /// <summary>The settings store's file name inside the data folder.</summary>
    public const string SettingsFileName = "settings.db";

    /// <summary>Resolves the folder from this process's environment and platform.</summary>
    public static string Resolve(string? commandLineDir) =>
        Resolve(commandLineDir, Environment.GetEnvironmentVariable, OperatingSystem.IsWindows());

    /// <summary>Resolves the folder with the environment read through <paramref name="getEnv"/>.</summary>
    public static string Resolve(string? commandLineDir, Func<string, string?> getEnv, bool isWindows)
    {
        ArgumentNullException.ThrowIfNull(getEnv);
        if (!string.IsNullOrEmpty(commandLineDir))
        {
            return commandLineDir;
        }

        string? fromVariable = getEnv(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromVariable))
        {
            return fromVariable;
        }

        return isWindows ? WindowsFolder(getEnv) : UnixFolder(getEnv);
    }

    private static string WindowsFolder(Func<string, string?> getEnv)
    {
        string? appData = getEnv("APPDATA");
        return Path.Combine(
            string.IsNullOrEmpty(appData) ? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData) : appData,
            "Tallomir");
    }

    private static string UnixFolder(Func<string, string?> getEnv)
    {
        string? dataHome = getEnv("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome))
        {
            return Path.Combine(dataHome, "tallomir");
        }

        string? home = getEnv("HOME");
        return Path.Combine(
            string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home,
            ".local", "share", "tallomir");
    }
}
