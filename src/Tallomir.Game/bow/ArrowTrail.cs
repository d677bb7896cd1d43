using System.Numerics;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Bow;

/// <summary>
/// The streak a flying arrow leaves in the water: the line on this object runs from the arrow's
/// nock back through where the nock was over the last <see cref="Length"/> frames, fading out
/// behind. The points are kept in the arrow's own frame, so the streak stays fixed to the nock
/// however the arrow turns. It shows only while the arrow flies (a body that is not frozen), and
/// draws nothing from the game's random numbers.
/// </summary>
public sealed class ArrowTrail : Behaviour
{
    /// <summary>Frames of flight the streak spans.</summary>
    public const int Length = 9;

    // The nock's last world positions, newest at next - 1 (a ring of Length).
    private readonly Vector2[] history = new Vector2[Length];
    private int count;
    private int next;

    /// <summary>Where the nock is, in the arrow's frame.</summary>
    public Vector2 NockOffset { get; set; }

    // A spent arrow comes back as a new one: its streak starts afresh.
    protected override void OnFirstFrame() => count = 0;

    protected override void OnFrame()
    {
        if (Owner.Get<LineRenderer>() is not { } line || Transform.Parent is not { } arrow)
        {
            return;
        }

        bool flying = arrow.Owner.Get<Rigidbody>() is { IsKinematic: false };
        line.Enabled = flying;
        if (!flying)
        {
            count = 0;
            return;
        }

        history[next] = arrow.TransformPoint(NockOffset);
        next = (next + 1) % Length;
        count = Math.Min(count + 1, Length);

        line.UseWorldSpace = false;
        line.Points.Clear();
        line.Points.Add(NockOffset);
        for (int back = 1; back <= count; back++)
        {
            line.Points.Add(Transform.InverseTransformPoint(history[(next - back + Length) % Length]));
        }
    }
}
