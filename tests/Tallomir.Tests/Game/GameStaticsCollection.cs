namespace Tallomir.Tests.Game;

/// <summary>The game keeps process-wide statics, so its tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStaticsCollection
{
    public const string Name = "Game statics";
}
