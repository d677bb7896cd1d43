using System.Text.Json.Nodes;

namespace Tallomir.Platform.App;

/// <summary>
/// The named parts of the state dump that the game supplies (<c>screens</c>, <c>store</c>,
/// <c>level</c>, ...). Each is read once, when the dump is written at exit, and appears in the
/// order it was added. A name is added once; the dump's own keys are taken.
/// </summary>
public sealed class StateDumpSections
{
    private readonly List<(string Name, Func<JsonNode?> Read)> sections = [];

    /// <summary>The sections in the order they were added.</summary>
    public IReadOnlyList<(string Name, Func<JsonNode?> Read)> All => sections;

    /// <summary>Adds section <paramref name="name"/>, whose value <paramref name="read"/> makes when the dump is written.</summary>
    public void Add(string name, Func<JsonNode?> read)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(read);
        if (StateDump.OwnKeys.Contains(name) || sections.Exists(section => section.Name == name))
        {
            throw new ArgumentException($"The state dump already has a section named '{name}'.", nameof(name));
        }

        sections.Add((name, read));
    }
}
