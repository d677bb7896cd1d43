using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tallomir.Desktop.Backend;

/// <summary>
/// The game's fonts: Inter Regular and Bold (SIL OFL 1.1), rasterised at <see cref="BaseSize"/>
/// pixels with ASCII and Latin-1 glyphs and scaled with bilinear filtering. When Inter cannot be
/// loaded both are raylib's built-in font. Valid between the backend's start and its disposal.
/// </summary>
public static class GameFonts
{
    /// <summary>The pixel height the glyphs are rasterised at; larger text is scaled up from it.</summary>
    public const int BaseSize = 112;

    private static readonly int[] Codepoints = [.. Enumerable.Range(0x20, 0x7F - 0x20), .. Enumerable.Range(0xA0, 0x100 - 0xA0)];

    public static Font Regular { get; private set; }

    public static Font Bold { get; private set; }

    /// <summary>False when the built-in font stands in for Inter.</summary>
    public static bool IsInter { get; private set; }

    /// <summary>Extra pixels between letters at <paramref name="size"/> pixels: Inter spaces itself; the built-in font needs a gap.</summary>
    public static float Spacing(float size) => IsInter ? 0f : size / 10f;

    /// <summary>Loads the fonts; needs the window. Any failure is one warning line on standard error and the built-in font.</summary>
    internal static void Load()
    {
        Font regular = default;
        try
        {
            byte[][] files = InterFontPack.ReadFonts(InterFontPack.RegularPath, InterFontPack.BoldPath);
            regular = Rasterise(files[0], InterFontPack.RegularPath);
            Bold = Rasterise(files[1], InterFontPack.BoldPath);
            Regular = regular;
            IsInter = true;
        }
        catch (Exception failure)
        {
            if (IsFontValid(regular))
            {
                UnloadFont(regular);
            }

            Console.Error.WriteLine($"warning: using raylib's built-in font, as the Inter font could not be loaded: {failure.Message}");
            Regular = GetFontDefault();
            Bold = Regular;
        }
    }

    /// <summary>Frees Inter's glyph atlases; the built-in font belongs to raylib.</summary>
    internal static void Unload()
    {
        if (IsInter)
        {
            UnloadFont(Regular);
            UnloadFont(Bold);
        }

        IsInter = false;
        Regular = default;
        Bold = default;
    }

    private static Font Rasterise(byte[] ttf, string name)
    {
        Font font = LoadFontFromMemory(".ttf", ttf, BaseSize, Codepoints, Codepoints.Length);
        if (!IsFontValid(font))
        {
            throw new InvalidDataException($"raylib could not rasterise {name}.");
        }

        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }
}
