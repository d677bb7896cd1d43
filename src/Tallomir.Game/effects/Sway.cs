using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Effects;

/// <summary>
/// Rocks its object about its rest turn, as weed sways in a current: the turn follows a sine of
/// <see cref="Amplitude"/> degrees over <see cref="Period"/> scaled seconds, started at
/// <see cref="Phase"/> so neighbours do not move in step.
/// </summary>
public sealed class Sway : Behaviour
{
    /// <summary>Degrees either side of the rest turn.</summary>
    public float Amplitude = 6f;

    /// <summary>Seconds of one full swing, there and back.</summary>
    public float Period = 4f;

    /// <summary>Where in the swing it starts, in radians.</summary>
    public float Phase;

    private float rest;

    protected override void OnCreate() => rest = Transform.LocalRotation;

    protected override void OnFrame() =>
        Transform.LocalRotation = rest + Amplitude * MathF.Sin((float)(Time.Now * MathF.Tau / Period) + Phase);
}
