/*
 * Runs behaviours through creation, activation and destruction, and keeps the scene's per-callback
 * lists in step with them. A behaviour added to an active object is created at once. During a
 * build its object waits in pendingCreation, which EndConstruction hands to CreateBehaviours.
 * Activity changes take two passes, first every flag in the subtree and then the callbacks.
 * Destroy only queues; FlushDestruction empties the queue through DestroyNow, which runs callbacks
 * before it marks and removes anything. Behaviour callbacks go through Guard, so one that throws
 * is logged and the step continues.
 */
namespace Tallomir.Platform.Scenes;

// Creation, activation and destruction of objects and their behaviours.
public sealed partial class Scene
{
    private readonly ListPool<SceneObject> objectLists = new();
    private readonly ListPool<Component> componentLists = new();

    internal void OnComponentAdded(Component component)
    {
        // Noted before the type test because Revive must reattach renderers and colliders too, not
        // just behaviours.
        addLog?.Add(component);
        if (component is not Behaviour behaviour)
        {
            return;
        }

        SceneObject owner = behaviour.Owner;
        if (IsConstructing)
        {
            // An object with several behaviours is queued once, since CreateBehaviours later walks
            // all its components.
            if (!pendingCreation.Contains(owner))
            {
                pendingCreation.Add(owner);
            }

            return;
        }

        // On an inactive object the behaviour stays uncreated until RecomputeActivity turns the
        // object active and CreateBehaviours finds it.
        if (owner.ActiveInHierarchy)
        {
            CreateBehaviour(behaviour);
        }
    }

    /// <summary>
    /// RecomputeActivity reads ActiveSelf and Parent from the target, so the new value must be
    /// stored before this call.
    /// </summary>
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

        // Set before the callback runs, so a nested call from inside it finds nothing changed and
        // does not repeat it.
        behaviour.IsActivated = shouldBeActive;
        Guard(behaviour, shouldBeActive ? Callback.Activate : Callback.Deactivate);
    }

    private void RecomputeActivity(SceneObject target)
    {
        List<SceneObject> affected = objectLists.Rent();
        // A root has no parent and counts as being under an active one.
        bool parentActive = target.Parent?.ActiveInHierarchy ?? true;
        CollectActivityChanges(target, parentActive, affected);
        foreach (SceneObject sceneObject in affected)
        {
            ApplyActivityChange(sceneObject);
        }

        objectLists.Return(affected);
    }

    /// <summary>
    /// Lists objects parent first and descends even where nothing changed. For example, switching
    /// off a parent with children A (ActiveSelf true) and B (ActiveSelf false) lists the parent and
    /// A; B was already inactive in the hierarchy and is left out.
    /// </summary>
    private static void CollectActivityChanges(SceneObject sceneObject, bool parentActive, List<SceneObject> changed)
    {
        bool active = parentActive && sceneObject.ActiveSelf;
        if (active != sceneObject.ActiveInHierarchy)
        {
            sceneObject.ActiveInHierarchy = active;
            changed.Add(sceneObject);
        }

        Transform transform = sceneObject.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            CollectActivityChanges(transform.GetChild(i).Owner, active, changed);
        }
    }

    private void ApplyActivityChange(SceneObject sceneObject)
    {
        // Callbacks of objects earlier in the list have run by now, so this one's state is read
        // afresh: it may have been destroyed or switched again.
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
            List<Component> components = CopyComponents(sceneObject);
            foreach (Component component in components)
            {
                if (component is Behaviour behaviour)
                {
                    RefreshActivation(behaviour);
                    Scheduler.Stop(behaviour, null);
                }
            }

            componentLists.Return(components);
        }

        // Copied again because the callbacks above may have added or removed components. During a
        // build this notice comes before the queued behaviours are created.
        List<Component> notified = CopyComponents(sceneObject);
        foreach (Component component in notified)
        {
            component.OnHierarchyActiveChanged();
        }

        componentLists.Return(notified);
    }

    /// <summary>Creates the not yet created behaviours of an active object, and activates the created ones that should be.</summary>
    private void CreateBehaviours(SceneObject sceneObject)
    {
        // Building queues objects without looking at their activity, and earlier creation
        // callbacks may have changed it. An inactive object is dropped here and gets its
        // behaviours when it is next activated.
        if (sceneObject.IsDestroyed || !sceneObject.ActiveInHierarchy)
        {
            return;
        }

        List<Component> components = CopyComponents(sceneObject);
        foreach (Component component in components)
        {
            if (component is not Behaviour behaviour)
            {
                continue;
            }

            if (behaviour.IsCreated)
            {
                RefreshActivation(behaviour);
            }
            else
            {
                CreateBehaviour(behaviour);
            }
        }

        componentLists.Return(components);
    }

    private void CreateBehaviour(Behaviour behaviour)
    {
        // The flag and the list entries come before the Create callback, so behaviours created
        // from inside that callback land after this one in each list. CountEnded tests the same
        // conditions to take it out again, so the two must change together.
        behaviour.IsCreated = true;
        behaviours.Add(behaviour);
        CallbackOverrides overrides = behaviour.Overrides;
        if (overrides.Gui)
        {
            guiBehaviours.Add(behaviour);
        }

        if (overrides.Frame)
        {
            frameBehaviours.Add(behaviour);
        }

        if (overrides.PhysicsTick)
        {
            tickBehaviours.Add(behaviour);
        }

        if (!behaviour.IsStarted)
        {
            unstartedBehaviours.Add(behaviour);
        }

        Guard(behaviour, Callback.Create);
        // Reads the state the Create callback left: a behaviour that disabled itself there gets no
        // Activate.
        RefreshActivation(behaviour);
    }

    /// <summary>A lent copy of the object's components, so callbacks may add and remove components meanwhile; give it back to <see cref="componentLists"/>.</summary>
    private List<Component> CopyComponents(SceneObject sceneObject)
    {
        List<Component> copy = componentLists.Rent();
        copy.AddRange(sceneObject.Components);
        return copy;
    }

    /// <summary>Carries out every destruction asked for so far, including ones asked by destruction callbacks.</summary>
    private void FlushDestruction()
    {
        while (pendingDestruction.Count > 0)
        {
            List<SceneObject> batch = objectLists.Rent();
            batch.AddRange(pendingDestruction);
            // Cleared before the batch runs, so requests made by its callbacks collect for the
            // next round instead of changing the list being walked.
            pendingDestruction.Clear();
            foreach (SceneObject target in batch)
            {
                DestroyNow(target);
            }

            objectLists.Return(batch);
        }
    }

    private void DestroyNow(SceneObject target)
    {
        // With a parent and its child both queued, the parent's turn destroys the child too, and
        // the child's own turn ends here.
        if (target.IsDestroyed)
        {
            return;
        }

        List<SceneObject> subtree = objectLists.Rent();
        CollectSubtree(target, subtree);
        // All end callbacks run while the subtree is still linked and unmarked, so they can still
        // reach one another's objects.
        foreach (SceneObject sceneObject in subtree)
        {
            EndBehaviours(sceneObject);
        }

        MarkRecycled(subtree);

        target.Transform.Detach();
        int endedBehaviours = 0, endedFrames = 0, endedTicks = 0;
        foreach (SceneObject sceneObject in subtree)
        {
            sceneObject.IsDestroyed = true;
            IReadOnlyList<Component> components = sceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                Component component = components[i];
                if (component is Behaviour behaviour)
                {
                    Scheduler.Forget(behaviour);
                    if (behaviour.IsCreated)
                    {
                        // Totals cover the whole subtree, so each long list is swept once. Only
                        // created behaviours are in the lists; too low a count would stop
                        // RemoveDestroyed's search early and could leave destroyed ones behind.
                        CountEnded(behaviour, ref endedBehaviours, ref endedFrames, ref endedTicks);
                    }
                }

                component.OnDetached();
            }
        }

        RemoveDestroyed(allObjects, subtree.Count, static sceneObject => sceneObject.IsDestroyed);
        RemoveDestroyed(behaviours, endedBehaviours, static behaviour => behaviour.Owner.IsDestroyed);
        RemoveDestroyed(frameBehaviours, endedFrames, static behaviour => behaviour.Owner.IsDestroyed);
        RemoveDestroyed(tickBehaviours, endedTicks, static behaviour => behaviour.Owner.IsDestroyed);
        // Comes after the sweeps because a kept copy can be revived, which adds its objects to
        // allObjects again.
        KeepRecycled(subtree);
        objectLists.Return(subtree);
    }

    /// <summary>Deactivation, then destruction, for each behaviour of an object being destroyed.</summary>
    private void EndBehaviours(SceneObject sceneObject)
    {
        List<Component> components = CopyComponents(sceneObject);
        foreach (Component component in components)
        {
            if (component is not Behaviour behaviour)
            {
                continue;
            }

            if (behaviour.IsActivated)
            {
                // Cleared directly, as RefreshActivation would see an enabled behaviour on an
                // active object and do nothing. A created but inactive behaviour gets only
                // Destroyed, an uncreated one neither callback.
                behaviour.IsActivated = false;
                Guard(behaviour, Callback.Deactivate);
            }

            if (behaviour.IsCreated)
            {
                Guard(behaviour, Callback.Destroyed);
            }
        }

        componentLists.Return(components);
    }

    /// <summary>Counts a created behaviour out of the per-callback lists it is in; the short ones lose it at once.</summary>
    private void CountEnded(Behaviour behaviour, ref int all, ref int frames, ref int ticks)
    {
        all++;
        CallbackOverrides overrides = behaviour.Overrides;
        frames += overrides.Frame ? 1 : 0;
        ticks += overrides.PhysicsTick ? 1 : 0;
        if (overrides.Gui)
        {
            guiBehaviours.Remove(behaviour);
        }

        if (!behaviour.IsStarted)
        {
            unstartedBehaviours.Remove(behaviour);
        }
    }

    /// <summary>
    /// Takes the <paramref name="count"/> items that <paramref name="isDestroyed"/> out of
    /// <paramref name="list"/>, keeping the order of the rest, in one pass from the lowest of them.
    /// The lists hold live items only, so these are exactly the ones just destroyed; those are
    /// nearly always the most recent, so they are looked for from the end (a destroyed object
    /// made early costs one pass over the list, as a removal did before).
    /// </summary>
    private static void RemoveDestroyed<T>(List<T> list, int count, Func<T, bool> isDestroyed)
    {
        // For [A, x, B, y] with x and y destroyed and count 2, the search stops at index 1, B
        // moves to index 1, and the last two slots are cut, leaving [A, B]. With count 0 nothing
        // moves.
        int lowest = list.Count;
        for (int i = list.Count - 1; i >= 0 && count > 0; i--)
        {
            if (isDestroyed(list[i]))
            {
                lowest = i;
                count--;
            }
        }

        int kept = lowest;
        for (int i = lowest; i < list.Count; i++)
        {
            T item = list[i];
            if (!isDestroyed(item))
            {
                list[kept++] = item;
            }
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    /// <summary>
    /// Parents come before their children, so end callbacks reach a parent first; inactive objects
    /// are included.
    /// </summary>
    private static void CollectSubtree(SceneObject sceneObject, List<SceneObject> into)
    {
        into.Add(sceneObject);
        Transform transform = sceneObject.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            CollectSubtree(transform.GetChild(i).Owner, into);
        }
    }
}
