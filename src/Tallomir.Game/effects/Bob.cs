using System.Numerics;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Effects;

/// <summary>
/// Floats a control gently up and down about its laid-out place, as a title rides the swell: a
/// sine of <see cref="Amplitude"/> canvas units over <see cref="Period"/> unscaled seconds, so it
/// keeps moving while the game stands still.
/// </summary>
public sealed class Bob : Behaviour
{
    /// <summary>Canvas units either side of the laid-out place.</summary>
    public float Amplitude = 8f;

    /// <summary>Seconds of one rise and fall.</summary>
    public float Period = 4f;

    private Vector2 rest;
    private UiRect? rect;

    protected override void OnCreate()
    {
        rect = Owner.Get<UiRect>();
        rest = rect?.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void OnFrame()
    {
        if (rect is not null)
        {
            rect.AnchoredPosition = rest + new Vector2(0f, Amplitude * MathF.Sin((float)(Time.UnscaledNow * MathF.Tau / Period)));
        }
    }
}
