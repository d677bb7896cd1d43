namespace Tallomir.Platform.Scenes;

/// <summary>
/// A prepared object that is copied at run time. The template is a builder: each copy is a fresh
/// subtree with its own behaviours and field values, and references the builder wires inside it
/// point at the copy's own objects. Behaviours of a copy are created only once the whole subtree is
/// built, so their creation callbacks see every field set.
/// </summary>
public sealed class Template(string name, Func<Scene, SceneObject> build)
{
    /// <summary>The template's name; every copy's name begins with it.</summary>
    public string Name { get; } = name;

    internal SceneObject Build(Scene scene) => build(scene);

    public override string ToString() => Name;
}
