namespace Tallomir.Platform.Scenes;

/// <summary>
/// An object of the scene graph: a name, a tag, a layer, a transform, ordered children, an active
/// flag and its components. Made by <see cref="Scene.Create"/> or by copying a template; ends by
/// <see cref="Scene.Destroy(SceneObject, float)"/> or when its scene is unloaded.
/// </summary>
public sealed class SceneObject
{
    /// <summary>The tag of an object nobody tagged.</summary>
    public const string Untagged = "Untagged";

    private readonly List<Component> components = [];
    private bool activeSelf = true;

    /// <summary>Components a recycled object had beyond its builder's that can be attached again as new (see <see cref="AddAgain{T}"/>).</summary>
    private List<Component>? comeBack;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
        ActiveInHierarchy = true;
    }

    public Scene Scene { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>The object layer (see <see cref="Scenes.Layers"/>): which cameras draw it and what it touches. 0 is "Default".</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public SceneObject? Parent => Transform.Parent?.Owner;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and every ancestor are active.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>True once the destruction has taken effect (at the end of the step it was asked in).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True between a destroy request and the end of the step that carries it out.</summary>
    public bool IsBeingDestroyed { get; internal set; }

    /// <summary>A root object marked so stays when another scene is loaded.</summary>
    public bool SurvivesSceneLoad { get; set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>
    /// Whether this copy of a recycling template may come back as a later copy once destroyed (true
    /// by default). Code that goes on reading a copy after its destruction turns it off, so the
    /// object it reads stays the destroyed one.
    /// </summary>
    public bool Recyclable { get; set; } = true;

    /// <summary>Set on the root of a recycling template's copy: what its builder made.</summary>
    internal CopyParts? Copy { get; set; }

    /// <summary>True while this object is being destroyed to be kept for a later copy.</summary>
    internal bool IsRecycling { get; set; }

    /// <summary>Shows or hides the object and its subtree; activation callbacks run at once.</summary>
    public void SetActive(bool active)
    {
        if (IsDestroyed || activeSelf == active)
        {
            return;
        }

        activeSelf = active;
        Scene.OnActiveChanged(this);
    }

    /// <summary>Attaches a new <typeparamref name="T"/>. A behaviour on an active object is created and activated at once (unless a template or scene is being built, then when the build ends).</summary>
    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches <paramref name="component"/>, which must not belong to another object.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component.Owner is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.Owner.Name}'.");
        }

        component.Attach(this);
        components.Add(component);
        component.OnAttached();
        Scene.OnComponentAdded(component);
        return component;
    }

    /// <summary>
    /// Attaches a <typeparamref name="T"/> with a new one's settings, like <see cref="Add{T}()"/>. A
    /// recycled object that had one added after its build (as a launch adds a body to a spent arrow)
    /// gets that one back instead of a new one, so recycling it allocates nothing.
    /// </summary>
    public T AddAgain<T>()
        where T : Component, new()
    {
        if (comeBack is not null)
        {
            for (int i = 0; i < comeBack.Count; i++)
            {
                if (comeBack[i] is T kept)
                {
                    comeBack.RemoveAt(i);
                    kept.ResetAsNew();
                    components.Add(kept);
                    kept.OnAttached();
                    Scene.OnComponentAdded(kept);
                    return kept;
                }
            }
        }

        return Add(new T());
    }

    /// <summary>The first component of type <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGet<T>(out T component)
        where T : class
    {
        component = Get<T>()!;
        return component is not null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> to <paramref name="results"/>.</summary>
    public void GetAll<T>(List<T> results)
        where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first <typeparamref name="T"/> on this object or below it, depth first, skipping inactive objects unless asked.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        T? own = Get<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (Transform child in Transform.Children)
        {
            T? found = child.Owner.GetInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first child whose name is <paramref name="name"/>, or null.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (Transform child in Transform.Children)
        {
            if (child.Owner.Name == name)
            {
                return child.Owner;
            }
        }

        return null;
    }

    /// <summary>Puts the object's own values back as <paramref name="part"/> says, alive, active as built and without components.</summary>
    internal void Revive(in CopyParts.Part part)
    {
        IsDestroyed = false;
        IsBeingDestroyed = false;
        IsRecycling = false;
        SurvivesSceneLoad = false;
        Name = part.Name;
        Tag = part.Tag;
        Layer = part.Layer;
        activeSelf = part.ActiveSelf;
        ActiveInHierarchy = part.ActiveSelf && (Parent?.ActiveInHierarchy ?? true);
        comeBack?.Clear();
        foreach (Component component in components)
        {
            if (component.CanComeBack)
            {
                (comeBack ??= []).Add(component);
            }
        }

        components.Clear();
    }

    /// <summary>Puts back a component this object had as built; its callbacks run later, when it is attached again.</summary>
    internal void Reappend(Component component)
    {
        components.Add(component);
        comeBack?.Remove(component);
    }

    public override string ToString() => Name;
}
