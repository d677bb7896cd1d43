using System.Runtime.InteropServices;
using ImGuiNET;
using Raylib_cs;
using Tallomir.Desktop.Backend;
using Tallomir.Platform.Gui;
using static Raylib_cs.Raylib;

namespace Tallomir.Desktop.Gui;

/// <summary>
/// ImGui's glyphs: Inter Regular at <see cref="InterSize"/> GUI units, or ImGui's built-in font when
/// Inter cannot be read, rasterised into one atlas that is uploaded as a raylib texture. Inter is
/// rasterised at <see cref="Oversampling"/> times its size and drawn scaled down, so it stays sharp
/// when the GUI is scaled up for a large picture. The frame
/// padding is set so a window's title bar is <see cref="GuiMetrics.TitleBarHeight"/> high with
/// either font.
/// </summary>
internal static class ImGuiFontAtlas
{
    public const float InterSize = 16f;

    /// <summary>How many atlas pixels a GUI unit of Inter gets: enough for a GUI drawn at twice its size.</summary>
    public const float Oversampling = 2f;

    /// <summary>Height of the console's lines, GUI units: ImGui's own monospaced font at one and a half times its 13-pixel design.</summary>
    public const float LinesSize = 13f * 1.5f;

    /// <summary>ImGui's built-in monospaced font, for log lines, so columns of figures and names line up; valid once <see cref="Build"/> ran.</summary>
    public static ImFontPtr Lines { get; private set; }

    /// <summary>Builds the current context's atlas and returns its texture, which the caller unloads; needs the window.</summary>
    public static unsafe Texture2D Build(ImGuiIOPtr io)
    {
        float fontSize = AddFont(io.Fonts);
        Lines = AddLinesFont(io.Fonts);
        ImGuiStylePtr style = ImGui.GetStyle();
        style.FramePadding = style.FramePadding with { Y = (GuiMetrics.TitleBarHeight - fontSize) / 2f };
        io.Fonts.GetTexDataAsRGBA32(out byte* pixels, out int width, out int height);
        var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Texture2D texture = LoadTextureFromImage(image); // copies to the GPU; the pixels stay ImGui's
        SetTextureFilter(texture, TextureFilter.Bilinear);
        io.Fonts.SetTexID((IntPtr)texture.Id);
        io.Fonts.ClearTexData();
        return texture;
    }

    // The built-in font is drawn in whole pixels: rasterised at three times its design, every design
    // pixel is a block of atlas pixels, so it stays square-edged when drawn at the lines' size.
    private static unsafe ImFontPtr AddLinesFont(ImFontAtlasPtr fonts)
    {
        ImFontConfigPtr config = ImGuiNative.ImFontConfig_ImFontConfig();
        try
        {
            config.SizePixels = 13f * 3f;
            config.OversampleH = 1;
            config.OversampleV = 1;
            config.PixelSnapH = true;
            ImFontPtr font = fonts.AddFontDefault(config);
            font.Scale = LinesSize / config.SizePixels;
            return font;
        }
        finally
        {
            config.Destroy();
        }
    }

    // Returns the pixel size of the font added.
    private static unsafe float AddFont(ImFontAtlasPtr fonts)
    {
        byte[] ttf;
        try
        {
            ttf = InterFontPack.ReadFonts(InterFontPack.RegularPath)[0];
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or BadImageFormatException)
        {
            Console.Error.WriteLine($"warning: the GUI uses ImGui's built-in font, Inter could not be read ({failure.Message}).");
            return fonts.AddFontDefault().FontSize;
        }

        // The atlas takes the copy and frees it with ImGui's own allocator.
        IntPtr copy = ImGui.MemAlloc((uint)ttf.Length);
        Marshal.Copy(ttf, 0, copy, ttf.Length);
        ImFontPtr font = fonts.AddFontFromMemoryTTF(copy, ttf.Length, InterSize * Oversampling);
        if (font.NativePtr is null)
        {
            return fonts.AddFontDefault().FontSize;
        }

        font.Scale = 1f / Oversampling;
        return InterSize;
    }
}
