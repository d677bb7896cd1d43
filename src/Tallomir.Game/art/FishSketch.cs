using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>
/// A canvas for one fish picture, facing left, around an oval body: the painters of the fish kinds
/// draw tail and fins behind, the body, then markings clipped to the body, then the eye on top.
/// Coordinates are pixels, origin top-left, y down. The sketch keeps its strokes in order and
/// paints them when the picture's pixels are first needed, into one texture of three rows: the
/// whole fish, the fish without its tail, and the tail beside the closed eyelid; under them, the
/// crossed-out eye of a dead fish.
/// </summary>
internal sealed class FishSketch(int width, int height, Vector2 bodyCentre, Vector2 bodyRadii)
{
    /// <summary>Pixels per world unit of every fish picture.</summary>
    public const float PixelsPerUnit = 96f;

    /// <summary>Empty pixels between the rows, so smooth sampling of one row never picks up its neighbour.</summary>
    private const int RowGap = 4;

    private readonly List<(bool Tail, Action<PixelCanvas, Vector2> Paint)> strokes = [];
    private Vector2? tailJoint;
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
        Add((canvas, at) => canvas.FillShape(Centre - Radii + at, Centre + Radii + at, color, point => InBody(point - at) && where(point - at)));

    public void Polygon(Color color, params Vector2[] points) => Add((canvas, at) => canvas.FillPolygon(Moved(points, at), color));

    public void Oval(Vector2 centre, Vector2 radii, Color color) => Add((canvas, at) => canvas.FillEllipse(centre + at, radii, color));

    public void Line(Vector2 from, Vector2 to, float width, Color color) => Add((canvas, at) => canvas.StrokeLine(from + at, to + at, width, color));

    /// <summary>A forked tail from <paramref name="joint"/> on the body, reaching <paramref name="length"/> to the right.</summary>
    public void Tail(Vector2 joint, float length, float halfHeight, float fork, Color color) =>
        TailPolygon(joint, color, joint, new(joint.X + length, joint.Y - halfHeight), new(joint.X + length - fork, joint.Y), new(joint.X + length, joint.Y + halfHeight));

    /// <summary>A tail of any outline, turning about <paramref name="joint"/>, which must lie inside the body so the body hides the tail's root.</summary>
    public void TailPolygon(Vector2 joint, Color color, params Vector2[] points)
    {
        tailJoint ??= joint;
        strokes.Add((true, (canvas, at) => canvas.FillPolygon(Moved(points, at), color)));
    }

    /// <summary>An oval lobe of a tail turning about <paramref name="joint"/> (a veil tail is two of them).</summary>
    public void TailOval(Vector2 joint, Vector2 centre, Vector2 radii, Color color)
    {
        tailJoint ??= joint;
        strokes.Add((true, (canvas, at) => canvas.FillEllipse(centre + at, radii, color)));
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
        float deadReach = eye is { } seen ? EyeReach(seen.Radius) : 0f;
        var deadEyeCentre = new Vector2(lid?.At.X ?? 0f, (3 * RowStride) + deadReach);
        int textureHeight = (3 * RowStride) + (lid is null ? 0 : (int)MathF.Ceiling(2f * deadReach) + RowGap);
        Texture texture = PixelCanvas.Painted(name, width, textureHeight, canvas =>
        {
            foreach ((bool tail, Action<PixelCanvas, Vector2> paint) in painting)
            {
                paint(canvas, Vector2.Zero);
                paint(canvas, tail ? parts : body);
            }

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
            Lid = lid is { } e ? LidPart(texture, e.At, e.Radius) : null,
            DeadEye = lid is { } d ? DeadEyePart(texture, d.At, deadEyeCentre, deadReach) : null,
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

    private static Vector2[] Moved(Vector2[] points, Vector2 at) => [.. points.Select(point => point + at)];

    private void Add(Action<PixelCanvas, Vector2> paint) => strokes.Add((false, paint));
}
