using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.Physics;

/// <summary>Writes each contact its object hears of as "trigger:Other" or "collision:Other", and can react to it.</summary>
internal sealed class ContactJournal : Behaviour
{
    public List<string> Entries { get; } = [];

    /// <summary>Runs on every contact, after it was written down.</summary>
    public Action<ContactJournal, SceneObject>? OnContact { get; set; }

    /// <summary>Physics ticks this behaviour saw, so expectations follow the simulated time exactly.</summary>
    public int Ticks { get; private set; }

    protected override void OnPhysicsTick() => Ticks++;

    protected override void OnTriggerContact(SceneObject other) => Write("trigger", other);

    protected override void OnCollisionContact(SceneObject other) => Write("collision", other);

    private void Write(string kind, SceneObject other)
    {
        Entries.Add($"{kind}:{other.Name}");
        OnContact?.Invoke(this, other);
    }
}
