using System.Numerics;
using System.Runtime.CompilerServices;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>
/// Paints the game's name as a logo: round, chunky letters that bounce along their line, filled
/// from sunny gold at the top to coral at the bottom, lit along their upper edges and shaded along
/// the lower, in a thick ink outline over a soft drop shadow; an arrow flies behind the word, its
/// head out past the T and its feathers past the r, and a few bubbles rise where it passed.
/// Every shape is a signed distance, so edges, outline and shadow come out smooth at any size.
/// </summary>
public static class TitleLogoPainter
{
    /// <summary>Size of the logo's picture, pixels.</summary>
    public const int Width = 1300;

    /// <inheritdoc cref="Width"/>
    public const int Height = 400;

    private const float PixelsPerUnit = 100f;

    // The side of a square of pixels painted, or left clear, as one.
    private const int Tile = 20;

    // The pen's half width and the outline around it, pixels.
    private const float Pen = 24f;
    private const float Outline = 10f;
    private const float ArrowOutline = 6f;

    // How far the shadow falls, and the span over which its edge fades out.
    private static readonly Vector2 ShadowDrop = new(8f, 16f);
    private const float ShadowSoftness = 16f;
    private const float ShadowAlpha = 0.55f;

    // The fill's gradient runs from the ascenders' tops to the baseline's bottom.
    private const float FillTop = 62f;
    private const float FillBottom = 318f;

    // How deep into a letter its lit and shaded edges reach.
    private const float RimDepth = 9f;

    private static readonly Color Edge = Palette.Ink;
    private static readonly Color FillHigh = Color.Lerp(Palette.SunGlow, Palette.Gold, 0.45f);
    private static readonly Color FillLow = Palette.Coral;
    private static readonly Color RimLight = Palette.Foam;
    private static readonly Color RimShade = Color.Lerp(Palette.Coral, Palette.WoodDark, 0.45f);
    private static readonly Color ShaftLight = Color.Lerp(Palette.Wood, Palette.SunGlow, 0.45f);
    private static readonly Color HeadColor = Color.Lerp(Palette.RockLight, Palette.Foam, 0.35f);

    private static readonly (Vector2 Centre, float Radius)[] Bubbles =
    [
        (new(1258f, 166f), 15f), (new(1232f, 112f), 10f), (new(1266f, 70f), 7f),
        (new(62f, 134f), 10f), (new(40f, 96f), 6f),
    ];

    /// <summary>The logo, painted when its pixels are first needed.</summary>
    public static Sprite Paint() => new(new Texture("TitleLogo", Width, Height, PaintPixels), PixelsPerUnit);

    /// <summary>The title's letters, left to right, in the logo's pixels.</summary>
    internal static LogoLetter[] Letters() =>
    [
        new(Pen, -0.07f, 2f, LogoStroke.Segment(new(140f, 92f), new(300f, 92f)), LogoStroke.Segment(new(220f, 92f), new(220f, 290f))),
        new(Pen, 0.05f, -6f, LogoStroke.Ring(new(414f, 238f), 52f), LogoStroke.Segment(new(466f, 186f), new(466f, 290f))),
        new(Pen, -0.03f, 4f, LogoStroke.Segment(new(528f, 86f), new(528f, 290f))),
        new(Pen, 0.04f, -3f, LogoStroke.Segment(new(590f, 86f), new(590f, 290f))),
        new(Pen, -0.05f, 5f, LogoStroke.Ring(new(704f, 238f), 52f)),
        new(Pen, 0.03f, -5f, MStrokes()),
        new(Pen, -0.04f, 3f, LogoStroke.Segment(new(1040f, 186f), new(1040f, 290f)), LogoStroke.Dot(new(1040f, 112f))),
        new(Pen, 0.07f, -2f, LogoStroke.Segment(new(1102f, 186f), new(1102f, 290f)), LogoStroke.Arc(new(1148f, 236f), 46f, MathF.PI, MathF.Tau / 3f)),
    ];

    /// <summary>The arrow behind the word, in the logo's pixels.</summary>
    internal static LogoArrow Arrow() => new(new Vector2(14f, 198f), new Vector2(1286f, 250f));

    private static LogoStroke[] MStrokes() =>
    [
        LogoStroke.Segment(new(818f, 186f), new(818f, 290f)),
        LogoStroke.Segment(new(898f, 226f), new(898f, 290f)),
        LogoStroke.Segment(new(978f, 226f), new(978f, 290f)),
        LogoStroke.Arc(new(858f, 226f), 40f, MathF.PI, MathF.PI),
        LogoStroke.Arc(new(938f, 226f), 40f, MathF.PI, MathF.PI),
    ];

    private static byte[] PaintPixels()
    {
        LogoLetter[] letters = Letters();
        LogoArrow arrow = Arrow();
        var rgba = new byte[Width * Height * 4];

        // Tiles apart on all cores, and tiles far from every shape left clear: the logo is the
        // largest picture and the splash shows it on its first frame.
        const int Columns = (Width + Tile - 1) / Tile;
        Parallel.For(0, Columns * ((Height + Tile - 1) / Tile), tile =>
        {
            int left = tile % Columns * Tile, top = tile / Columns * Tile;
            var centre = new Vector2(left + (Tile / 2f), top + (Tile / 2f));
            if (!FarFromEveryShape(centre, letters, arrow))
            {
                PaintTile(rgba, left, top, letters, arrow, TileReach.Of(centre, arrow));
            }
        });

        return rgba;
    }

    // The logo's per-pixel code (here and in its letters, strokes and arrow) is compiled optimised
    // at its first call: it runs once, at start-up, before tiered compilation would promote it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintTile(byte[] rgba, int left, int top, LogoLetter[] letters, LogoArrow arrow, TileReach reach)
    {
        for (int y = top; y < Math.Min(top + Tile, Height); y++)
        {
            for (int x = left; x < Math.Min(left + Tile, Width); x++)
            {
                Store(rgba, (y * Width + x) * 4, PixelAt(new Vector2(x + 0.5f, y + 0.5f), letters, arrow, reach));
            }
        }
    }

    // Every shape's distance grows at most as fast as the point moves, so a tile whose centre is
    // farther from all of them than its half diagonal plus the widest thing drawn round a shape
    // (outline, the shadow's drop and softness) holds no ink.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool FarFromEveryShape(Vector2 centre, LogoLetter[] letters, LogoArrow arrow)
    {
        float reach = (Tile * 0.71f) + Outline + ShadowSoftness + ShadowDrop.Length() + 2f;
        float nearest = arrow.Distance(centre);
        foreach (LogoLetter letter in letters)
        {
            nearest = MathF.Min(nearest, letter.Distance(centre));
        }

        foreach ((Vector2 bubble, float radius) in Bubbles)
        {
            nearest = MathF.Min(nearest, Vector2.Distance(centre, bubble) - radius);
        }

        return nearest > reach;
    }

    // Back to front: shadow, bubbles, arrow, letters. Colours are premultiplied while they mix.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector4 PixelAt(Vector2 p, LogoLetter[] letters, LogoArrow arrow, TileReach reach)
    {
        Vector4 pixel = Vector4.Zero;
        pixel = Over(pixel, Palette.Ink, ShadowAlpha * (1f - SmoothStep(Outline - 4f, Outline + ShadowSoftness, ShadowDistance(p - ShadowDrop, letters, reach.ArrowShadow ? arrow : null))));
        if (reach.Bubbles)
        {
            pixel = PaintBubbles(pixel, p);
        }

        if (reach.Arrow)
        {
            pixel = PaintArrow(pixel, p, arrow);
        }

        foreach (LogoLetter letter in letters)
        {
            pixel = PaintLetter(pixel, p, letter);
        }

        return pixel;
    }

    // Without the arrow (too far to cast a shadow here) its part is the reach, past which a
    // distance leaves no shadow.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float ShadowDistance(Vector2 p, LogoLetter[] letters, LogoArrow? arrow)
    {
        const float Reach = Outline + ShadowSoftness;
        float nearest = arrow is null ? Reach : arrow.Distance(p) + Outline - ArrowOutline;
        foreach (LogoLetter letter in letters)
        {
            nearest = MathF.Min(nearest, letter.DistanceWithin(p, Reach));
        }

        return nearest;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector4 PaintBubbles(Vector4 pixel, Vector2 p)
    {
        foreach ((Vector2 centre, float radius) in Bubbles)
        {
            float distance = Vector2.Distance(p, centre);
            pixel = Over(pixel, Palette.Foam, 0.16f * Coverage(distance - radius));
            pixel = Over(pixel, Palette.Foam, 0.85f * Coverage(MathF.Abs(distance - radius) - 2f));
            pixel = Over(pixel, Palette.Foam, 0.9f * Coverage(Vector2.Distance(p, centre - new Vector2(radius * 0.38f)) - radius * 0.24f));
        }

        return pixel;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector4 PaintArrow(Vector4 pixel, Vector2 p, LogoArrow arrow)
    {
        float shaft = arrow.Shaft(p), head = arrow.Head(p), feathers = arrow.Feathers(p);
        pixel = Over(pixel, Edge, Coverage(MathF.Min(shaft, MathF.Min(head, feathers)) - ArrowOutline));
        pixel = Over(pixel, Palette.Wood, Coverage(shaft));
        // A lit stripe along the shaft's upper side.
        pixel = Over(pixel, ShaftLight, Coverage(arrow.Shaft(p + new Vector2(0f, 3f)) + 4f));
        pixel = Over(pixel, Palette.Coral, Coverage(feathers));
        pixel = Over(pixel, HeadColor, Coverage(head));
        return pixel;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector4 PaintLetter(Vector4 pixel, Vector2 p, LogoLetter letter)
    {
        float distance = letter.DistanceWithin(p, Outline + 2f);
        if (distance >= Outline + 1f)
        {
            return pixel;
        }

        pixel = Over(pixel, Edge, Coverage(distance - Outline));
        float coverage = Coverage(distance);
        return coverage > 0f ? Over(pixel, LetterFill(p, letter, distance), coverage) : pixel;
    }

    // The gradient, lit toward the foam along edges that face up and shaded along those that face down.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color LetterFill(Vector2 p, LogoLetter letter, float distance)
    {
        float t = Math.Clamp((p.Y - FillTop) / (FillBottom - FillTop), 0f, 1f);
        Color fill = t < 0.5f ? Color.Lerp(FillHigh, Palette.Sunfish, t * 2f) : Color.Lerp(Palette.Sunfish, FillLow, (t - 0.5f) * 2f);
        float nearEdge = Math.Clamp(1f + distance / RimDepth, 0f, 1f);
        if (nearEdge <= 0f)
        {
            return fill;
        }

        Vector2 outward = new(letter.Distance(p + Vector2.UnitX) - letter.Distance(p - Vector2.UnitX), letter.Distance(p + Vector2.UnitY) - letter.Distance(p - Vector2.UnitY));
        float facing = outward.LengthSquared() > 0f ? Vector2.Normalize(outward).Y : 0f;
        return facing < 0f
            ? Color.Lerp(fill, RimLight, 0.8f * nearEdge * -facing)
            : Color.Lerp(fill, RimShade, 0.55f * nearEdge * facing);
    }

    // How much of a pixel a shape covers, from its signed distance: one pixel of soft edge.
    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    private static float SmoothStep(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static Vector4 Over(Vector4 under, Color color, float coverage)
    {
        if (coverage <= 0f)
        {
            return under;
        }

        float alpha = color.A / 255f * coverage;
        var top = new Vector4(color.R / 255f * alpha, color.G / 255f * alpha, color.B / 255f * alpha, alpha);
        return top + under * (1f - alpha);
    }

    private static void Store(byte[] rgba, int at, Vector4 pixel)
    {
        if (pixel.W <= 0f)
        {
            return;
        }

        rgba[at] = ToByte(pixel.X / pixel.W);
        rgba[at + 1] = ToByte(pixel.Y / pixel.W);
        rgba[at + 2] = ToByte(pixel.Z / pixel.W);
        rgba[at + 3] = ToByte(pixel.W);
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);

    // Which of the arrow, its shadow and the bubbles can put ink on a tile. Distances grow at most
    // as fast as the point moves, so from the tile's centre a shape farther than the half diagonal,
    // the widest thing drawn round it and a pixel to spare for rounding reaches none of its pixels.
    private readonly record struct TileReach(bool Arrow, bool ArrowShadow, bool Bubbles)
    {
        private const float HalfDiagonal = Tile * 0.71f;

        public static TileReach Of(Vector2 centre, LogoArrow arrow)
        {
            // The arrow's outline, and its lit stripe taken from three pixels below.
            bool nearArrow = arrow.Distance(centre) <= HalfDiagonal + 3f + ArrowOutline + 2f;
            bool nearShadow = arrow.Distance(centre - ShadowDrop) <= HalfDiagonal + ShadowSoftness + ArrowOutline + 2f;
            bool nearBubble = false;
            foreach ((Vector2 bubble, float radius) in TitleLogoPainter.Bubbles)
            {
                // A bubble's ring reaches 2.5 pixels past its edge; its glint lies inside it.
                nearBubble |= Vector2.Distance(centre, bubble) - radius <= HalfDiagonal + 2.5f + 2f;
            }

            return new TileReach(nearArrow, nearShadow, nearBubble);
        }
    }
}
