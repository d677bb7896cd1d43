using System.Numerics;
using Raylib_cs;
using Tallomir.Desktop.Backend;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace Tallomir.Bench.Startup;

/// <summary>
/// The bare raylib program the game's start is held against: the same window, the game's two Inter
/// faces rasterised at the game's size, one shader, and as many textures as the game scene makes,
/// each drawn once a frame, for a number of frames; then it holds the window open a while (for the
/// memory figure) and closes.
/// </summary>
internal static class BareWindow
{
    private const int Side = 128;

    public static void Run(int textureCount, int frames, double holdSeconds)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow);
        InitWindow(1280, 720, "bare raylib");
        int[] codepoints = [.. Enumerable.Range(0x20, 0x7F - 0x20), .. Enumerable.Range(0xA0, 0x100 - 0xA0)];
        Font[] fonts = [.. InterFontPack.ReadFonts(InterFontPack.RegularPath, InterFontPack.BoldPath)
            .Select(ttf => LoadFontFromMemory(".ttf", ttf, GameFonts.BaseSize, codepoints, codepoints.Length))];
        Shader shader = LoadShaderFromMemory(null, DisplacementShader.FragmentSource);
        Texture2D[] textures = [.. Enumerable.Range(0, textureCount).Select(Made)];
        for (int frame = 0; frame < frames; frame++)
        {
            Draw(textures, fonts[0]);
        }

        double until = GetTime() + holdSeconds;
        while (GetTime() < until)
        {
            Draw(textures, fonts[0]);
            WaitTime(0.05);
        }

        foreach (Texture2D texture in textures)
        {
            UnloadTexture(texture);
        }

        UnloadShader(shader);
        foreach (Font font in fonts)
        {
            UnloadFont(font);
        }

        CloseWindow();
    }

    private static Texture2D Made(int index)
    {
        Image image = GenImageGradientLinear(Side, Side, index, new Color(60, 150, 200, 255), new Color(10, 40, 80, 255));
        Texture2D texture = LoadTextureFromImage(image);
        UnloadImage(image);
        return texture;
    }

    private static void Draw(Texture2D[] textures, Font font)
    {
        BeginDrawing();
        ClearBackground(new Color(10, 40, 80, 255));
        for (int i = 0; i < textures.Length; i++)
        {
            DrawTexture(textures[i], i * 37 % 1150, i * 53 % 590, Color.White);
        }

        DrawTextEx(font, "Tallomir", new Vector2(480f, 260f), 112f, 0f, Color.White);
        EndDrawing();
    }
}
