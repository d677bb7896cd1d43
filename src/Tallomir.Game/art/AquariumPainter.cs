using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>Paints the pieces of the underwater backdrop: water with light, sand, weed, a chest, pebbles and bubbles.</summary>
public static class AquariumPainter
{
    /// <summary>Pixels per world unit of the backdrop pieces.</summary>
    public const float PixelsPerUnit = 32f;

    /// <summary>The water, 18 by 10 world units: a gradient from the lit surface to the deep, with slanted rays.</summary>
    public static Sprite Water()
    {
        Texture texture = PixelCanvas.Painted("Water", 576, 320, canvas =>
        {
            canvas.FillVerticalGradient(Palette.ShallowWater, Palette.DeepWater);
            float[] rayStarts = [60, 170, 250, 390, 470];
            foreach (float x in rayStarts)
            {
                canvas.FillPolygon([new(x, 0), new(x + 34, 0), new(x - 50, 320), new(x - 110, 320)], Palette.LightRay);
            }
        });
        return new Sprite(texture, PixelsPerUnit);
    }

    /// <summary>The sand bank, 18 by 1.5 world units, with a wavy top.</summary>
    public static Sprite SandBank()
    {
        Texture texture = PixelCanvas.Painted("Sand", 576, 48, canvas =>
        {
            canvas.FillShape(Vector2.Zero, new Vector2(576, 48), Palette.Sand, p => p.Y > 10f + 5f * MathF.Sin(p.X / 37f) + 3f * MathF.Sin(p.X / 11f));
            canvas.FillShape(Vector2.Zero, new Vector2(576, 48), Palette.SandShadow, p => p.Y > 34f + 4f * MathF.Sin(p.X / 23f));
        });
        return new Sprite(texture, PixelsPerUnit);
    }

    /// <summary>A frond of weed, 0.75 by 3 world units, pivot at its foot.</summary>
    public static Sprite Weed()
    {
        Texture texture = PixelCanvas.Painted("Weed", 24, 96, canvas =>
        {
            canvas.FillShape(Vector2.Zero, new Vector2(24, 96), Palette.Weed, p =>
            {
                float centre = 12f + 6f * MathF.Sin(p.Y / 13f);
                float halfWidth = 2f + 5f * (p.Y / 96f);
                return MathF.Abs(p.X - centre) <= halfWidth;
            });
            canvas.StrokeLine(new Vector2(12, 4), new Vector2(12, 94), 1.5f, Palette.WeedDark);
        });
        return new Sprite(texture, new RectangleF(0, 0, 24, 96), PixelsPerUnit, new Vector2(0.5f, 0f));
    }

    /// <summary>An open treasure chest, 2 by 1.25 world units.</summary>
    public static Sprite Chest()
    {
        Texture texture = PixelCanvas.Painted("Chest", 64, 40, canvas =>
        {
            canvas.FillRoundedRect(new RectangleF(2, 12, 60, 27), 4f, Palette.Wood);
            canvas.FillRoundedRect(new RectangleF(4, 14, 56, 8), 2f, Palette.Gold);
            canvas.FillRoundedRect(new RectangleF(2, 2, 60, 10), 4f, Palette.WoodDark);
            canvas.FillRoundedRect(new RectangleF(28, 20, 8, 10), 2f, Palette.Gold);
            canvas.StrokeLine(new Vector2(3, 30), new Vector2(61, 30), 2f, Palette.WoodDark);
        });
        return new Sprite(texture, PixelsPerUnit);
    }

    /// <summary>A round pebble, 0.5 world units across.</summary>
    public static Sprite Pebble()
    {
        Texture texture = PixelCanvas.Painted("Pebble", 16, 16, canvas =>
        {
            canvas.FillCircle(new Vector2(8, 8), 7.5f, Palette.Stone);
            canvas.FillCircle(new Vector2(6, 6), 3f, Color.Lerp(Palette.Stone, Palette.Foam, 0.4f));
        });
        return new Sprite(texture, PixelsPerUnit);
    }

    /// <summary>A bubble, 0.375 world units across: a thin ring with a highlight.</summary>
    public static Sprite Bubble()
    {
        Texture texture = PixelCanvas.Painted("Bubble", 12, 12, canvas =>
        {
            canvas.FillCircle(new Vector2(6, 6), 5.5f, Palette.Foam.WithAlpha(0.55f));
            canvas.FillCircle(new Vector2(6, 6), 4.2f, Palette.ShallowWater.WithAlpha(0.35f));
            canvas.FillCircle(new Vector2(4.3f, 4.3f), 1.4f, Palette.Foam);
        });
        return new Sprite(texture, PixelsPerUnit);
    }
}
