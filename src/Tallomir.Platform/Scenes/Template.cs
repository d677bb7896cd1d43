namespace Tallomir.Platform.Scenes;

/// <summary>
/// A prepared object that is copied at run time. The template is a builder: each copy is a fresh
/// subtree with its own behaviours and field values, and references the builder wires inside it
/// point at the copy's own objects. Behaviours of a copy are created only once the whole subtree is
/// built, so their creation callbacks see every field set.
/// <para>
/// A template with a refit recycles its copies: once a copy is destroyed its objects and components
/// are kept, and a later copy takes them back instead of building new ones. The scene puts back
/// everything of its own (names, tags, layers, activity, placement, parents, enabled flags, bodies)
/// as the builder left it and drops what was added since; the refit puts back the component fields
/// the builder set or the copy's life changed, so a recycled copy cannot be told from a built one.
/// </para>
/// </summary>
public sealed class Template
{
    private readonly Func<Scene, SceneObject> build;
    private readonly Action<SceneObject>? refit;
    private readonly Stack<SceneObject> spares = new();

    public Template(string name, Func<Scene, SceneObject> build)
    {
        Name = name;
        CopyName = name + "(Clone)";
        this.build = build;
    }

    /// <summary>A template whose destroyed copies are recycled; <paramref name="refit"/> puts a spent copy's component fields back as <paramref name="build"/> left them.</summary>
    public Template(string name, Func<Scene, SceneObject> build, Action<SceneObject> refit)
        : this(name, build) => this.refit = refit;

    /// <summary>The template's name; every copy's name begins with it.</summary>
    public string Name { get; }

    /// <summary>The name every copy gets: made once, so a copy costs no string.</summary>
    internal string CopyName { get; }

    internal bool Recycles => refit is not null;

    /// <summary>Destroyed copies waiting to be taken back.</summary>
    internal int SpareCount => spares.Count;

    internal SceneObject Build(Scene scene) => build(scene);

    internal void Refit(SceneObject copy) => refit!(copy);

    internal void Keep(SceneObject spent) => spares.Push(spent);

    internal SceneObject? TakeSpare() => spares.Count > 0 ? spares.Pop() : null;

    public override string ToString() => Name;
}
