using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>
/// A canvas for one fish picture, facing left, around an oval body: the painters of the fish kinds
/// draw tail and fins behind, the body, then markings clipped to the body, then the eye on top.
/// Coordinates are pixels, origin top-left, y down. The sketch keeps its strokes in order and
/// paints them when the picture's pixels are first needed, into one texture of four rows: the
/// whole fish, the fish without its tail and pectoral fin, the tail beside the closed eyelid, and
/// the fish's outline in ice; under them, the crossed-out eye of a dead fish beside the fin.
/// </summary>
internal sealed class FishSketch(int width, int height, Vector2 bodyCentre, Vector2 bodyRadii)
{
    /// <summary>Pixels per world unit of every fish picture.</summary>
    public const float PixelsPerUnit = 96f;

    /// <summary>Empty pixels between the rows, so smooth sampling of one row never picks up its neighbour.</summary>
    private const int RowGap = 4;

    /// <summary>Rows of the whole fish, the body, the moving parts and the frost, before the dead eye and fin.</summary>
    private const int Rows = 4;

    // Each stroke paints at an offset, in its own colour or, for the frost's outline, in the colour given.
    private readonly List<(StrokeKind Kind, Action<PixelCanvas, Vector2, Color?> Paint)> strokes = [];
    private Vector2? tailJoint;
    private (Vector2 Root, Vector2 Min, Vector2 Max)? fin;
    private Color? lidColor;
    private (Vector2 At, float Radius)? eye;

    public Vector2 Centre { get; } = bodyCentre;

    public Vector2 Radii { get; } = bodyRadii;

    private int RowStride => height + RowGap;

    public bool InBody(Vector2 point)
    {
        Vector2 d = (point - Centre) / Radii;
        return d.LengthSquared() <= 1f;
    }

    /// <summary>The body oval in <paramref name="fill"/> with an outline <paramref name="outlineWidth"/> pixels wide.</summary>
    public void Body(Color fill, Color outline, float outlineWidth = 3f)
    {
        lidColor ??= fill.WithAlpha(1f);
        Oval(Centre, Radii + new Vector2(outlineWidth), outline);
        Oval(Centre, Radii, fill);
    }

    /// <summary>Paints the part of the body where <paramref name="where"/> holds.</summary>
    public void OnBody(Color color, Func<Vector2, bool> where) =>
        Add((canvas, at, ice) => canvas.FillShape(Centre - Radii + at, Centre + Radii + at, ice ?? color, point => InBody(point - at) && where(point - at)));

    public void Polygon(Color color, params Vector2[] points) => Add((canvas, at, ice) => canvas.FillPolygon(Moved(points, at), ice ?? color));

    public void Oval(Vector2 centre, Vector2 radii, Color color) => Add((canvas, at, ice) => canvas.FillEllipse(centre + at, radii, ice ?? color));

    public void Line(Vector2 from, Vector2 to, float width, Color color) => Add((canvas, at, ice) => canvas.StrokeLine(from + at, to + at, width, ice ?? color));

    /// <summary>A forked tail from <paramref name="joint"/> on the body, reaching <paramref name="length"/> to the right.</summary>
    public void Tail(Vector2 joint, float length, float halfHeight, float fork, Color color) =>
        TailPolygon(joint, color, joint, new(joint.X + length, joint.Y - halfHeight), new(joint.X + length - fork, joint.Y), new(joint.X + length, joint.Y + halfHeight));

    /// <summary>A tail of any outline, turning about <paramref name="joint"/>, which must lie inside the body so the body hides the tail's root.</summary>
    public void TailPolygon(Vector2 joint, Color color, params Vector2[] points)
    {
        tailJoint ??= joint;
        strokes.Add((StrokeKind.Tail, (canvas, at, ice) => canvas.FillPolygon(Moved(points, at), ice ?? color)));
    }

    /// <summary>An oval lobe of a tail turning about <paramref name="joint"/> (a veil tail is two of them).</summary>
    public void TailOval(Vector2 joint, Vector2 centre, Vector2 radii, Color color)
    {
        tailJoint ??= joint;
        strokes.Add((StrokeKind.Tail, (canvas, at, ice) => canvas.FillEllipse(centre + at, radii, ice ?? color)));
    }

    /// <summary>
    /// The pectoral fin: a fan from <paramref name="root"/> (inside the body, where the fin turns)
    /// reaching <paramref name="length"/> pixels toward <paramref name="degrees"/> below the tail's
    /// side, opening <paramref name="spread"/> degrees, with darker rays. One fin a picture.
    /// </summary>
    public void Fin(Vector2 root, float length, float degrees, float spread, Color color)
    {
        const int ArcPoints = 7;
        var outline = new Vector2[ArcPoints + 1];
        outline[0] = root;
        for (int i = 0; i < ArcPoints; i++)
        {
            float angle = (degrees - (spread / 2f) + (spread * i / (ArcPoints - 1))) * MathF.PI / 180f;
            // The rim bulges in the middle, as a fin's rays are longest there.
            float reach = length * (0.8f + (0.2f * MathF.Sin(MathF.PI * i / (ArcPoints - 1))));
            outline[i + 1] = root + (reach * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }

        Vector2 min = outline.Aggregate(Vector2.Min) - new Vector2(2f);
        Vector2 max = outline.Aggregate(Vector2.Max) + new Vector2(2f);
        fin ??= (root, min, max);
        Color ray = Color.Lerp(color, Palette.Ink, 0.35f);
        Color rim = Color.Lerp(color, Palette.Ink, 0.5f);
        strokes.Add((StrokeKind.Fin, PaintFin));

        void PaintFin(PixelCanvas canvas, Vector2 at, Color? ice)
        {
            Vector2[] moved = Moved(outline, at);
            canvas.FillPolygon(moved, ice ?? rim);
            canvas.FillPolygon(Shrunk(moved, 1.6f), ice ?? color);
            for (int i = 2; i < ArcPoints; i += 2)
            {
                canvas.StrokeLine(moved[0], Vector2.Lerp(moved[0], moved[i], 0.85f), 1.3f, ice ?? ray);
            }
        }
    }

    /// <summary>An eye looking forward (left): white, iris, pupil, a glint.</summary>
    public void Eye(Vector2 at, float radius, Color iris)
    {
        eye ??= (at, radius);
        Oval(at, new Vector2(radius + 1.2f), Palette.Ink);
        Oval(at, new Vector2(radius), Palette.Foam);
        Oval(at - new Vector2(radius * 0.25f, 0f), new Vector2(radius * 0.62f), iris);
        Oval(at - new Vector2(radius * 0.32f, 0f), new Vector2(radius * 0.34f), Palette.Ink);
        Oval(at - new Vector2(radius * 0.45f, radius * 0.35f), new Vector2(radius * 0.18f), Palette.Foam);
    }

    /// <summary>The picture, pivot at its centre, its parts and the body oval in world units; painted when first needed.</summary>
    public FishPicture Finish(string name)
    {
        var half = new Vector2(width / 2f, height / 2f);
        var centre = new Vector2(Centre.X - half.X, half.Y - Centre.Y) / PixelsPerUnit;
        var painting = strokes.ToArray();
        Vector2? joint = tailJoint;
        (Vector2 At, float Radius)? lid = eye;
        Color lidFill = lidColor ?? Palette.Stone;
        var body = new Vector2(0f, RowStride);
        var parts = new Vector2(0f, 2 * RowStride);
        var frost = new Vector2(0f, 3 * RowStride);
        float deadReach = eye is { } seen ? EyeReach(seen.Radius) : 0f;
        var deadEyeCentre = new Vector2(lid?.At.X ?? 0f, (Rows * RowStride) + deadReach);
        // The fin sits below the rows, right of the dead eye, its box's top-left corner at finCorner.
        var finCorner = new Vector2(lid is { } l ? l.At.X + deadReach + RowGap : 0f, Rows * RowStride);
        Vector2 finShift = fin is { } f ? finCorner - f.Min : Vector2.Zero;
        float underRows = MathF.Max(lid is null ? 0f : 2f * deadReach, fin is { } box ? box.Max.Y - box.Min.Y : 0f);
        int textureHeight = (Rows * RowStride) + (underRows > 0f ? (int)MathF.Ceiling(underRows) + RowGap : 0);
        int textureWidth = Math.Max(width, fin is { } wide ? (int)MathF.Ceiling(finCorner.X + wide.Max.X - wide.Min.X) + 1 : 0);
        Texture texture = PixelCanvas.Painted(name, textureWidth, textureHeight, canvas =>
        {
            foreach ((StrokeKind kind, Action<PixelCanvas, Vector2, Color?> paint) in painting)
            {
                paint(canvas, Vector2.Zero, null);
                paint(canvas, kind switch { StrokeKind.Tail => parts, StrokeKind.Fin => finShift, _ => body }, null);
                paint(canvas, frost, FrostIce);
            }

            PaintFrost(canvas, frost);
            if (lid is { } closed)
            {
                PaintLid(canvas, closed.At + parts, closed.Radius, lidFill);
                PaintDeadEye(canvas, deadEyeCentre, closed.Radius, lidFill);
            }
        });
        var whole = new Sprite(texture, new RectangleF(0f, 0f, width, height), PixelsPerUnit, new Vector2(0.5f, 0.5f));
        return new FishPicture(whole, centre, Radii / PixelsPerUnit)
        {
            Body = new Sprite(texture, new RectangleF(0f, RowStride, width, height), PixelsPerUnit, new Vector2(0.5f, 0.5f)),
            Tail = joint is { } j ? TailPart(texture, j) : null,
            Fin = fin is { } g ? FinPart(texture, g.Root, g.Min + finShift, g.Max + finShift, g.Root + finShift) : null,
            Lid = lid is { } e ? LidPart(texture, e.At, e.Radius) : null,
            DeadEye = lid is { } d ? DeadEyePart(texture, d.At, deadEyeCentre, deadReach) : null,
            Frost = new FishPart(new Sprite(texture, new RectangleF(0f, 3 * RowStride, width, height), PixelsPerUnit, new Vector2(0.5f, 0.5f)), Vector2.Zero),
        };
    }

    /// <summary>The tail's cut: from just before the joint to the picture's right edge, turning about the joint.</summary>
    private FishPart TailPart(Texture texture, Vector2 joint)
    {
        float left = MathF.Max(0f, joint.X - 6f);
        var cut = new RectangleF(left, 2 * RowStride, width - left, height);
        var pivot = new Vector2((joint.X - left) / cut.Width, 1f - (joint.Y / height));
        return new FishPart(new Sprite(texture, cut, PixelsPerUnit, pivot), OffsetOf(joint));
    }

    /// <summary>The fin's cut below the rows, turning about its root, placed at the root's place on the picture.</summary>
    private FishPart FinPart(Texture texture, Vector2 root, Vector2 min, Vector2 max, Vector2 paintedRoot)
    {
        var cut = new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        var pivot = new Vector2((paintedRoot.X - min.X) / cut.Width, 1f - ((paintedRoot.Y - min.Y) / cut.Height));
        return new FishPart(new Sprite(texture, cut, PixelsPerUnit, pivot), OffsetOf(root));
    }

    private FishPart LidPart(Texture texture, Vector2 at, float radius)
    {
        float reach = EyeReach(radius);
        var cut = new RectangleF(at.X - reach, (2 * RowStride) + at.Y - reach, 2f * reach, 2f * reach);
        return new FishPart(new Sprite(texture, cut, PixelsPerUnit, new Vector2(0.5f, 0.5f)), OffsetOf(at));
    }

    /// <summary>The crossed-out eye, painted below the rows, placed over the live eye at <paramref name="at"/>.</summary>
    private FishPart DeadEyePart(Texture texture, Vector2 at, Vector2 painted, float reach)
    {
        var cut = new RectangleF(painted.X - reach, painted.Y - reach, 2f * reach, 2f * reach);
        return new FishPart(new Sprite(texture, cut, PixelsPerUnit, new Vector2(0.5f, 0.5f)), OffsetOf(at));
    }

    /// <summary>Half the side of the square cut round an eye of <paramref name="radius"/> pixels: the eye, its rim and a margin.</summary>
    private static float EyeReach(float radius) => radius + 3f;

    /// <summary>A point of the picture in world units from its centre, y up.</summary>
    private Vector2 OffsetOf(Vector2 pixel) => new Vector2(pixel.X - (width / 2f), (height / 2f) - pixel.Y) / PixelsPerUnit;

    /// <summary>The shut eye: skin over the whole eye, its lower rim lit, and the lash line across it.</summary>
    private static void PaintLid(PixelCanvas canvas, Vector2 at, float radius, Color skin)
    {
        canvas.FillEllipse(at, new Vector2(radius + 1.6f), Color.Lerp(skin, Palette.Ink, 0.35f));
        canvas.FillEllipse(at, new Vector2(radius + 0.4f), skin);
        canvas.StrokeLine(at + new Vector2(-radius, 0.5f), at + new Vector2(radius, 0.5f), 1.8f, Palette.Ink);
    }

    /// <summary>
    /// The eye of a dead fish: the live eye hidden under skin, a dull white socket and a dark cross
    /// over it, the cartoon sign a player reads as "caught" at a glance.
    /// </summary>
    private static void PaintDeadEye(PixelCanvas canvas, Vector2 at, float radius, Color skin)
    {
        canvas.FillEllipse(at, new Vector2(radius + 1.6f), Color.Lerp(skin, Palette.Ink, 0.45f));
        canvas.FillEllipse(at, new Vector2(radius + 0.4f), Color.Lerp(Palette.Foam, skin, 0.25f));
        float arm = radius * 0.72f;
        float width = MathF.Max(1.8f, radius * 0.32f);
        canvas.StrokeLine(at + new Vector2(-arm, -arm), at + new Vector2(arm, arm), width, Palette.Ink);
        canvas.StrokeLine(at + new Vector2(-arm, arm), at + new Vector2(arm, -arm), width, Palette.Ink);
    }

    /// <summary>
    /// The ice over the fish's outline (already painted at <paramref name="at"/> in <see cref="FrostIce"/>):
    /// a bright rim along the back where the light catches it, a glassy band across the body, a few
    /// cracks and specks. The specks sit on a fixed spiral, so every fish of a kind frosts alike.
    /// </summary>
    private void PaintFrost(PixelCanvas canvas, Vector2 at)
    {
        Vector2 centre = Centre + at;
        Vector2 lit = new(3f, 4f);
        canvas.FillShape(centre - Radii, centre + Radii, FrostRim, point => InBody(point - at) && !InBody(point - at - lit));
        canvas.FillShape(centre - Radii, centre + Radii, FrostRim.WithAlpha(0.35f), point => InBody(point - at) && MathF.Abs(point.X - centre.X + ((point.Y - centre.Y) * 0.8f) + (Radii.X * 0.3f)) < Radii.X * 0.09f);
        var crack = new Vector2(Radii.X * 0.15f, Radii.Y * 0.1f);
        canvas.StrokeLine(centre + crack, centre + crack + new Vector2(Radii.X * 0.35f, -Radii.Y * 0.3f), 1.4f, FrostRim.WithAlpha(0.7f));
        canvas.StrokeLine(centre + crack, centre + crack + new Vector2(Radii.X * 0.3f, Radii.Y * 0.35f), 1.2f, FrostRim.WithAlpha(0.6f));
        const int Specks = 9;
        const float GoldenAngle = 2.39996f;
        for (int i = 0; i < Specks; i++)
        {
            float distance = MathF.Sqrt((i + 0.5f) / Specks) * 0.8f;
            var spot = new Vector2(MathF.Cos(i * GoldenAngle), MathF.Sin(i * GoldenAngle)) * Radii * distance;
            canvas.FillCircle(centre + spot, 1.2f + (0.5f * (i % 3)), FrostRim.WithAlpha(0.85f));
        }
    }

    /// <summary>The pale blue-white of the ice laid over a frozen fish.</summary>
    private static readonly Color FrostIce = new(200, 232, 250);

    /// <summary>The near-white of the ice's rim, cracks and specks.</summary>
    private static readonly Color FrostRim = new(250, 254, 255);

    private static Vector2[] Moved(Vector2[] points, Vector2 at) => [.. points.Select(point => point + at)];

    /// <summary>The outline pulled <paramref name="inset"/> pixels toward its centre of points, for a rim of that width.</summary>
    private static Vector2[] Shrunk(Vector2[] points, float inset)
    {
        Vector2 middle = points.Aggregate(Vector2.Add) / points.Length;
        return [.. points.Select(point => point + (Vector2.Normalize(middle - point) * inset))];
    }

    private void Add(Action<PixelCanvas, Vector2, Color?> paint) => strokes.Add((StrokeKind.Body, paint));

    /// <summary>Which rows a stroke is painted into besides the whole fish: the body's, the tail's, the fin's.</summary>
    private enum StrokeKind
    {
        Body,
        Tail,
        Fin,
    }
}
