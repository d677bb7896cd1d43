namespace Tallomir.EndToEnd;

/// <summary>What a window moment's data folder holds before the game starts.</summary>
public enum MomentStore
{
    /// <summary>Nothing: the game starts on a fresh store.</summary>
    Fresh,

    /// <summary>
    /// A player through the first ten levels with three stars each, the first three bonus levels
    /// open, ten blast and ten smart arrows in stock and the ads off, so a bonus level plays at
    /// once and takes every power.
    /// </summary>
    Stocked,

    /// <summary>
    /// <see cref="Stocked"/>, but through the first 35 levels: the octopus levels from 21 and the
    /// spoiler fish's levels from 36 play at once.
    /// </summary>
    Veteran,
}
