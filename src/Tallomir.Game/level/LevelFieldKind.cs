namespace Tallomir.Game.Level;

/// <summary>What a field of a level in the table file holds.</summary>
internal enum LevelFieldKind
{
    /// <summary>A string.</summary>
    Text,

    /// <summary>true or false.</summary>
    Flag,

    /// <summary>A number that fits an <see cref="int"/>.</summary>
    WholeNumber,

    /// <summary>A finite number that fits a <see cref="float"/>.</summary>
    Number,

    /// <summary>A list of whole numbers.</summary>
    WholeNumbers,

    /// <summary>The exact name of a <see cref="LevelDetails.FishTarget"/>, e.g. "FishType4".</summary>
    FishTarget,
}
