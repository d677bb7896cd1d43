using System.Text.Json;

namespace Tallomir.Game.Level;

/// <summary>
/// One field of a level in the table file: its name there, what it holds, and how its value, once
/// checked to be of that kind, is stored into a <see cref="LevelRecord"/>.
/// </summary>
internal sealed class LevelField(string name, LevelFieldKind kind, Action<LevelRecord, JsonElement> store)
{
    /// <summary>The field's name in the file, matched case for case.</summary>
    public string Name { get; } = name;

    public LevelFieldKind Kind { get; } = kind;

    /// <summary>Stores a value already checked to be of <see cref="Kind"/>.</summary>
    public Action<LevelRecord, JsonElement> Store { get; } = store;
}
