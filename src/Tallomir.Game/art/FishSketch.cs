using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>
/// A canvas for one fish picture, facing left, around an oval body: the painters of the fish kinds
/// draw tail and fins behind, the body, then markings clipped to the body, then the eye on top.
/// Coordinates are pixels, origin top-left, y down.
/// </summary>
internal sealed class FishSketch(int width, int height, Vector2 bodyCentre, Vector2 bodyRadii)
{
    /// <summary>Pixels per world unit of every fish picture.</summary>
    public const float PixelsPerUnit = 96f;

    private readonly PixelCanvas canvas = new(width, height);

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
        canvas.FillEllipse(Centre, Radii + new Vector2(outlineWidth), outline);
        canvas.FillEllipse(Centre, Radii, fill);
    }

    /// <summary>Paints the part of the body where <paramref name="where"/> holds.</summary>
    public void OnBody(Color color, Func<Vector2, bool> where) =>
        canvas.FillShape(Centre - Radii, Centre + Radii, color, point => InBody(point) && where(point));

    public void Polygon(Color color, params Vector2[] points) => canvas.FillPolygon(points, color);

    public void Oval(Vector2 centre, Vector2 radii, Color color) => canvas.FillEllipse(centre, radii, color);

    public void Line(Vector2 from, Vector2 to, float width, Color color) => canvas.StrokeLine(from, to, width, color);

    /// <summary>A forked tail from <paramref name="joint"/> on the body, reaching <paramref name="length"/> to the right.</summary>
    public void Tail(Vector2 joint, float length, float halfHeight, float fork, Color color) =>
        canvas.FillPolygon(
            [joint, new(joint.X + length, joint.Y - halfHeight), new(joint.X + length - fork, joint.Y), new(joint.X + length, joint.Y + halfHeight)],
            color);

    /// <summary>An eye looking forward (left): white, iris, pupil, a glint.</summary>
    public void Eye(Vector2 at, float radius, Color iris)
    {
        canvas.FillCircle(at, radius + 1.2f, Palette.Ink);
        canvas.FillCircle(at, radius, Palette.Foam);
        canvas.FillCircle(at - new Vector2(radius * 0.25f, 0f), radius * 0.62f, iris);
        canvas.FillCircle(at - new Vector2(radius * 0.32f, 0f), radius * 0.34f, Palette.Ink);
        canvas.FillCircle(at - new Vector2(radius * 0.45f, radius * 0.35f), radius * 0.18f, Palette.Foam);
    }

    /// <summary>The picture, pivot at its centre, and the body oval in world units.</summary>
    public FishPicture Finish(string name)
    {
        var half = new Vector2(canvas.Width / 2f, canvas.Height / 2f);
        var centre = new Vector2(Centre.X - half.X, half.Y - Centre.Y) / PixelsPerUnit;
        return new FishPicture(new Sprite(canvas.ToTexture(name), PixelsPerUnit), centre, Radii / PixelsPerUnit);
    }
}
