using Microsoft.Data.Sqlite;

namespace Tallomir.Platform.Storage;

/// <summary>
/// Tells a damaged or foreign file, which only moving it aside can cure, from a fault of the disk,
/// the folder or another process, which says nothing about the file and may pass.
/// </summary>
internal static class SqliteFault
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;
    private const int Format = 24;

    /// <summary>
    /// True when the file itself is bad: SQLite finds it corrupt or not a database, or our own
    /// checks of its contents failed.
    /// </summary>
    public static bool IsDamagedFile(Exception error) => error switch
    {
        InvalidDataException => true,
        SqliteException sqlite => (sqlite.SqliteErrorCode & 0xFF) is Corrupt or NotADatabase or Format,
        _ => false,
    };

    /// <summary>The short form of <paramref name="error"/> for one log line.</summary>
    public static string Describe(Exception error) => OneLine(error.Message);

    /// <summary><paramref name="text"/> on one line: quick_check and some SQLite messages span several.</summary>
    public static string OneLine(string text) =>
        string.Join(" ", text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
}
