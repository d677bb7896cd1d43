using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tallomir.Game.Art;

/// <summary>
/// A letter of the title: pen strokes of one width, tipped by a tilt (radians) about
/// the middle of its box and lifted some pixels, so the word bounces along its
/// line. Distances are signed: negative inside the ink.
/// </summary>
internal sealed class LogoLetter
{
    private readonly LogoStroke[] strokes;
    private readonly float halfWidth;
    private readonly Vector2 pivot;
    private readonly Vector2 lift;
    private readonly float cos;
    private readonly float sin;

    public LogoLetter(float halfWidth, float tilt, float lift, params LogoStroke[] strokes)
    {
        this.strokes = strokes;
        this.halfWidth = halfWidth;
        this.lift = new Vector2(0f, -lift);
        cos = MathF.Cos(tilt);
        sin = MathF.Sin(tilt);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (LogoStroke stroke in strokes)
        {
            (Vector2 low, Vector2 high) = stroke.Extent;
            min = Vector2.Min(min, low);
            max = Vector2.Max(max, high);
        }

        pivot = (min + max) / 2f;
        // Room for the pen, the lift and the corners the tilt swings out.
        float room = halfWidth + MathF.Abs(lift) + MathF.Abs(sin) * Vector2.Distance(min, max) / 2f;
        Min = min - new Vector2(room);
        Max = max + new Vector2(room);
    }

    /// <summary>The top-left corner of a box that holds all the letter's ink.</summary>
    public Vector2 Min { get; }

    /// <summary>The bottom-right corner of that box.</summary>
    public Vector2 Max { get; }

    /// <summary>The signed distance from <paramref name="p"/> to the edge of the ink, pixels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p)
    {
        Vector2 local = p - lift - pivot;
        Vector2 upright = pivot + new Vector2(cos * local.X + sin * local.Y, -sin * local.X + cos * local.Y);
        float nearest = float.MaxValue;
        foreach (LogoStroke stroke in strokes)
        {
            nearest = MathF.Min(nearest, stroke.Distance(upright));
        }

        return nearest - halfWidth;
    }

    /// <summary>
    /// <see cref="Distance"/>, or a stand-in no nearer than <paramref name="reach"/> outside the
    /// letter's box grown by <paramref name="reach"/>: far pixels skip the strokes.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float DistanceWithin(Vector2 p, float reach) =>
        p.X < Min.X - reach || p.Y < Min.Y - reach || p.X > Max.X + reach || p.Y > Max.Y + reach ? reach : Distance(p);
}
