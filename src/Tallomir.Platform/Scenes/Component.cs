namespace Tallomir.Platform.Scenes;

/// <summary>
/// Something attached to a scene object: a behaviour, a renderer, a body, a collider, a control.
/// A component belongs to exactly one object for its whole life.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Owner { get; private set; } = null!;

    public Transform Transform => Owner.Transform;

    public Scene Scene => Owner.Scene;

    /// <summary>A disabled component takes no part: a behaviour gets no callbacks, a renderer draws nothing, a collider touches nothing.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            OnEnabledChanged();
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && Owner.ActiveInHierarchy && !Owner.IsDestroyed;

    internal void Attach(SceneObject owner) => Owner = owner;

    /// <summary>Puts a recycled component's enabled flag back as built, without the change callback: it is not attached yet.</summary>
    internal virtual void Revive(bool builtEnabled) => enabled = builtEnabled;

    /// <summary>True for a kind that <see cref="ResetAsNew"/> can put back as new, for <see cref="SceneObject.AddAgain{T}"/>.</summary>
    internal virtual bool CanComeBack => false;

    /// <summary>Puts every setting back as a new component has it, enabled; only for kinds that <see cref="CanComeBack"/>.</summary>
    internal virtual void ResetAsNew() => throw new InvalidOperationException($"{GetType().Name} cannot be attached again.");

    /// <summary>Runs right after the component joins its object, before any behaviour callback.</summary>
    protected internal virtual void OnAttached()
    {
    }

    /// <summary>Runs when the object's activity in the hierarchy changes (after behaviours heard of it).</summary>
    protected internal virtual void OnHierarchyActiveChanged()
    {
    }

    /// <summary>Runs when <see cref="Enabled"/> changes.</summary>
    protected virtual void OnEnabledChanged()
    {
    }

    /// <summary>Runs once when the object is really destroyed, after the behaviours' destruction callbacks.</summary>
    protected internal virtual void OnDetached()
    {
    }
}
