namespace Tallomir.Game.Progress;

/// <summary>
/// The progress document: every regular and bonus level's entry, in index order, and a few values
/// written on every save that nothing reads back. Stored as compact JSON, members in this order.
/// </summary>
public sealed class AllLevel
{
    /// <summary>The regular levels; index = level index.</summary>
    public List<LevelAchivements> alllevel { get; set; } = [];

    /// <summary>The bonus levels; index = bonus index.</summary>
    public List<LevelAchivements> Bonusevel { get; set; } = [];

    /// <summary>Written by every save; null in a new or migrated document.</summary>
    public Inventory? inventory { get; set; }

    /// <summary>The stored rate-us status was "rated and rewarded".</summary>
    public bool isRateUs { get; set; }

    /// <summary>The stored share time; "" in a new document, null after a migration.</summary>
    public string? oldtime { get; set; }
}
