using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Tallomir.Platform.Scenes;

/// <summary>
/// The parameterless methods behaviours name by string (delayed calls, routines), found once per
/// type and name and bound once as open delegates, so calling one by name makes no delegate and
/// goes through no reflection.
/// </summary>
internal static class BehaviourOperations
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();
    private static readonly ConcurrentDictionary<MethodInfo, Action<object?>> Calls = new();
    private static readonly ConcurrentDictionary<MethodInfo, Func<Behaviour, IEnumerator>> Starts = new();
    private static readonly MethodInfo OpenCallMaker = typeof(BehaviourOperations).GetMethod(nameof(OpenCall), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo OpenStartMaker = typeof(BehaviourOperations).GetMethod(nameof(OpenStart), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>The method <paramref name="name"/> of <paramref name="behaviour"/>'s type, as a call given the behaviour as its state.</summary>
    public static Action<object?> CallOf(Behaviour behaviour, string name) =>
        Calls.GetOrAdd(Find(behaviour, name), static method =>
        {
            if (method.ReturnType != typeof(void))
            {
                throw new ArgumentException($"{method.DeclaringType!.Name}.{method.Name} returns a value; a delayed call needs a method that returns nothing.");
            }

            return (Action<object?>)OpenCallMaker.MakeGenericMethod(method.DeclaringType!).Invoke(null, [method])!;
        });

    /// <summary>The method <paramref name="name"/> of <paramref name="behaviour"/>'s type, as the maker of a routine's body.</summary>
    public static Func<Behaviour, IEnumerator> StartOf(Behaviour behaviour, string name) =>
        Starts.GetOrAdd(Find(behaviour, name), static method =>
        {
            if (!typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
            {
                throw new InvalidOperationException($"{method.DeclaringType!.Name}.{method.Name} does not return an IEnumerator.");
            }

            return (Func<Behaviour, IEnumerator>)OpenStartMaker.MakeGenericMethod(method.DeclaringType!).Invoke(null, [method])!;
        });

    private static MethodInfo Find(Behaviour behaviour, string name)
    {
        Type type = behaviour.GetType();
        MethodInfo? method = Methods.GetOrAdd((type, name), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
        return method ?? throw new MissingMethodException($"{type.Name} has no parameterless operation '{name}'.");
    }

    private static Action<object?> OpenCall<TOwner>(MethodInfo method)
        where TOwner : Behaviour
    {
        var call = method.CreateDelegate<Action<TOwner>>();
        return state => call((TOwner)state!);
    }

    private static Func<Behaviour, IEnumerator> OpenStart<TOwner>(MethodInfo method)
        where TOwner : Behaviour
    {
        var start = method.CreateDelegate<Func<TOwner, IEnumerator>>();
        return owner => start((TOwner)owner);
    }
}
