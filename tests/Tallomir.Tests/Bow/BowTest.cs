using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Bow;

/// <summary>
/// Base of the bow's test classes: the real game per test with the main menu up (no level played
/// yet), and at the end no error or exception logged by any callback (the engine logs them and
/// goes on, so a test would not see them otherwise).
/// </summary>
public abstract class BowTest : IDisposable
{
    private protected BowTest()
    {
        World = new GameHarness();
        World.SkipSplash();
    }

    private protected GameHarness World { get; }

    public void Dispose()
    {
        Assert.Empty(World.Problems);
        GC.SuppressFinalize(this);
    }
}
