namespace Tallomir.Game.Content.Play;

/// <summary>
/// Places controls one under another in canvas units: each <see cref="Next"/> gives the top of a
/// control of the height asked and moves down past it and the gap, so a column's places follow
/// from its heights rather than from tops worked out by hand.
/// </summary>
internal sealed class VerticalStack(float top, float gap)
{
    private bool empty = true;

    /// <summary>Where the next control would go (below the last one and its gap).</summary>
    public float Top { get; private set; } = top;

    /// <summary>The bottom of the last control placed; the first top when none was.</summary>
    public float Bottom => empty ? Top : Top - gap;

    /// <summary>The top of a control <paramref name="height"/> high placed next; the stack moves below it.</summary>
    public float Next(float height)
    {
        float placed = Top;
        Top += height + gap;
        empty = false;
        return placed;
    }

    /// <summary>Leaves <paramref name="space"/> more room before the next control.</summary>
    public void Skip(float space) => Top += space;
}
