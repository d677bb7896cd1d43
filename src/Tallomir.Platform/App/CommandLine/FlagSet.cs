using System.Collections.Immutable;

namespace Tallomir.Platform.App.CommandLine;

/// <summary>
/// The application's own flags that were given on the command line. Two sets are equal when they
/// hold the same names, so whole <see cref="LaunchOptions"/> compare by value.
/// </summary>
public sealed class FlagSet : IEquatable<FlagSet>
{
    private readonly ImmutableSortedSet<string> names;

    private FlagSet(ImmutableSortedSet<string> names) => this.names = names;

    /// <summary>No flag given.</summary>
    public static FlagSet Empty { get; } = new(ImmutableSortedSet.Create<string>(StringComparer.Ordinal));

    /// <summary>Whether flag <paramref name="name"/> (with its <c>--</c>) was given.</summary>
    public bool Contains(string name) => names.Contains(name);

    /// <summary>This set and <paramref name="name"/>.</summary>
    public FlagSet With(string name) => new(names.Add(name));

    /// <summary>The set of <paramref name="given"/> flag names.</summary>
    public static FlagSet Of(params string[] given) => new(ImmutableSortedSet.Create(StringComparer.Ordinal, given));

    public bool Equals(FlagSet? other) => other is not null && names.SetEquals(other.names);

    public override bool Equals(object? obj) => Equals(obj as FlagSet);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        foreach (string name in names)
        {
            hash.Add(name, StringComparer.Ordinal);
        }

        return hash.ToHashCode();
    }

    public override string ToString() => $"[{string.Join(' ', names)}]";
}
