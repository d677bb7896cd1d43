using Tallomir.Platform.Storage;

namespace Tallomir.Game.Progress;

/// <summary>
/// A copy of a settings store taken in memory, for play that must leave no trace: it reads as the
/// original did when copied, takes every write, and is thrown away with whatever was written.
/// </summary>
public static class ScratchStore
{
    /// <summary>A memory store holding every key of <paramref name="original"/> with its kind and value.</summary>
    public static ISettingsStore CopyOf(ISettingsStore original)
    {
        ArgumentNullException.ThrowIfNull(original);
        var copy = new MemorySettingsStore();
        foreach (StoredValue stored in original.All())
        {
            switch (stored.Kind)
            {
                case StoredValueKind.Int: copy.SetInt(stored.Key, (int)stored.Value); break;
                case StoredValueKind.Float: copy.SetFloat(stored.Key, (float)stored.Value); break;
                default: copy.SetString(stored.Key, (string)stored.Value); break;
            }
        }

        return copy;
    }
}
