using System.Numerics;

namespace Tallomir.Platform.Rendering;

/// <summary>
/// A polyline through <see cref="Points"/>: world positions when <see cref="UseWorldSpace"/>, else
/// positions local to the object. Width runs from <see cref="StartWidth"/> to <see cref="EndWidth"/>
/// in world units, colour from <see cref="StartColor"/> to <see cref="EndColor"/>.
/// </summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector2> Points { get; } = [];

    public bool UseWorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 0.05f;

    public float EndWidth { get; set; } = 0.05f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Sets both widths.</summary>
    public float Width
    {
        set
        {
            StartWidth = value;
            EndWidth = value;
        }
    }

    /// <summary>Sets both colours.</summary>
    public Color Color
    {
        set
        {
            StartColor = value;
            EndColor = value;
        }
    }

    /// <summary>Point <paramref name="index"/> in world units.</summary>
    public Vector2 WorldPoint(int index) => UseWorldSpace ? Points[index] : Transform.TransformPoint(Points[index]);
}
