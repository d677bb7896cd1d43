namespace Tallomir.Platform.Animation;

/// <summary>
/// An animation controller: receives named triggers and hands them to the looks that listen
/// (what a trigger animates belongs to the fish and the art, not to the engine). A disabled
/// controller, or one on an inactive object, drops the triggers it is given, as the phone engine's
/// controllers did while turned off.
/// </summary>
public sealed class Animator : Scenes.Component
{
    private readonly List<Action<string>> listeners = [];

    /// <summary>Every trigger accepted so far, in order, for tests and the state dump.</summary>
    public List<string> Fired { get; } = [];

    /// <summary>The last trigger accepted, or null.</summary>
    public string? LastTrigger => Fired.Count == 0 ? null : Fired[^1];

    /// <summary>Adds a look that hears every accepted trigger, at once, on the caller's thread.</summary>
    public void AddListener(Action<string> listener) => listeners.Add(listener);

    public void RemoveListener(Action<string> listener) => listeners.Remove(listener);

    /// <summary>Fires trigger <paramref name="name"/>; returns false when the controller is off and drops it.</summary>
    public bool SetTrigger(string name)
    {
        if (!IsActiveAndEnabled)
        {
            return false;
        }

        Fired.Add(name);
        foreach (Action<string> listener in listeners.ToArray())
        {
            listener(name);
        }

        return true;
    }
}
