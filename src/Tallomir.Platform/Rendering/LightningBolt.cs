using System.Numerics;
using Tallomir.Platform.Randomness;
using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.Rendering;

/// <summary>
/// A jagged, flickering bolt from <see cref="StartPosition"/> to <see cref="EndObject"/>, drawn by
/// the <see cref="LineRenderer"/> on its own object in world coordinates while the object is shown.
/// The kinks are drawn anew every <see cref="FlickerSeconds"/> from a source of the bolt's own, so
/// a bolt never moves the game's random draws. Without an end object (or once it is destroyed) the
/// line is hidden.
/// </summary>
public sealed class LightningBolt : Behaviour
{
    /// <summary>Kinks between the two ends.</summary>
    public const int Kinks = 9;

    /// <summary>Seconds each jagged shape is held.</summary>
    public const float FlickerSeconds = 0.05f;

    /// <summary>The largest sideways step of a kink, as a share of the bolt's length.</summary>
    public const float Jaggedness = 0.08f;

    private readonly RandomSource shapes = new(1);
    private float sinceShape = float.PositiveInfinity;

    /// <summary>Where the bolt starts, world units.</summary>
    public Vector2 StartPosition { get; set; }

    /// <summary>What the bolt runs to; it follows the object as it moves.</summary>
    public Transform? EndObject { get; set; }

    protected override void OnActivate() => sinceShape = float.PositiveInfinity;

    protected override void OnFrame()
    {
        if (Owner.Get<LineRenderer>() is not { } line)
        {
            return;
        }

        bool hasEnd = EndObject is not null && EndObject.Owner.IsPresent();
        line.Enabled = hasEnd;
        sinceShape += Time.FrameDeltaTime;
        if (!hasEnd || (sinceShape < FlickerSeconds && line.Points.Count == Kinks + 2))
        {
            return;
        }

        sinceShape = 0f;
        Shape(line, EndObject!.Position);
    }

    private void Shape(LineRenderer line, Vector2 end)
    {
        line.UseWorldSpace = true;
        line.Points.Clear();
        Vector2 span = end - StartPosition;
        Vector2 across = span.LengthSquared() > 0f ? Vector2.Normalize(new Vector2(-span.Y, span.X)) : Vector2.Zero;
        float reach = span.Length() * Jaggedness;
        line.Points.Add(StartPosition);
        for (int i = 1; i <= Kinks; i++)
        {
            float along = i / (float)(Kinks + 1);
            line.Points.Add(StartPosition + (span * along) + (across * shapes.Range(-reach, reach)));
        }

        line.Points.Add(end);
    }
}
