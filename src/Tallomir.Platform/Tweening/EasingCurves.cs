namespace Tallomir.Platform.Tweening;

/// <summary>The easing curves: progress 0..1 in, eased progress out, exactly 0 at 0 and exactly 1 at 1.</summary>
public static class EasingCurves
{
    /// <summary>
    /// The eased share of the way for <paramref name="progress"/> (clamped to 0..1). The exponential
    /// curves are pinned to their ends, so a finished tween rests exactly on its target.
    /// </summary>
    public static float Evaluate(Easing easing, float progress)
    {
        float t = Math.Clamp(progress, 0f, 1f);
        if (t <= 0f || t >= 1f)
        {
            return t;
        }

        return easing switch
        {
            Easing.EaseInExpo => MathF.Pow(2f, 10f * (t - 1f)),
            Easing.EaseOutExpo => 1f - MathF.Pow(2f, -10f * t),
            _ => t,
        };
    }
}
