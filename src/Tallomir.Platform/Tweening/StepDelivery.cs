using System.Reflection;
using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.Tweening;

/// <summary>
/// Delivers a tween's value by method name: every behaviour on the target object that has an
/// instance method of that name taking one value of the tween's type receives each step, in the
/// order the behaviours were added. The receivers are found once, when the tween starts.
/// </summary>
public static class StepDelivery
{
    /// <summary>
    /// A step callback calling <paramref name="method"/>(value) on each receiving behaviour of
    /// <paramref name="target"/>. Throws <see cref="MissingMethodException"/> when no behaviour
    /// there receives it, so a misspelt name fails where the tween starts, not silently.
    /// </summary>
    public static Action<T> Bind<T>(SceneObject target, string method)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentException.ThrowIfNullOrEmpty(method);
        List<Action<T>> receivers = [];
        foreach (Component component in target.Components)
        {
            MethodInfo? found = component is Behaviour
                ? component.GetType().GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(T)])
                : null;
            if (found is not null && found.ReturnType == typeof(void))
            {
                receivers.Add(found.CreateDelegate<Action<T>>(component));
            }
        }

        return receivers.Count switch
        {
            0 => throw new MissingMethodException($"No behaviour on '{target.Name}' has a method {method}({typeof(T).Name})."),
            1 => receivers[0],
            _ => value => receivers.ForEach(receiver => receiver(value)),
        };
    }
}
