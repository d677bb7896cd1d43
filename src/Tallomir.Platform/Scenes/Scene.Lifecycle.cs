namespace Tallomir.Platform.Scenes;

// Creation, activation and destruction of objects and their behaviours.
public sealed partial class Scene
{
    private readonly List<SceneObject> changed = [];

    internal void OnComponentAdded(Component component)
    {
        if (component is not Behaviour behaviour)
        {
            return;
        }

        SceneObject owner = behaviour.Owner;
        if (IsConstructing)
        {
            if (!pendingCreation.Contains(owner))
            {
                pendingCreation.Add(owner);
            }

            return;
        }

        if (owner.ActiveInHierarchy)
        {
            CreateBehaviour(behaviour);
        }
    }

    internal void OnActiveChanged(SceneObject target) => RecomputeActivity(target);

    internal void OnParentChanged(SceneObject target) => RecomputeActivity(target);

    /// <summary>Runs activation or deactivation when whether the behaviour should be active has changed.</summary>
    internal void RefreshActivation(Behaviour behaviour)
    {
        if (!behaviour.IsCreated || behaviour.Owner.IsDestroyed)
        {
            return;
        }

        bool shouldBeActive = behaviour.Enabled && behaviour.Owner.ActiveInHierarchy;
        if (shouldBeActive == behaviour.IsActivated)
        {
            return;
        }

        behaviour.IsActivated = shouldBeActive;
        Guard(behaviour, shouldBeActive ? Callback.Activate : Callback.Deactivate);
    }

    private void RecomputeActivity(SceneObject target)
    {
        changed.Clear();
        bool parentActive = target.Parent?.ActiveInHierarchy ?? true;
        CollectActivityChanges(target, parentActive);
        SceneObject[] affected = [.. changed];
        changed.Clear();
        foreach (SceneObject sceneObject in affected)
        {
            ApplyActivityChange(sceneObject);
        }
    }

    private void CollectActivityChanges(SceneObject sceneObject, bool parentActive)
    {
        bool active = parentActive && sceneObject.ActiveSelf;
        if (active != sceneObject.ActiveInHierarchy)
        {
            sceneObject.ActiveInHierarchy = active;
            changed.Add(sceneObject);
        }

        foreach (Transform child in sceneObject.Transform.Children)
        {
            CollectActivityChanges(child.Owner, active);
        }
    }

    private void ApplyActivityChange(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroyed)
        {
            return;
        }

        if (sceneObject.ActiveInHierarchy)
        {
            if (IsConstructing)
            {
                if (!pendingCreation.Contains(sceneObject))
                {
                    pendingCreation.Add(sceneObject);
                }
            }
            else
            {
                CreateBehaviours(sceneObject);
            }
        }
        else
        {
            ForEachBehaviour(sceneObject, behaviour =>
            {
                RefreshActivation(behaviour);
                Scheduler.Stop(behaviour, null);
            });
        }

        foreach (Component component in sceneObject.Components.ToArray())
        {
            component.OnHierarchyActiveChanged();
        }
    }

    /// <summary>Creates the not yet created behaviours of an active object, and activates the created ones that should be.</summary>
    private void CreateBehaviours(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroyed || !sceneObject.ActiveInHierarchy)
        {
            return;
        }

        ForEachBehaviour(sceneObject, behaviour =>
        {
            if (behaviour.IsCreated)
            {
                RefreshActivation(behaviour);
            }
            else
            {
                CreateBehaviour(behaviour);
            }
        });
    }

    private void CreateBehaviour(Behaviour behaviour)
    {
        behaviour.IsCreated = true;
        behaviours.Add(behaviour);
        Guard(behaviour, Callback.Create);
        RefreshActivation(behaviour);
    }

    private static void ForEachBehaviour(SceneObject sceneObject, Action<Behaviour> action)
    {
        foreach (Component component in sceneObject.Components.ToArray())
        {
            if (component is Behaviour behaviour)
            {
                action(behaviour);
            }
        }
    }

    /// <summary>Carries out every destruction asked for so far, including ones asked by destruction callbacks.</summary>
    private void FlushDestruction()
    {
        while (pendingDestruction.Count > 0)
        {
            SceneObject[] batch = [.. pendingDestruction];
            pendingDestruction.Clear();
            foreach (SceneObject target in batch)
            {
                DestroyNow(target);
            }
        }
    }

    private void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        var subtree = new List<SceneObject>();
        CollectSubtree(target, subtree);
        foreach (SceneObject sceneObject in subtree)
        {
            ForEachBehaviour(sceneObject, behaviour =>
            {
                if (behaviour.IsActivated)
                {
                    behaviour.IsActivated = false;
                    Guard(behaviour, Callback.Deactivate);
                }

                if (behaviour.IsCreated)
                {
                    Guard(behaviour, Callback.Destroyed);
                }
            });
        }

        target.Transform.Detach();
        foreach (SceneObject sceneObject in subtree)
        {
            sceneObject.IsDestroyed = true;
            allObjects.Remove(sceneObject);
            foreach (Component component in sceneObject.Components)
            {
                if (component is Behaviour behaviour)
                {
                    Scheduler.Forget(behaviour);
                    behaviours.Remove(behaviour);
                }

                component.OnDetached();
            }
        }
    }

    private static void CollectSubtree(SceneObject sceneObject, List<SceneObject> into)
    {
        into.Add(sceneObject);
        foreach (Transform child in sceneObject.Transform.Children)
        {
            CollectSubtree(child.Owner, into);
        }
    }
}
