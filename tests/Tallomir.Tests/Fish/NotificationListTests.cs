/*
 * Tests the static ice and speed-up events through which the manager reaches the fish. Live fish
 * add a handler when active and drop it when deactivated or destroyed, so the invocation list must
 * match the fish that can still react. The speed-up event is raised just while an object tagged as
 * a piranha exists.
 */
using Tallomir.Game.Fish;
using Tallomir.Game.Level;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Fish;

[Collection(GameStaticsCollection.Name)]
public sealed class NotificationListTests
{
    private readonly GameHarness pond = FishPlay.Start();

    /// <summary>
    /// Counts handlers whose target is this fish; an event without handlers is null and counts as
    /// zero.
    /// </summary>
    private static int IceEntriesOf(Swimmer fish) =>
        GameManager.subscribemeForIce?.GetInvocationList().Count(entry => entry.Target == fish) ?? 0;

    [Fact]
    public void EveryLiveFishHoldsOneIceEntryAndAFishDeactivatedThenDestroyedLeavesTheOthersTheirs()
    {
        Swimmer gone = pond.Spawn(1, new(-2f, 0f));
        Swimmer paused = pond.Spawn(2, new(0f, 0f));
        Swimmer stays = pond.Spawn(3, new(2f, 0f));

        gone.Owner.SetActive(false);
        pond.Scene.Destroy(gone.Owner);
        paused.Owner.SetActive(false);
        paused.Owner.SetActive(true);
        // The entry is already gone; removing it again must not disturb the others.
        GameManager.subscribemeForIce -= gone.StopMoving;
        pond.Step();

        Assert.Equal((0, 1, 1), (IceEntriesOf(gone), IceEntriesOf(paused), IceEntriesOf(stays)));
        pond.Manager.IceAttack();
        Assert.True(paused.isfreeze);
        Assert.True(stays.isfreeze);
    }

    [Fact]
    public void TheIcePowerWithNoFishOnScreenDoesNothing()
    {
        pond.Manager.IceAttack();

        Assert.Null(GameManager.subscribemeForIce);
        Assert.Empty(pond.Scene.Log.FirstExceptions);
    }

    [Fact]
    public void AShotMakesEveryRegistrationDashButOnlyWhileSomeObjectIsTaggedPirana()
    {
        int dashes = 0;
        void Dash() => dashes++;
        GameManager.subscribemeForSpeedUp += Dash;
        GameManager.subscribemeForSpeedUp += Dash;

        pond.Manager.SpeedUp();
        Assert.Equal(0, dashes);

        pond.Scene.Create("Piranha").Tag = Tags.Pirana;
        pond.Manager.SpeedUp();
        Assert.Equal(2, dashes);

        GameManager.subscribemeForSpeedUp -= Dash;
        // A new lambda matches no registration, so nothing is removed; one `Dash` remains and the
        // count goes from 2 to 3.
        GameManager.subscribemeForSpeedUp -= () => { };
        pond.Manager.SpeedUp();
        Assert.Equal(3, dashes);
    }
}
