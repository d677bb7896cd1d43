using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>Paints what is left of an eaten fish, facing left: a skull with a crossed-out eye, a spine with ribs and a bare tail.</summary>
public static class FishBonesPainter
{
    /// <summary>Width of the bones picture in pixels; templates scale it to the width of their fish.</summary>
    public const int Width = 136;

    public static Sprite Bones()
    {
        Texture texture = PixelCanvas.Painted("FishBones", Width, 88, canvas =>
        {
            Color bone = Palette.Foam;
            Color edge = Color.Lerp(Palette.Stone, Palette.Ink, 0.3f);
            var spineFrom = new Vector2(40f, 44f);
            var spineTo = new Vector2(104f, 44f);
            canvas.StrokeLine(spineFrom, spineTo, 7f, edge);
            canvas.StrokeLine(spineFrom, spineTo, 4f, bone);
            for (int rib = 0; rib < 5; rib++)
            {
                float x = 50f + rib * 11f;
                float reach = 22f - rib * 2.5f;
                foreach (float side in (float[])[-1f, 1f])
                {
                    var tip = new Vector2(x - 6f, 44f + side * reach);
                    canvas.StrokeLine(new Vector2(x, 44f), tip, 5f, edge);
                    canvas.StrokeLine(new Vector2(x, 44f), tip, 2.5f, bone);
                }
            }

            foreach (float side in (float[])[-1f, 1f])
            {
                var tip = new Vector2(130f, 44f + side * 22f);
                canvas.StrokeLine(spineTo, tip, 6f, edge);
                canvas.StrokeLine(spineTo, tip, 3f, bone);
            }

            canvas.FillEllipse(new Vector2(26f, 44f), new Vector2(22f, 21f), edge);
            canvas.FillEllipse(new Vector2(26f, 44f), new Vector2(19f, 18f), bone);
            canvas.FillPolygon([new(4f, 48f), new(16f, 46f), new(12f, 58f)], edge);
            canvas.StrokeLine(new Vector2(18f, 34f), new Vector2(28f, 44f), 3f, Palette.Ink);
            canvas.StrokeLine(new Vector2(28f, 34f), new Vector2(18f, 44f), 3f, Palette.Ink);
        });
        return new Sprite(texture, FishSketch.PixelsPerUnit);
    }
}
