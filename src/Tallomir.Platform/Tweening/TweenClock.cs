namespace Tallomir.Platform.Tweening;

/// <summary>Which seconds drive a tween.</summary>
public enum TweenClock
{
    /// <summary>Scaled game seconds: the tween stands still while the time scale is 0.</summary>
    Scaled,

    /// <summary>Real seconds (a stalled frame counts as at most a third of a second): for panels shown over a paused game.</summary>
    Unscaled,
}
