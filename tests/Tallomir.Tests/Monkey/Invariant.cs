namespace Tallomir.Tests.Monkey;

/// <summary>A named rule the running game must keep; checked after every frame.</summary>
internal interface IInvariant
{
    string Name { get; }

    /// <summary>What is wrong now, or null while the rule holds.</summary>
    string? Check(GameView game);
}

/// <summary>An invariant that needs no memory of earlier frames.</summary>
internal sealed class Invariant(string name, Func<GameView, string?> check) : IInvariant
{
    public string Name { get; } = name;

    public string? Check(GameView game) => check(game);
}
