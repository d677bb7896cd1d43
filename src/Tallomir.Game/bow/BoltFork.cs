using System.Numerics;
using Tallomir.Platform.Randomness;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Bow;

/// <summary>
/// A short fork off a lightning bolt: the line on this object leaves the bolt at one of its kinks
/// and zigzags off to one side, drawn anew whenever the bolt takes a new shape. The zigzag comes
/// from a source of the fork's own, so forks never move the game's random draws.
/// </summary>
public sealed class BoltFork : Behaviour
{
    /// <summary>Steps of the fork's zigzag.</summary>
    public const int Steps = 3;

    private RandomSource shapes = new(1);
    private Vector2 anchor = new(float.NaN);

    /// <summary>The bolt's line.</summary>
    public LineRenderer? Bolt { get; set; }

    /// <summary>The bolt point the fork leaves from; an inner point, so it has neighbours on both sides.</summary>
    public int Kink { get; set; } = 3;

    /// <summary>Which side of the bolt the fork leans to: 1 or -1.</summary>
    public float Side { get; set; } = 1f;

    /// <summary>The seed of the fork's own source, so the forks of one bolt differ.</summary>
    public int Seed
    {
        get => shapes.Seed;
        set => shapes = new RandomSource(value);
    }

    protected override void OnFrame()
    {
        if (Bolt is not { } bolt || Owner.Get<LineRenderer>() is not { } line)
        {
            return;
        }

        bool shown = bolt.Enabled && Kink > 0 && Kink + 1 < bolt.Points.Count;
        line.Enabled = shown;
        if (!shown || bolt.Points[Kink] == anchor)
        {
            return;
        }

        anchor = bolt.Points[Kink];
        Shape(line, bolt.Points[Kink - 1], anchor, bolt.Points[Kink + 1]);
    }

    private void Shape(LineRenderer line, Vector2 before, Vector2 start, Vector2 after)
    {
        Vector2 along = after - before;
        float step = along.Length() * 0.45f;
        if (step <= 0f)
        {
            return;
        }

        float turn = Side * shapes.Range(0.45f, 0.9f);
        Vector2 heading = Vector2.Transform(Vector2.Normalize(along), Matrix3x2.CreateRotation(turn));
        var across = new Vector2(-heading.Y, heading.X);
        line.UseWorldSpace = true;
        line.Points.Clear();
        line.Points.Add(start);
        Vector2 point = start;
        for (int i = 1; i <= Steps; i++)
        {
            point += (heading * step) + (across * (step * shapes.Range(-0.5f, 0.5f)));
            line.Points.Add(point);
        }
    }
}
