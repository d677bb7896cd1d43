using static System.FormattableString;

namespace Tallomir.Game.Level;

/// <summary>
/// What makes a level playable, beyond the shape of its fields: real fish kinds, star thresholds in
/// order, a limit that ends the level, kill targets the level's fish can meet, and visitors that
/// actually arrive.
/// </summary>
internal static class LevelRules
{
    /// <summary>Target slots 1, 2 and 3.</summary>
    public const int SlotCount = 3;

    /// <summary>The first rule <paramref name="level"/> breaks, or null; <paramref name="inBonusList"/> tells which list holds it.</summary>
    public static string? FirstProblem(LevelRecord level, bool inBonusList) =>
        ListMembership(level, inBonusList)
        ?? FishKinds(level)
        ?? Thresholds(level)
        ?? Limit(level)
        ?? KillTargets(level)
        ?? Visitor("wantspoilerfish", level.Wantspoilerfish, "spoilerspawntime", level.Spoilerspawntime, "spoilerspawncount", level.Spoilerspawncount)
        ?? Visitor("wantOctopus", level.WantOctopus, "Octopusspawntime", level.Octopusspawntime, "Octopusspawncount", level.Octopusspawncount);

    /// <summary>Selection overwrites the flag; authoring it to match its list keeps the file honest.</summary>
    private static string? ListMembership(LevelRecord level, bool inBonusList) =>
        level.Isbonuslevel == inBonusList
            ? null
            : $"isbonuslevel ({Text(level.Isbonuslevel)}) must be {Text(inBonusList)} in the {(inBonusList ? "bonus" : "regular")} list";

    private static string? FishKinds(LevelRecord level)
    {
        if (level.FishPrefabs.Count == 0)
        {
            return "FishPrefabs must list at least one fish kind";
        }

        int index = level.FishPrefabs.FindIndex(kind => kind is < NamePrefixes.FirstKind or > NamePrefixes.LastKind);
        return index < 0
            ? null
            : Invariant($"FishPrefabs entry {index + 1} ({level.FishPrefabs[index]}) must be a fish kind from {NamePrefixes.FirstKind} to {NamePrefixes.LastKind}");
    }

    private static string? Thresholds(LevelRecord level)
    {
        int min = level.MinPointtoclearlevel;
        if (min <= 0)
        {
            return Invariant($"minPointtoclearlevel ({min}) must be positive");
        }

        if (level.Onestarmin != min)
        {
            return Invariant($"onestarmin ({level.Onestarmin}) must equal minPointtoclearlevel ({min}): clearing the level earns the first star");
        }

        return NotBelow("twostarmin", level.Twostarmin, "minPointtoclearlevel", min)
            ?? NotBelow("threestarmin", level.Threestarmin, "twostarmin", level.Twostarmin);
    }

    private static string? NotBelow(string name, int value, string floorName, int floor) =>
        value >= floor ? null : Invariant($"{name} ({value}) must not be below {floorName} ({floor})");

    private static string? Limit(LevelRecord level)
    {
        if (level.Istimerlevel)
        {
            return level.Leveltime > 0 ? null : Invariant($"leveltime ({level.Leveltime}) must be positive on a timer level");
        }

        return level.ArrowShotCount > 0 ? null : Invariant($"ArrowShotCount ({level.ArrowShotCount}) must be positive on an arrow level");
    }

    private static string? KillTargets(LevelRecord level)
    {
        List<int> counts = level.Specificfishkillcounter;
        if (counts.Count != SlotCount)
        {
            return Invariant($"Specificfishkillcounter must hold {SlotCount} entries, not {counts.Count}");
        }

        int negative = counts.FindIndex(count => count < 0);
        if (negative >= 0)
        {
            return Invariant($"Specificfishkillcounter entry {negative + 1} ({counts[negative]}) must not be negative");
        }

        bool asksForKills = counts.Exists(count => count > 0);
        if (!level.UseFishkillcount)
        {
            return asksForKills ? "Specificfishkillcounter asks for kills but useFishkillcount is false" : null;
        }

        return asksForKills ? SlotKinds(level) : "useFishkillcount is set but no Specificfishkillcounter entry asks for kills";
    }

    /// <summary>
    /// Once two slots are met, new fish turn to the kind of a slot still open, also one without a
    /// target, so every slot's kind must swim in the level. A kill counts for the first slot of its
    /// kind, even one without a target, so a slot with a target must not repeat an earlier slot's kind.
    /// </summary>
    private static string? SlotKinds(LevelRecord level)
    {
        LevelDetails.FishTarget[] kinds = [level.Elementfish1, level.Elementfish2, level.Elementfish3];
        List<int> counts = level.Specificfishkillcounter;
        for (int slot = 0; slot < SlotCount; slot++)
        {
            if (!level.FishPrefabs.Contains(LevelDetails.KindNumber(kinds[slot])))
            {
                return $"elementfish{slot + 1} ({kinds[slot]}) must be one of FishPrefabs";
            }

            int earlier = EarlierSlotOfKind(kinds, slot);
            if (counts[slot] > 0 && earlier >= 0)
            {
                return $"elementfish{slot + 1} ({kinds[slot]}) repeats elementfish{earlier + 1}, which takes all of its kills";
            }
        }

        return null;
    }

    private static int EarlierSlotOfKind(LevelDetails.FishTarget[] kinds, int slot)
    {
        for (int earlier = 0; earlier < slot; earlier++)
        {
            if (kinds[earlier] == kinds[slot])
            {
                return earlier;
            }
        }

        return -1;
    }

    private static string? Visitor(string switchName, bool wanted, string timeName, float time, string countName, int count)
    {
        if (!wanted)
        {
            return null;
        }

        if (time <= 0)
        {
            return Invariant($"{timeName} ({time}) must be positive when {switchName} is set");
        }

        return count >= 0 ? null : Invariant($"{countName} ({count}) must not be negative when {switchName} is set");
    }

    private static string Text(bool value) => value ? "true" : "false";
}
