using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>
/// Paints the interface's small pictures: a white pause glyph that a button's colour tints, and
/// coloured ones (star, empty star, coin, arrow, bow) drawn as they are.
/// </summary>
public static class IconPainter
{
    private const float PixelsPerUnit = 100f;

    /// <summary>Two upright bars, white.</summary>
    public static Sprite Pause()
    {
        Texture texture = PixelCanvas.Painted("IconPause", 96, 96, canvas =>
        {
            canvas.FillRoundedRect(new RectangleF(24f, 18f, 17f, 60f), 6f, Color.White);
            canvas.FillRoundedRect(new RectangleF(55f, 18f, 17f, 60f), 6f, Color.White);
        });
        return Finish(texture);
    }

    /// <summary>A gold five-pointed star with a darker rim.</summary>
    public static Sprite Star()
    {
        Texture texture = PixelCanvas.Painted("IconStar", 128, 128, canvas =>
        {
            var centre = new Vector2(64f, 68f);
            canvas.FillPolygon(StarPoints(centre, 62f, 27f), Color.Lerp(Palette.Gold, Palette.WoodDark, 0.45f));
            canvas.FillPolygon(StarPoints(centre, 52f, 22f), Palette.Gold);
            canvas.FillPolygon(StarPoints(centre - new Vector2(3f, 4f), 26f, 11f), Color.Lerp(Palette.Gold, Palette.Foam, 0.5f).WithAlpha(0.55f));
        });
        return Finish(texture);
    }

    /// <summary>The star's outline with a dim inside: a star not earned yet.</summary>
    public static Sprite StarSlot()
    {
        Texture texture = PixelCanvas.Painted("IconStarSlot", 128, 128, canvas =>
        {
            var centre = new Vector2(64f, 68f);
            canvas.FillPolygon(StarPoints(centre, 62f, 27f), Palette.Foam.WithAlpha(0.35f));
            canvas.FillPolygon(StarPoints(centre, 54f, 23f), Palette.Ink.WithAlpha(0.75f));
        });
        return Finish(texture);
    }

    /// <summary>A white tick on a green disc: a target met.</summary>
    public static Sprite Check()
    {
        Texture texture = PixelCanvas.Painted("IconCheck", 96, 96, canvas =>
        {
            var centre = new Vector2(48f, 48f);
            canvas.FillCircle(centre, 46f, Palette.WeedDark);
            canvas.FillCircle(centre, 41f, Palette.Weed);
            canvas.StrokeLine(new Vector2(27f, 50f), new Vector2(42f, 65f), 11f, Palette.Foam);
            canvas.StrokeLine(new Vector2(42f, 65f), new Vector2(70f, 32f), 11f, Palette.Foam);
        });
        return Finish(texture);
    }

    /// <summary>A gold coin with a rim, an inner ring and a shine.</summary>
    public static Sprite Coin()
    {
        Texture texture = PixelCanvas.Painted("IconCoin", 96, 96, canvas =>
        {
            var centre = new Vector2(48f, 48f);
            canvas.FillCircle(centre, 46f, Color.Lerp(Palette.Gold, Palette.WoodDark, 0.4f));
            canvas.FillCircle(centre - new Vector2(0f, 2f), 42f, Palette.Gold);
            canvas.FillCircle(centre - new Vector2(0f, 2f), 30f, Color.Lerp(Palette.Gold, Palette.Sunfish, 0.6f));
            canvas.FillShape(new Vector2(18f, 16f), new Vector2(78f, 80f), Color.Lerp(Palette.Gold, Palette.WoodDark, 0.25f), p =>
            {
                float distance = Vector2.Distance(p, centre - new Vector2(0f, 2f));
                return distance <= 31f && distance >= 27f;
            });
            canvas.FillRoundedRect(new RectangleF(42f, 30f, 12f, 32f), 5f, Color.Lerp(Palette.Gold, Palette.WoodDark, 0.3f));
            canvas.FillEllipse(new Vector2(34f, 28f), new Vector2(10f, 6f), Palette.Foam.WithAlpha(0.6f));
        });
        return Finish(texture);
    }

    /// <summary>An arrow pointing left, as the bow shoots: for the arrow counter.</summary>
    public static Sprite Arrow()
    {
        Texture texture = PixelCanvas.Painted("IconArrow", 128, 48, canvas =>
        {
            ArrowShape.Paint(canvas, new Vector2(122f, 24f), new Vector2(6f, 24f), 6f, Palette.Sand, Palette.Foam, Palette.Coral);
        });
        return Finish(texture);
    }

    /// <summary>A small bow with its string, for the spare bows of the stock.</summary>
    public static Sprite Bow()
    {
        Texture texture = PixelCanvas.Painted("IconBow", 96, 96, canvas =>
        {
            var limb = new List<Vector2>();
            for (int i = 0; i <= 24; i++)
            {
                float t = i / 24f;
                float y = 10f + 76f * t;
                float x = 62f - 34f * MathF.Sin(MathF.PI * t);
                limb.Add(new Vector2(x, y));
            }

            canvas.StrokeLine(new Vector2(62f, 10f), new Vector2(62f, 86f), 2.5f, Palette.Foam);
            for (int i = 1; i < limb.Count; i++)
            {
                canvas.StrokeLine(limb[i - 1], limb[i], 9f, Palette.WoodDark);
            }

            for (int i = 1; i < limb.Count; i++)
            {
                canvas.StrokeLine(limb[i - 1], limb[i], 5f, Palette.Wood);
            }

            canvas.FillRoundedRect(new RectangleF(24f, 38f, 10f, 20f), 3f, Palette.Coral);
        });
        return Finish(texture);
    }

    /// <summary>The ten corners of a five-pointed star, point up, in pixels (y down).</summary>
    internal static List<Vector2> StarPoints(Vector2 centre, float outer, float inner)
    {
        var points = new List<Vector2>(10);
        for (int i = 0; i < 10; i++)
        {
            float radius = i % 2 == 0 ? outer : inner;
            float angle = MathF.PI * i / 5f;
            points.Add(new Vector2(centre.X + radius * MathF.Sin(angle), centre.Y - radius * MathF.Cos(angle)));
        }

        return points;
    }

    /// <summary>A speaker with two sound waves: the sound is on.</summary>
    public static Sprite SoundOn()
    {
        Texture texture = PixelCanvas.Painted("IconSoundOn", 96, 96, canvas =>
        {
            Speaker(canvas);
            var centre = new Vector2(50f, 48f);
            canvas.FillShape(new Vector2(56f, 14f), new Vector2(94f, 82f), Palette.Foam, at => OnWave(at - centre, 13f, 19f) || OnWave(at - centre, 27f, 33f));
        });
        return Finish(texture);
    }

    /// <summary>The speaker with a red cross where the waves were: the sound is off.</summary>
    public static Sprite SoundOff()
    {
        Texture texture = PixelCanvas.Painted("IconSoundOff", 96, 96, canvas =>
        {
            Speaker(canvas);
            canvas.StrokeLine(new Vector2(60f, 35f), new Vector2(84f, 61f), 8f, Palette.Coral);
            canvas.StrokeLine(new Vector2(84f, 35f), new Vector2(60f, 61f), 8f, Palette.Coral);
        });
        return Finish(texture);
    }

    /// <summary>A pale cloud crossed out by a coral slash: the list of games could not be reached.</summary>
    public static Sprite NoConnection()
    {
        Texture texture = PixelCanvas.Painted("IconNoConnection", 192, 160, canvas =>
        {
            Color cloud = Palette.Foam.WithAlpha(0.85f);
            canvas.FillCircle(new Vector2(70f, 84f), 34f, cloud);
            canvas.FillCircle(new Vector2(108f, 66f), 44f, cloud);
            canvas.FillCircle(new Vector2(146f, 92f), 28f, cloud);
            canvas.FillRoundedRect(new RectangleF(38f, 84f, 136f, 38f), 19f, cloud);
            canvas.StrokeLine(new Vector2(44f, 142f), new Vector2(156f, 18f), 18f, Palette.Ink);
            canvas.StrokeLine(new Vector2(44f, 142f), new Vector2(156f, 18f), 10f, Palette.Coral);
        });
        return Finish(texture);
    }

    /// <summary>The speaker's box and cone, facing right, on the left half of a 96 px icon.</summary>
    private static void Speaker(PixelCanvas canvas)
    {
        canvas.FillRoundedRect(new RectangleF(10f, 36f, 20f, 24f), 4f, Palette.Foam);
        canvas.FillPolygon([new Vector2(26f, 36f), new Vector2(50f, 14f), new Vector2(50f, 82f), new Vector2(26f, 60f)], Palette.Foam);
    }

    /// <summary>True inside a ring between <paramref name="inner"/> and <paramref name="outer"/> pixels, within 50 degrees of facing right.</summary>
    private static bool OnWave(Vector2 offset, float inner, float outer)
    {
        float distance = offset.Length();
        return distance >= inner && distance <= outer && MathF.Abs(MathF.Atan2(offset.Y, offset.X)) < 0.87f;
    }

    private static Sprite Finish(Texture texture) => new(texture, PixelsPerUnit);
}
