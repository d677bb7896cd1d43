using System.Numerics;

namespace Tallomir.Platform.Scenes;

/// <summary>
/// What a recycling template's builder made for one copy, kept so the copy can be put back as built
/// once it is spent: its objects in the order they were made (the root first), each one's own
/// values, and its components in the order they were added, each with its enabled flag.
/// </summary>
internal sealed class CopyParts(Template source, SceneObject[] objects, CopyParts.Part[] parts, Component[] added, bool[] enabled)
{
    /// <summary>One object's values as the builder left them; <paramref name="ParentIndex"/> is -1 for the root.</summary>
    internal readonly record struct Part(int ParentIndex, string Name, string Tag, int Layer, bool ActiveSelf, Vector2 LocalPosition, float LocalRotation, Vector2 LocalScale);

    public Template Source { get; } = source;

    public SceneObject[] Objects { get; } = objects;

    public Part[] Parts { get; } = parts;

    public Component[] Added { get; } = added;

    public bool[] Enabled { get; } = enabled;
}
