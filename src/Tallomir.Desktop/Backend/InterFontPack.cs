using System.Reflection;
using System.Runtime.Loader;
using System.Text;

namespace Tallomir.Desktop.Backend;

/// <summary>
/// Takes the Inter TTF files out of the Avalonia.Fonts.Inter assembly embedded in this one (see the
/// project file). That assembly keeps its files in one resource, "!AvaloniaResources": an int32
/// index length, then the index (int32 version 2, int32 count, and per file a length-prefixed path,
/// an int32 offset and an int32 size), then the files; a file starts at 4 + index length + offset.
/// The format is Avalonia's own, hence the pinned package version and the TrueType check.
/// </summary>
internal static class InterFontPack
{
    public const string RegularPath = "/Assets/Inter-Regular.ttf";
    public const string BoldPath = "/Assets/Inter-Bold.ttf";

    private const string EmbeddedAssembly = "Tallomir.Desktop.InterFont.dll";
    private const string PackResource = "!AvaloniaResources";
    private const int PackVersion = 2;

    private static ReadOnlySpan<byte> TrueTypeSignature => [0x00, 0x01, 0x00, 0x00];

    /// <summary>The bytes of each file at <paramref name="paths"/>, in order.</summary>
    /// <exception cref="InvalidDataException">The assembly, the pack or a file is missing or malformed.</exception>
    public static byte[][] ReadFonts(params string[] paths)
    {
        byte[] pack = ReadPack();
        Dictionary<string, (int Offset, int Size)> index = ReadIndex(pack, out int filesStart);
        var fonts = new byte[paths.Length][];
        for (int i = 0; i < paths.Length; i++)
        {
            if (!index.TryGetValue(paths[i], out (int Offset, int Size) entry))
            {
                throw new InvalidDataException($"The font pack has no {paths[i]}.");
            }

            long start = (long)filesStart + entry.Offset;
            if (entry.Offset < 0 || entry.Size < TrueTypeSignature.Length || start + entry.Size > pack.Length)
            {
                throw new InvalidDataException($"The font pack's entry for {paths[i]} points outside the pack.");
            }

            fonts[i] = pack.AsSpan((int)start, entry.Size).ToArray();
            if (!fonts[i].AsSpan().StartsWith(TrueTypeSignature))
            {
                throw new InvalidDataException($"{paths[i]} in the font pack is not a TrueType font.");
            }
        }

        return fonts;
    }

    // The assembly is loaded only to reach its resource, into a context that is unloaded at once.
    private static byte[] ReadPack()
    {
        using Stream assembly = typeof(InterFontPack).Assembly.GetManifestResourceStream(EmbeddedAssembly)
            ?? throw new InvalidDataException($"This build does not embed {EmbeddedAssembly}.");
        var context = new AssemblyLoadContext("Inter font", isCollectible: true);
        try
        {
            Assembly fonts = context.LoadFromStream(assembly);
            using Stream pack = fonts.GetManifestResourceStream(PackResource)
                ?? throw new InvalidDataException($"The font assembly has no {PackResource} resource.");
            using var copy = new MemoryStream();
            pack.CopyTo(copy);
            return copy.ToArray();
        }
        finally
        {
            context.Unload();
        }
    }

    private static Dictionary<string, (int Offset, int Size)> ReadIndex(byte[] pack, out int filesStart)
    {
        try
        {
            using var reader = new BinaryReader(new MemoryStream(pack), Encoding.UTF8);
            int indexLength = reader.ReadInt32();
            filesStart = sizeof(int) + indexLength;
            int version = reader.ReadInt32();
            if (version != PackVersion || indexLength <= 0 || filesStart > pack.Length)
            {
                throw new InvalidDataException($"The font pack has version {version} and an index of {indexLength} bytes; version {PackVersion} was expected.");
            }

            int count = reader.ReadInt32();
            var index = new Dictionary<string, (int Offset, int Size)>(StringComparer.Ordinal);
            for (int i = 0; i < count; i++)
            {
                string path = reader.ReadString();
                index[path] = (reader.ReadInt32(), reader.ReadInt32());
            }

            return index;
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("The font pack's index ends early.");
        }
    }
}
