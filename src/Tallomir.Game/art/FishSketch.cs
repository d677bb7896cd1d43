using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>
/// A canvas for one fish picture, facing left, around an oval body: the painters of the fish kinds
/// draw tail and fins behind, the body, then markings clipped to the body, then the eye on top.
/// Coordinates are pixels, origin top-left, y down. The sketch keeps its strokes in order and
/// paints them when the picture's pixels are first needed.
/// </summary>
internal sealed class FishSketch(int width, int height, Vector2 bodyCentre, Vector2 bodyRadii)
{
    /// <summary>Pixels per world unit of every fish picture.</summary>
    public const float PixelsPerUnit = 96f;

    private readonly List<Action<PixelCanvas>> strokes = [];

    public Vector2 Centre { get; } = bodyCentre;

    public Vector2 Radii { get; } = bodyRadii;

    public bool InBody(Vector2 point)
    {
        Vector2 d = (point - Centre) / Radii;
        return d.LengthSquared() <= 1f;
    }

    /// <summary>The body oval in <paramref name="fill"/> with an outline <paramref name="outlineWidth"/> pixels wide.</summary>
    public void Body(Color fill, Color outline, float outlineWidth = 3f)
    {
        Oval(Centre, Radii + new Vector2(outlineWidth), outline);
        Oval(Centre, Radii, fill);
    }

    /// <summary>Paints the part of the body where <paramref name="where"/> holds.</summary>
    public void OnBody(Color color, Func<Vector2, bool> where) =>
        strokes.Add(canvas => canvas.FillShape(Centre - Radii, Centre + Radii, color, point => InBody(point) && where(point)));

    public void Polygon(Color color, params Vector2[] points) => strokes.Add(canvas => canvas.FillPolygon(points, color));

    public void Oval(Vector2 centre, Vector2 radii, Color color) => strokes.Add(canvas => canvas.FillEllipse(centre, radii, color));

    public void Line(Vector2 from, Vector2 to, float width, Color color) => strokes.Add(canvas => canvas.StrokeLine(from, to, width, color));

    /// <summary>A forked tail from <paramref name="joint"/> on the body, reaching <paramref name="length"/> to the right.</summary>
    public void Tail(Vector2 joint, float length, float halfHeight, float fork, Color color) =>
        Polygon(color, joint, new(joint.X + length, joint.Y - halfHeight), new(joint.X + length - fork, joint.Y), new(joint.X + length, joint.Y + halfHeight));

    /// <summary>An eye looking forward (left): white, iris, pupil, a glint.</summary>
    public void Eye(Vector2 at, float radius, Color iris)
    {
        Oval(at, new Vector2(radius + 1.2f), Palette.Ink);
        Oval(at, new Vector2(radius), Palette.Foam);
        Oval(at - new Vector2(radius * 0.25f, 0f), new Vector2(radius * 0.62f), iris);
        Oval(at - new Vector2(radius * 0.32f, 0f), new Vector2(radius * 0.34f), Palette.Ink);
        Oval(at - new Vector2(radius * 0.45f, radius * 0.35f), new Vector2(radius * 0.18f), Palette.Foam);
    }

    /// <summary>The picture, pivot at its centre, and the body oval in world units; painted when first needed.</summary>
    public FishPicture Finish(string name)
    {
        var half = new Vector2(width / 2f, height / 2f);
        var centre = new Vector2(Centre.X - half.X, half.Y - Centre.Y) / PixelsPerUnit;
        Action<PixelCanvas>[] painting = [.. strokes];
        Texture texture = PixelCanvas.Painted(name, width, height, canvas =>
        {
            foreach (Action<PixelCanvas> stroke in painting)
            {
                stroke(canvas);
            }
        });
        return new FishPicture(new Sprite(texture, PixelsPerUnit), centre, Radii / PixelsPerUnit);
    }
}
