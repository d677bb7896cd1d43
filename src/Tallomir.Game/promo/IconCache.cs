namespace Tallomir.Game.Promo;

/// <summary>
/// The icon files kept between runs: folder <c>name</c> under the game's data folder, one
/// "&lt;file name&gt;.png" per icon, at most <see cref="MaxFilesPerFolder"/> files a folder (the
/// oldest go first). Folder and file names are plain (letters, digits), so no name reaches outside
/// the data folder.
/// </summary>
public sealed class IconCache(string root)
{
    /// <summary>The most icon files one folder keeps.</summary>
    public const int MaxFilesPerFolder = 10;

    /// <summary>The folder the more-games icons are cached in.</summary>
    public const string FolderName = "VeVadev";

    /// <summary>The data folder the cache folders live in.</summary>
    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>The file of icon <paramref name="fileName"/> in <paramref name="folderName"/>; null when either name is not plain or the path leaves the cache.</summary>
    public string? FileOf(string folderName, string fileName)
    {
        if (!IsPlainName(folderName) || !IsPlainName(fileName))
        {
            return null;
        }

        string folder = Path.GetFullPath(Path.Combine(Root, folderName));
        string file = Path.GetFullPath(Path.Combine(folder, fileName + ".png"));
        return folder.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) && Path.GetDirectoryName(file) == folder ? file : null;
    }

    /// <summary>Writes <paramref name="bytes"/> as <paramref name="file"/> whole (a temporary file moved into place), making room first.</summary>
    public static void Write(string file, byte[] bytes)
    {
        string folder = Path.GetDirectoryName(file)!;
        Directory.CreateDirectory(folder);
        MakeRoom(folder, file);
        string partial = file + ".part";
        File.WriteAllBytes(partial, bytes);
        File.Move(partial, file, overwrite: true);
    }

    // Removes the oldest icons until one more fits; the file about to be replaced does not count.
    private static void MakeRoom(string folder, string incoming)
    {
        FileInfo[] kept = [.. new DirectoryInfo(folder).GetFiles("*.png").Where(file => file.FullName != incoming).OrderBy(file => file.LastWriteTimeUtc)];
        foreach (FileInfo oldest in kept.Take(Math.Max(0, kept.Length - (MaxFilesPerFolder - 1))))
        {
            oldest.Delete();
        }
    }

    private static bool IsPlainName(string name) => name.Length is > 0 and <= 40 && name.All(char.IsAsciiLetterOrDigit);
}
