using Tallomir.Tests.Game;

namespace Tallomir.Tests.Bow;

/// <summary>
/// Base of the bow's test classes: a fresh <see cref="BowWorld"/> per test, after the game's statics
/// were reset, and at the end no error or exception logged by any callback (the engine logs them
/// and goes on, so a test would not see them otherwise).
/// </summary>
public abstract class BowTest : GameStaticsTest, IDisposable
{
    private protected BowTest() => World = new BowWorld();

    private protected BowWorld World { get; }

    public void Dispose()
    {
        Assert.Empty(World.Problems);
        GC.SuppressFinalize(this);
    }
}
