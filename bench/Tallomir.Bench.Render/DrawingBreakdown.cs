using System.Globalization;
using Tallomir.Desktop.Backend;
using Tallomir.Platform.Rendering;
using static Raylib_cs.Raylib;

namespace Tallomir.Bench.Render;

/// <summary>
/// Where the aquarium's frame goes with the pass off, against the bare program's: the whole app
/// frame, the backend's drawing alone (the same scene drawn again without a game step), an empty
/// presented frame (the window's own floor), and how many times the drawing order goes from one
/// picture to another (each one a batch of its own unless both sit on one page of the sprite atlas).
/// </summary>
internal static class DrawingBreakdown
{
    public static void Run(RaylibBackend backend, AquariumFrames ours, BarePass bare)
    {
        ours.Pass = false;
        double[] medians = AlternatingRounds.MedianMilliseconds(
            ours.Frame,
            () => backend.Draw(ours.Scene),
            () => bare.Frame(pass: false),
            EmptyFrame);
        (double whole, double drawOnly, double bareFrame, double empty) = (medians[0], medians[1], medians[2], medians[3]);
        Print($"Drawing with the pass off, {ours.SpriteCount} renderers; medians of {AlternatingRounds.Rounds} rounds of {AlternatingRounds.FramesPerRound} frames");
        Print($"ours, whole app frame        {whole,8:F3} ms");
        Print($"ours, backend drawing alone  {drawOnly,8:F3} ms   (game step {whole - drawOnly:F3} ms)");
        Print($"bare raylib frame            {bareFrame,8:F3} ms");
        Print($"empty presented frame        {empty,8:F3} ms");
        Print($"drawing above the empty frame: ours {drawOnly - empty:F3} ms, bare {bareFrame - empty:F3} ms");
        Print($"picture switches in drawing order: ours {TextureSwitches(ours)}, bare 2");
        Print($"pixels covered over the screen's: ours {CoveredScreens(ours, backend.Screen.Height):F2}, bare {bare.CoveredScreens:F2}");
    }

    // Sprites' drawn areas added up, in screens: the fill rate the software rasteriser pays for.
    private static double CoveredScreens(AquariumFrames ours, int screenHeight)
    {
        float pixelsPerUnit = screenHeight / (2f * ours.Scene.MainCamera!.OrthographicSize);
        double pixels = 0;
        foreach (Renderer renderer in ours.Visible())
        {
            if (renderer is SpriteRenderer { Sprite: { } sprite })
            {
                System.Numerics.Vector2 size = sprite.WorldSize * System.Numerics.Vector2.Abs(renderer.Transform.LossyScale) * pixelsPerUnit;
                pixels += size.X * size.Y;
            }
        }

        return pixels / (ours.Scene.Screen.Width * (double)ours.Scene.Screen.Height);
    }

    private static void EmptyFrame()
    {
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.Black);
        EndDrawing();
    }

    private static int TextureSwitches(AquariumFrames ours)
    {
        int switches = 0;
        Texture? last = null;
        foreach (Renderer renderer in ours.Visible())
        {
            if (renderer is SpriteRenderer { Sprite: { } sprite } && sprite.Texture != last)
            {
                switches++;
                last = sprite.Texture;
            }
        }

        return switches;
    }

    private static void Print(FormattableString line) => Console.WriteLine(line.ToString(CultureInfo.InvariantCulture));
}
