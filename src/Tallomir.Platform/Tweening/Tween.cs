using System.Collections;
using System.Numerics;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Timing;

namespace Tallomir.Platform.Tweening;

/// <summary>
/// Value tweens run as timed routines of the behaviour that starts them, so they stop with it
/// (deactivating its object stops them). The step callback runs once at the start with the eased
/// value of progress 0 (exactly <c>from</c>), then once a frame in the routine phase of the frame,
/// and last with exactly <c>to</c> on the frame the time is used up. A time of 0 or less delivers
/// <c>to</c> at once. Times are seconds of <see cref="TweenClock"/>.
/// </summary>
public static class Tween
{
    /// <summary>The routine name tweens run under unless given another, for <see cref="Behaviour.StopRoutine"/>.</summary>
    public const string DefaultName = "Tween";

    /// <summary>Tweens a number from <paramref name="from"/> to <paramref name="to"/> over <paramref name="time"/> seconds.</summary>
    public static Routine? Value(Behaviour owner, float from, float to, float time, Easing easing, Action<float> onStep, TweenClock clock = TweenClock.Scaled, string name = DefaultName)
    {
        ArgumentNullException.ThrowIfNull(onStep);
        return Run(owner, time, easing, clock, name, eased => onStep(from + ((to - from) * eased)));
    }

    /// <summary>Tweens a 3-component position from <paramref name="from"/> to <paramref name="to"/> over <paramref name="time"/> seconds.</summary>
    public static Routine? Value(Behaviour owner, Vector3 from, Vector3 to, float time, Easing easing, Action<Vector3> onStep, TweenClock clock = TweenClock.Scaled, string name = DefaultName)
    {
        ArgumentNullException.ThrowIfNull(onStep);
        return Run(owner, time, easing, clock, name, eased => onStep(Vector3.Lerp(from, to, eased)));
    }

    /// <summary>A number tween whose steps go by name to the behaviours of <paramref name="receiver"/> (see <see cref="StepDelivery"/>).</summary>
    public static Routine? Value(Behaviour owner, float from, float to, float time, Easing easing, string onStep, SceneObject receiver, TweenClock clock = TweenClock.Scaled, string name = DefaultName) =>
        Value(owner, from, to, time, easing, StepDelivery.Bind<float>(receiver, onStep), clock, name);

    /// <summary>A position tween whose steps go by name to the behaviours of <paramref name="receiver"/> (see <see cref="StepDelivery"/>).</summary>
    public static Routine? Value(Behaviour owner, Vector3 from, Vector3 to, float time, Easing easing, string onStep, SceneObject receiver, TweenClock clock = TweenClock.Scaled, string name = DefaultName) =>
        Value(owner, from, to, time, easing, StepDelivery.Bind<Vector3>(receiver, onStep), clock, name);

    private static Routine? Run(Behaviour owner, float time, Easing easing, TweenClock clock, string name, Action<float> onEased)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return owner.StartRoutine(Steps(owner, time, easing, clock, onEased), name);
    }

    private static IEnumerator Steps(Behaviour owner, float time, Easing easing, TweenClock clock, Action<float> onEased)
    {
        float elapsed = 0f;
        while (elapsed < time)
        {
            onEased(EasingCurves.Evaluate(easing, elapsed / time));
            yield return null;
            elapsed += clock == TweenClock.Scaled
                ? owner.Time.FrameDeltaTime
                : Math.Min(owner.Time.UnscaledDeltaTime, GameTime.MaximumDeltaTime);
        }

        onEased(1f);
    }
}
