using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Effects;

/// <summary>
/// The pictures the underwater pass works with, made by code: the distortion pattern, the water's
/// light, and the band that marks water in the mask. The two patterns are square, tile seamlessly
/// and repeat when sampled past their edges.
/// </summary>
public static class WaterPatterns
{
    /// <summary>Pixels per world unit of <see cref="MaskBand"/>.</summary>
    public const float MaskPixelsPerUnit = 16f;

    private const int DisplacementSeed = 9101;
    private const int LightSeed = 4417;

    /// <summary>
    /// The distortion pattern, <paramref name="size"/> pixels square: red and green are two
    /// independent smooth noises around 0.5, the push along x and y; blue is 0.5, alpha opaque.
    /// </summary>
    public static Texture Displacement(int size = 128)
    {
        var pushX = new TilingNoise(4, DisplacementSeed);
        var pushY = new TilingNoise(4, DisplacementSeed + 1);
        var detailX = new TilingNoise(8, DisplacementSeed + 2);
        var detailY = new TilingNoise(8, DisplacementSeed + 3);
        return new Texture("Displacement", size, size, () => Paint(size, (u, v) =>
        {
            float x = 0.7f * pushX.Sample(u * 4f, v * 4f) + 0.3f * detailX.Sample(u * 8f, v * 8f);
            float y = 0.7f * pushY.Sample(u * 4f, v * 4f) + 0.3f * detailY.Sample(u * 8f, v * 8f);
            return Color.FromFloats(0.5f + 0.5f * x, 0.5f + 0.5f * y, 0.5f);
        }))
        { Smooth = true, Repeat = true };
    }

    /// <summary>
    /// The water's light, <paramref name="size"/> pixels square: a cool grey near 0.5 crossed by the
    /// bright threads of caustics, so that twice its colour tints a picture about evenly.
    /// </summary>
    public static Texture Light(int size = 128)
    {
        var coarse = new TilingNoise(3, LightSeed);
        var fine = new TilingNoise(6, LightSeed + 1);
        Color shade = Color.FromFloats(0.42f, 0.47f, 0.5f);
        Color glint = Color.FromFloats(0.72f, 0.8f, 0.82f);
        return new Texture("WaterLight", size, size, () => Paint(size, (u, v) =>
        {
            float threads = 0.6f * Ridge(coarse.Sample(u * 3f, v * 3f)) + 0.4f * Ridge(fine.Sample(u * 6f, v * 6f));
            return Color.Lerp(shade, glint, threads);
        }))
        { Smooth = true, Repeat = true };
    }

    /// <summary>
    /// A band of water for the mask: white, <paramref name="height"/> world units tall and one unit
    /// wide (scale it across), fading to black over its top <paramref name="topFade"/> and bottom
    /// <paramref name="bottomFade"/> units so the distortion comes in gently at a surface or a floor.
    /// </summary>
    public static Sprite MaskBand(float height, float topFade, float bottomFade)
    {
        int width = (int)MaskPixelsPerUnit;
        int rows = Math.Max(1, (int)MathF.Round(height * MaskPixelsPerUnit));
        var rgba = new byte[width * rows * 4];
        for (int row = 0; row < rows; row++)
        {
            float fromTop = (row + 0.5f) / MaskPixelsPerUnit;
            float fromBottom = height - fromTop;
            float water = Ramp(fromTop, topFade) * Ramp(fromBottom, bottomFade);
            var color = Color.FromFloats(water, water, water);
            for (int x = 0; x < width; x++)
            {
                int i = (row * width + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (color.R, color.G, color.B, color.A);
            }
        }

        return new Sprite(new Texture("WaterMaskBand", width, rows, rgba), MaskPixelsPerUnit);
    }

    // One period of each noise spans the texture, so both the texture and its samples tile.
    private static byte[] Paint(int size, Func<float, float, Color> colorAt)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                Color color = colorAt(x / (float)size, y / (float)size);
                int i = (y * size + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (color.R, color.G, color.B, color.A);
            }
        }

        return rgba;
    }

    // Bright where the noise crosses zero: thin, wandering lines.
    private static float Ridge(float noise)
    {
        float line = 1f - MathF.Abs(noise);
        return line * line * line * line;
    }

    private static float Ramp(float distance, float fade) =>
        fade <= 0f ? 1f : SmoothStep(Math.Clamp(distance / fade, 0f, 1f));

    private static float SmoothStep(float t) => t * t * (3f - 2f * t);
}
