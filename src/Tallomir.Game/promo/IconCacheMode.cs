namespace Tallomir.Game.Promo;

/// <summary>How an icon load uses the cache folder.</summary>
public enum IconCacheMode
{
    /// <summary>Always downloads; nothing is written.</summary>
    NoCache = 0,

    /// <summary>Uses the cached file when present; otherwise downloads and writes it.</summary>
    UseCached = 1,

    /// <summary>Always downloads and overwrites the cached file.</summary>
    Replace = 2,
}
