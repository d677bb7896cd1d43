using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Presentation;

/// <summary>A slowly turning decoration: 10 degrees a scaled second, counter-clockwise.</summary>
public sealed class rotateObj : Behaviour
{
    /// <summary>Degrees a second.</summary>
    public const float DegreesPerSecond = 10f;

    protected override void OnFrame() => Transform.LocalRotation += DegreesPerSecond * Time.DeltaTime;
}
