namespace Tallomir.Platform.Scenes;

// Copies of recycling templates: what their builder made is noted at the build, a spent copy whose
// objects were all destroyed is kept, and the next copy takes it back in the order the builder
// made and attached things, so lists, drawing order and physics bodies line up as for a new build.
public sealed partial class Scene
{
    /// <summary>Components added while a recycling template builds, in the order they were added.</summary>
    private List<Component>? addLog;

    private SceneObject BuildRecycling(Template template)
    {
        if (template.TakeSpare() is { Copy: { } spent } spare)
        {
            Revive(spent);
            return spare;
        }

        if (addLog is not null)
        {
            return template.Build(this);
        }

        int firstObject = allObjects.Count;
        var added = new List<Component>();
        addLog = added;
        SceneObject root;
        try
        {
            root = template.Build(this);
        }
        finally
        {
            addLog = null;
        }

        root.Copy = NoteParts(template, root, firstObject, added);
        return root;
    }

    /// <summary>What the builder made; null when its objects are not one subtree under <paramref name="root"/>, which then is never recycled.</summary>
    private CopyParts? NoteParts(Template template, SceneObject root, int firstObject, List<Component> added)
    {
        int count = allObjects.Count - firstObject;
        if (count == 0 || allObjects[firstObject] != root || root.Parent is not null)
        {
            return null;
        }

        var objects = new SceneObject[count];
        var parts = new CopyParts.Part[count];
        for (int i = 0; i < count; i++)
        {
            SceneObject made = allObjects[firstObject + i];
            int parent = i == 0 ? -1 : Array.IndexOf(objects, made.Parent, 0, i);
            if (i > 0 && parent < 0)
            {
                return null;
            }

            Transform transform = made.Transform;
            objects[i] = made;
            parts[i] = new CopyParts.Part(parent, made.Name, made.Tag, made.Layer, made.ActiveSelf, transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
        }

        Component[] components = [.. added];
        bool[] enabled = Array.ConvertAll(components, component => component.Enabled);
        return new CopyParts(template, objects, parts, components, enabled);
    }

    /// <summary>Brings a spent copy back as built, then lets its template refit the fields, then attaches its components.</summary>
    private void Revive(CopyParts copy)
    {
        SceneObject[] objects = copy.Objects;
        for (int i = 0; i < objects.Length; i++)
        {
            ref readonly CopyParts.Part part = ref copy.Parts[i];
            SceneObject revived = objects[i];
            revived.Transform.Revive(part.ParentIndex < 0 ? null : objects[part.ParentIndex].Transform, part.LocalPosition, part.LocalRotation, part.LocalScale);
            revived.Revive(part);
            allObjects.Add(revived);
        }

        Component[] components = copy.Added;
        for (int i = 0; i < components.Length; i++)
        {
            components[i].Revive(copy.Enabled[i]);
            components[i].Owner.Reappend(components[i]);
        }

        copy.Source.Refit(objects[0]);
        foreach (Component component in components)
        {
            component.OnAttached();
            OnComponentAdded(component);
        }
    }

    /// <summary>Marks the copies in <paramref name="subtree"/> that will be kept: recyclable, and every object the builder made destroyed now or before.</summary>
    private static void MarkRecycled(List<SceneObject> subtree)
    {
        foreach (SceneObject sceneObject in subtree)
        {
            if (sceneObject.Copy is not { } copy || !sceneObject.Recyclable || !AllGoing(copy, subtree))
            {
                continue;
            }

            foreach (SceneObject part in copy.Objects)
            {
                part.IsRecycling = true;
            }
        }
    }

    private static bool AllGoing(CopyParts copy, List<SceneObject> subtree)
    {
        foreach (SceneObject part in copy.Objects)
        {
            if (!part.IsDestroyed && !subtree.Contains(part))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Keeps the marked copies; a delayed destroy still waiting for one of their objects is dropped, as it would find the next copy.</summary>
    private void KeepRecycled(List<SceneObject> subtree)
    {
        bool kept = false;
        foreach (SceneObject sceneObject in subtree)
        {
            if (sceneObject.Copy is { } copy && sceneObject.IsRecycling)
            {
                copy.Source.Keep(sceneObject);
                kept = true;
            }
        }

        if (kept)
        {
            Scheduler.CancelDestroysOfRecycled();
        }
    }
}
