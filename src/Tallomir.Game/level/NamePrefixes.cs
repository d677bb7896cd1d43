namespace Tallomir.Game.Level;

/// <summary>
/// Scene-object name prefixes that tell fish apart. Tests are ordinal prefix tests, so a template's
/// copies ("NewFishTarget7(Clone)") match the template's name.
/// </summary>
public static class NamePrefixes
{
    /// <summary>A fish of any numbered kind; the kind's digit follows.</summary>
    public const string NewFishTarget = "NewFishTarget";

    /// <summary>The spoiler fish, which is not a numbered kind.</summary>
    public const string NewSpoilerFish = "NewSpoilerFish";

    public const int FirstKind = 1;

    public const int LastKind = 9;

    // Made once: every credited kill tests a name against several kinds' prefixes.
    private static readonly string[] KindPrefixes = [.. Enumerable.Range(0, LastKind + 1).Select(kind => NewFishTarget + (char)('0' + kind))];

    /// <summary>The name prefix of fish kind <paramref name="kind"/> (1 to 9), e.g. "NewFishTarget7".</summary>
    public static string ForKind(int kind)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(kind, FirstKind);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(kind, LastKind);
        return KindPrefixes[kind];
    }

    /// <summary>
    /// The numbered kind (1 to 9) of the object named <paramref name="name"/>, or null when the name
    /// begins with none of the kinds' prefixes.
    /// </summary>
    public static int? KindOf(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!IsNumberedFish(name) || name.Length == NewFishTarget.Length)
        {
            return null;
        }

        int digit = name[NewFishTarget.Length] - '0';
        return digit is >= FirstKind and <= LastKind ? digit : null;
    }

    /// <summary>True for a name that begins with <see cref="NewFishTarget"/>.</summary>
    public static bool IsNumberedFish(string name) => name.StartsWith(NewFishTarget, StringComparison.Ordinal);

    /// <summary>True for a name that begins with <see cref="NewSpoilerFish"/>.</summary>
    public static bool IsSpoilerFish(string name) => name.StartsWith(NewSpoilerFish, StringComparison.Ordinal);
}
