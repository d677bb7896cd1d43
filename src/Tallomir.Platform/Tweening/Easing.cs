namespace Tallomir.Platform.Tweening;

/// <summary>
/// How a tween moves between its ends. The numbers are those of the tweening package the game's
/// scene data was written for, so a value read from data keeps its meaning.
/// </summary>
public enum Easing
{
    /// <summary>Starts slowly and speeds up sharply towards the end (doubling every tenth of the time).</summary>
    EaseInExpo = 15,

    /// <summary>Starts fast and settles slowly onto the end: the mirror of <see cref="EaseInExpo"/>.</summary>
    EaseOutExpo = 16,

    /// <summary>Constant speed.</summary>
    Linear = 21,
}
