using System.Collections.Concurrent;
using System.Reflection;
using Tallomir.Platform.Gui;

namespace Tallomir.Platform.Scenes;

/// <summary>
/// Which of the every-frame callbacks a behaviour type declares for itself. The base callbacks do
/// nothing, so the scene skips a call the type never overrode: most behaviours (UI controls above
/// all) have no frame, tick or GUI code, and a frame would otherwise spend most of its time calling
/// empty methods.
/// </summary>
internal sealed class CallbackOverrides
{
    private static readonly ConcurrentDictionary<Type, CallbackOverrides> ByType = new();

    private CallbackOverrides(Type type)
    {
        Frame = Overrides(type, "OnFrame", Type.EmptyTypes);
        PhysicsTick = Overrides(type, "OnPhysicsTick", Type.EmptyTypes);
        Gui = Overrides(type, "OnGui", [typeof(IImmediateGui)]);
    }

    /// <summary>The type has its own <c>OnFrame</c>.</summary>
    public bool Frame { get; }

    /// <summary>The type has its own <c>OnPhysicsTick</c>.</summary>
    public bool PhysicsTick { get; }

    /// <summary>The type has its own <c>OnGui</c>.</summary>
    public bool Gui { get; }

    public static CallbackOverrides Of(Type type) => ByType.GetOrAdd(type, static key => new CallbackOverrides(key));

    private static bool Overrides(Type type, string name, Type[] parameters)
    {
        MethodInfo? method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters);
        return method?.DeclaringType != typeof(Behaviour);
    }
}
