using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tallomir.Platform.App.Window;

/// <summary>
/// The window's last placement, kept as a small JSON file in the data folder. Reading never fails:
/// a missing, unreadable or malformed file is a first start. Writing goes to a temporary file that
/// then replaces the old one, so a crash leaves the old placement or the new, never half a file.
/// </summary>
public static class WindowPlacementFile
{
    /// <summary>The file's name inside the data folder.</summary>
    public const string FileName = "window.json";

    /// <summary>The placement stored at <paramref name="path"/>, or null when there is none that can be read.</summary>
    public static WindowPlacement? Read(string path)
    {
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(path), WindowPlacementJson.Default.WindowPlacement);
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Stores <paramref name="placement"/> at <paramref name="path"/>; false when the disk refused it.</summary>
    public static bool Write(string path, WindowPlacement placement)
    {
        ArgumentNullException.ThrowIfNull(placement);
        string temporary = path + ".new";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllText(temporary, JsonSerializer.Serialize(placement, WindowPlacementJson.Default.WindowPlacement));
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return false;
        }
    }
}

[JsonSerializable(typeof(WindowPlacement))]
internal sealed partial class WindowPlacementJson : JsonSerializerContext;
