using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Bow;

/// <summary>
/// Draws the line on this object along another line's points, shown when that one is: a glow
/// under a beam or a bolt, a highlight over the string. Added after the behaviour that moves the
/// source line, it follows that line within the same frame.
/// </summary>
public sealed class LineEcho : Behaviour
{
    /// <summary>The line followed.</summary>
    public LineRenderer? Source { get; set; }

    protected override void OnFrame()
    {
        if (Source is not { } source || Owner.Get<LineRenderer>() is not { } line)
        {
            return;
        }

        line.Enabled = source.Enabled && source.Owner.ActiveInHierarchy;
        line.UseWorldSpace = source.UseWorldSpace;
        line.Points.Clear();
        for (int i = 0; i < source.Points.Count; i++)
        {
            line.Points.Add(source.UseWorldSpace ? source.Points[i] : line.Transform.InverseTransformPoint(source.WorldPoint(i)));
        }
    }
}
