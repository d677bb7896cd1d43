namespace Tallomir.Platform.Storage;

/// <summary>
/// Where an application keeps its files. In order: the <c>--data-dir</c> value, the application's
/// environment variable, then the platform's per-user data folder: <c>%APPDATA%\Name</c> on Windows,
/// else <c>$XDG_DATA_HOME/name</c>, else <c>~/.local/share/name</c> (the folder name in lower case,
/// as is the custom there). Empty values count as unset, and so does a relative
/// <c>XDG_DATA_HOME</c>, which the XDG base directory rules say to ignore.
/// </summary>
public static class DataFolder
{
    /// <summary>The settings store's file name inside the data folder.</summary>
    public const string SettingsFileName = "settings.db";

    /// <summary>
    /// Resolves the folder of application <paramref name="folderName"/> from this process's environment
    /// and platform; <paramref name="environmentVariable"/> overrides the platform folder.
    /// </summary>
    public static string Resolve(string? commandLineDir, string folderName, string environmentVariable) =>
        Resolve(commandLineDir, folderName, environmentVariable, Environment.GetEnvironmentVariable, OperatingSystem.IsWindows());

    /// <summary>Resolves the folder with the environment read through <paramref name="getEnv"/>.</summary>
    public static string Resolve(string? commandLineDir, string folderName, string environmentVariable, Func<string, string?> getEnv, bool isWindows)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folderName);
        ArgumentException.ThrowIfNullOrWhiteSpace(environmentVariable);
        ArgumentNullException.ThrowIfNull(getEnv);
        if (!string.IsNullOrEmpty(commandLineDir))
        {
            return commandLineDir;
        }

        string? fromVariable = getEnv(environmentVariable);
        if (!string.IsNullOrEmpty(fromVariable))
        {
            return fromVariable;
        }

        return isWindows ? WindowsFolder(folderName, getEnv) : UnixFolder(folderName.ToLowerInvariant(), getEnv);
    }

    /// <summary>
    /// Why <paramref name="folder"/>, named by the user, cannot hold the data (it is a file, it cannot
    /// be made, or a file cannot be written in it), or null when it can. Makes the folder if missing.
    /// </summary>
    public static string? WhyUnusable(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        if (File.Exists(folder))
        {
            return "it is a file, not a folder";
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"it cannot be made ({failure.Message})";
        }

        try
        {
            // A probe file is the only sure test: permissions, read-only mounts and ACLs all say no here.
            using var probe = new FileStream(Path.Combine(folder, $".write-probe-{Guid.NewGuid():N}"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return $"nothing can be written in it ({failure.Message})";
        }

        return null;
    }

    private static string WindowsFolder(string folderName, Func<string, string?> getEnv)
    {
        string? appData = getEnv("APPDATA");
        return Path.Combine(
            string.IsNullOrEmpty(appData) ? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData) : appData,
            folderName);
    }

    private static string UnixFolder(string folderName, Func<string, string?> getEnv)
    {
        string? dataHome = getEnv("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome))
        {
            return Path.Combine(dataHome, folderName);
        }

        string? home = getEnv("HOME");
        return Path.Combine(
            string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home,
            ".local", "share", folderName);
    }
}
