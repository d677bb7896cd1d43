using Tallomir.Game.Ads;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Ads;

/// <summary>The ad manager and its house network on the game harness, and the player's way through a shown ad.</summary>
internal static class AdFlow
{
    public static AdsManager Ads(this GameHarness world) => AdsManager.inst!;

    public static HouseAdNetwork House(this GameHarness world) => (HouseAdNetwork)world.Ads().Network!;

    /// <summary>Steps until the house network has loaded what was asked for (its load time and the frame that hands the notification over).</summary>
    public static void WaitForLoads(this GameHarness world) => world.StepSeconds(world.House().LoadSeconds + 0.05f);

    /// <summary>Waits out the shown ad's countdown and closes it with its close button.</summary>
    public static void WatchAndClose(this GameHarness world)
    {
        Assert.True(world.RunUntil(() => world.IsShown("AdCloseButton"), world.House().CountdownSeconds + 0.5f), "the ad's close button never showed");
        world.Click("AdCloseButton");
    }
}
