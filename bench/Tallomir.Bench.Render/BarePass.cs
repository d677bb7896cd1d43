/*
 * Draws a comparison scene with direct raylib calls, either straight to the screen or through the
 * game's displacement shader. The constructor creates all GPU resources once, and Frame then
 * reuses them. With the pass on, the scene goes into the picture texture and the water band into
 * the mask, and a final draw combines the two on screen. Construction, Frame and Dispose all need
 * raylib's window to be open.
 */
using System.Numerics;
using Raylib_cs;
using Tallomir.Desktop.Backend;
using Tallomir.Game.Effects;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace Tallomir.Bench.Render;

/// <summary>
/// The same pass written straight against raylib, in the window already open: a backdrop, a sand
/// strip and small sprites from one texture, drawn into a full-size render texture; a white band in
/// a quarter-size mask over the same share of the rows the game's water takes; and one shader draw
/// of the picture to the screen. With the pass off the sprites go straight to the screen.
/// </summary>
internal sealed class BarePass : IDisposable
{
    // The game's water band: from 3.05 down to -3.95 units of a 10-unit-high view.
    private const float WaterTop = (5f - 3.05f) / 10f;
    /// <summary>
    /// Measured down from the top of the view, the band runs from 0.195 to 0.895 of the height,
    /// which is 70% of the rows.
    /// </summary>
    private const float WaterBottom = (5f + 3.95f) / 10f;

    /// <summary>
    /// Fixed at construction along with the render textures; Frame does not follow a later change
    /// of window size.
    /// </summary>
    private readonly int width;
    private readonly int height;
    private readonly int sprites;
    private readonly RenderTexture2D picture;
    private readonly RenderTexture2D mask;
    private readonly Shader shader;
    private readonly Texture2D backdrop;
    private readonly Texture2D fish;
    private readonly Texture2D displacement;
    private readonly Texture2D light;
    private readonly int maskLocation, displacementLocation, waterLocation, turbulenceLocation, scrollLocation, timeLocation;
    private readonly Vector2[] places;

    public BarePass(int width, int height, int sprites)
    {
        this.width = width;
        this.height = height;
        this.sprites = sprites;
        picture = LoadRenderTexture(width, height);
        mask = LoadRenderTexture(width / DisplacementBehaviour.MaskDivisor, height / DisplacementBehaviour.MaskDivisor);
        foreach (Texture2D texture in new[] { picture.Texture, mask.Texture })
        {
            SetTextureFilter(texture, TextureFilter.Bilinear);
            SetTextureWrap(texture, TextureWrap.Repeat);
        }

        // A null vertex source makes raylib use its default vertex shader.
        shader = LoadShaderFromMemory(null, DisplacementShader.FragmentSource);
        // A name the shader lacks gives location -1, and raylib then ignores values set for it
        // without throwing.
        maskLocation = GetShaderLocation(shader, "_MaskTex");
        displacementLocation = GetShaderLocation(shader, "_DisplacementTex");
        waterLocation = GetShaderLocation(shader, "_WaterTex");
        turbulenceLocation = GetShaderLocation(shader, "_Turbulence");
        scrollLocation = GetShaderLocation(shader, "_ScrollOffset");
        timeLocation = GetShaderLocation(shader, "_Time");

        Image gradient = GenImageGradientLinear(576, 320, 0, new Color(60, 150, 200, 255), new Color(10, 40, 80, 255));
        backdrop = LoadTextureFromImage(gradient);
        // The pixels are on the GPU by now, so the CPU image can be released.
        UnloadImage(gradient);
        Image body = GenImageColor(64, 48, new Color(240, 120, 90, 255));
        fish = LoadTextureFromImage(body);
        UnloadImage(body);
        displacement = Upload(WaterPatterns.Displacement());
        light = Upload(WaterPatterns.Light());

        // The fixed seed puts the sprites in the same places on every run with the same size and
        // count. Next throws on a negative upper bound, so the window must be at least 64 by 48.
        var random = new Random(5);
        places = [.. Enumerable.Range(0, sprites).Select(_ => new Vector2(random.Next(0, width - 64), random.Next(0, height - 48)))];
    }

    /// <summary>The sprites' drawn areas added up, in screens.</summary>
    public double CoveredScreens => 1.0 + 0.15 + ((sprites - 2) * fish.Width * fish.Height / (double)(width * height));

    public void Frame(bool pass)
    {
        float seconds = (float)GetTime();
        if (!pass)
        {
            BeginDrawing();
            DrawScene();
            EndDrawing();
            return;
        }

        // Both render textures must be finished before the screen draw, which samples them.
        BeginTextureMode(picture);
        DrawScene();
        EndTextureMode();

        BeginTextureMode(mask);
        ClearBackground(Color.Black);
        int maskHeight = mask.Texture.Height;
        // Casting truncates to whole rows: a mask 135 rows high gets a band starting at row 26 and
        // 94 rows tall.
        DrawRectangle(0, (int)(WaterTop * maskHeight), mask.Texture.Width, (int)((WaterBottom - WaterTop) * maskHeight), Color.White);
        EndTextureMode();

        BeginDrawing();
        ClearBackground(Color.Black);
        BeginShaderMode(shader);
        SetShaderValue(shader, timeLocation, seconds, ShaderUniformDataType.Float);
        SetShaderValue(shader, turbulenceLocation, 1f, ShaderUniformDataType.Float);
        SetShaderValue(shader, scrollLocation, 0f, ShaderUniformDataType.Float);
        // raylib keeps extra sampler textures only for the current batch and clears them when it
        // is flushed, so they are set each frame, after BeginShaderMode and before the draw that
        // uses them.
        SetShaderValueTexture(shader, maskLocation, mask.Texture);
        SetShaderValueTexture(shader, displacementLocation, displacement);
        SetShaderValueTexture(shader, waterLocation, light);
        // Render textures are stored bottom row first in OpenGL; the negative source height flips
        // the picture upright.
        DrawTextureRec(picture.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Color.White);
        EndShaderMode();
        EndDrawing();
    }

    /// <summary>
    /// Has to run before the window closes, while the graphics context these handles belong to
    /// still exists.
    /// </summary>
    public void Dispose()
    {
        UnloadShader(shader);
        UnloadRenderTexture(picture);
        UnloadRenderTexture(mask);
        UnloadTexture(backdrop);
        UnloadTexture(fish);
        UnloadTexture(displacement);
        UnloadTexture(light);
    }

    // The sprite count includes the backdrop and the sand strip, as the game's does.
    private void DrawScene()
    {
        ClearBackground(new Color(10, 40, 80, 255));
        DrawTexturePro(backdrop, new Rectangle(0, 0, backdrop.Width, backdrop.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
        // Stretches the backdrop's top 48 rows, tinted beige, over the bottom 15% of the target:
        // at 720 rows, from row 612 down.
        DrawTexturePro(backdrop, new Rectangle(0, 0, backdrop.Width, 48), new Rectangle(0, height * 0.85f, width, height * 0.15f), Vector2.Zero, 0f, Color.Beige);
        // Starts at 2 because the backdrop and strip count as the first two sprites; a count below
        // 2 still draws both of those.
        for (int i = 2; i < sprites; i++)
        {
            DrawTextureEx(fish, places[i], 0f, 1f, Color.White);
        }
    }

    private static unsafe Texture2D Upload(Tallomir.Platform.Rendering.Texture texture)
    {
        Texture2D gpu;
        // The image only borrows the managed pixels, so they stay pinned until the upload returns,
        // and UnloadImage must not be called on it. The format needs four bytes per pixel.
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = LoadTextureFromImage(image);
        }

        SetTextureFilter(gpu, TextureFilter.Bilinear);
        SetTextureWrap(gpu, TextureWrap.Repeat);
        return gpu;
    }
}
