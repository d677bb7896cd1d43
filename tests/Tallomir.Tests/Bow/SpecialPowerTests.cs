/*
 * Exercises the bow's auto shot, lightning, laser and shield in a running level. A test sets up
 * the level, stock and fish, starts a power by its method or its button, then steps the world and
 * reads the state from the bow, its buttons or the dump. Timed powers are checked on both sides of
 * their duration where the exact end matters. The auto shot's stock lives in the static
 * Globals.G_Auto, so tests set it after the level has started and before they fire.
 */
using System.Numerics;
using Tallomir.Game.Bow;
using Tallomir.Game.Content.Play;
using Tallomir.Game.Level;
using Tallomir.Platform.Rendering;
using Tallomir.Tests.Game;
using Tallomir.Tests.Hits;

namespace Tallomir.Tests.Bow;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which keeps the static
/// stock from being changed by a neighbour in the middle of a test.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SpecialPowerTests : BowTest
{
    private ArrowRotate Bow => World.Bow;

    /// <summary>
    /// A count of 2 gives three launches, hence two gaps to measure. The whole volley costs one
    /// from the stock, not one per arrow.
    /// </summary>
    [Fact]
    public void TheAutoShotFiresItsCountAndOneMoreArrowsEightTenthsOfASecondApart()
    {
        World.PlayArrowLevel(index: 25);
        World.SpawnStill(1, new Vector2(-3f, 1f));
        Globals.G_Auto = 1;
        Bow.AutometicShotCount = 2;
        int arrowsBefore = World.Manager.arrowcount;
        var launches = new List<double>();

        Bow.AutomaticShot();
        // The first frame is let through whatever IsAutoOn says. After that the loop ends when the
        // volley does, and 300 frames cap it if the volley never finishes.
        for (int frame = 0; frame < 300 && (Bow.IsAutoOn || frame == 0); frame++)
        {
            World.Step();
            // A launch is seen as a drop in the arrow count. Two arrows leaving in one frame would
            // be recorded with the same time, and their zero gap would then fail the range check.
            while (arrowsBefore - World.Manager.arrowcount > launches.Count)
            {
                launches.Add(World.Scene.Time.Now);
            }
        }

        Assert.Equal(3, launches.Count);
        Assert.All(launches.Zip(launches.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, ArrowRotate.AutoShotPause, ArrowRotate.AutoShotPause + 0.2));
        Assert.False(Bow.IsAutoOn);
        Assert.True(Bow.automaticbtn!.Interactable);
        Assert.Equal(0, Globals.G_Auto);
        Assert.Equal(ArrowRotate.AutoForce, Bow.Force);
    }

    /// <summary>
    /// The two refusals are kept apart: level index 24 with stock shows the locked notice, and
    /// index 25 without stock opens the store. Neither may spend stock or start firing.
    /// </summary>
    [Theory]
    [InlineData(24, 1, true, false)]
    [InlineData(25, 0, false, true)]
    public void TheAutoShotIsRefusedBeforeLevelIndex25AndSendsToTheStoreWithoutStock(int level, int stock, bool locked, bool store)
    {
        World.PlayArrowLevel(index: level);
        Globals.G_Auto = stock;

        Bow.AutomaticShot();
        World.Step();

        // The text must match and the notice must have some opacity, so a matching message that
        // cannot be seen does not count.
        Assert.Equal(locked, World.NoticeText.Text == ArrowRotate.LockedPowerMessage(GameManager.AutoShotOpensAt) && World.Notice.Alpha > 0f);
        Assert.Equal(store, World.Manager.StorePopUp!.ActiveSelf);
        Assert.Equal(stock, Globals.G_Auto);
        Assert.False(Bow.IsAutoOn);
    }

    [Theory]
    [InlineData("NewFishTarget3", 2)]
    [InlineData("", BowBuilder.BoltCount)]
    public void LightningStrikesEveryLiveFishOfTheKindUpToTheBoltsAndKillsThemTwoSecondsLater(string name, int struck)
    {
        World.PlayArrowLevel();
        for (int i = 0; i < 5; i++)
        {
            World.SpawnStill(1, new Vector2(-4f + i, 2f));
        }

        World.SpawnStill(3, new Vector2(-2f, -2f));
        World.SpawnStill(3, new Vector2(0f, -2f));
        World.SpawnStill(4, new Vector2(2f, -2f));
        World.SpawnStill(4, new Vector2(3f, -2f));

        // Nine fish are present: five of kind 1 and two each of kinds 3 and 4. The named case
        // strikes the two of kind 3, and the other expects as many strikes as there are bolts.
        Bow.ActivateLightningShock(Vector3.Zero, name);
        World.Step();
        Assert.Equal(struck, Bow.BoltsShown);
        // More than two points means the bolt is not just a straight line between its ends.
        Assert.All(Bow.lightobj.Where(bolt => bolt.ActiveSelf), bolt => Assert.True(bolt.Get<LineRenderer>()!.Points.Count > 2));
        // One frame after the strike all nine are still alive, so the kill must come from the
        // delay that is stepped below.
        Assert.Equal(9, DeadFish() + World.Manager.instantiatedfish.Count);
        Assert.Equal(0, DeadFish());

        World.StepSeconds(ArrowRotate.LightningSeconds + 0.05f);

        Assert.Equal(struck, DeadFish());
        Assert.Equal(0, Bow.BoltsShown);
    }

    [Fact]
    public void TheLaserBeamStopsAtTheFirstFishInLineAndRunsFifteenSeconds()
    {
        World.PlayArrowLevel();
        float y = World.Bow.Transform.Position.Y;
        World.SpawnStill(2, new Vector2(1f, y));
        World.SpawnStill(2, new Vector2(-4f, y));
        // At the rest aim the beam runs level, along the height at which both fish were placed.
        World.Bow.Transform.Rotation = BowBuilder.RestAim;

        World.Click(nameof(GameManager.laserAttack));
        World.Step(2);

        LineRenderer beam = Bow.laser!.lr!;
        Assert.True(beam.IsVisible);
        // The beam comes from the right and ends between 1 and 3, at the nearer fish, well short
        // of the one at -4.
        Assert.InRange(beam.Points[1].X, 1f, 3f);
        Assert.Equal(y, beam.Points[1].Y, 3);
        Assert.False(Bow.laserbtn!.Interactable);

        World.StepSeconds(Laser.LaserSeconds);
        Assert.False(Bow.laser.islaserOn);
        Assert.False(beam.IsVisible);
        // The end of the beam does not give the button back.
        Assert.False(Bow.laserbtn.Interactable);
    }

    [Fact]
    public void ABeamThatMeetsNoFishEndsAtItsFarPoint()
    {
        World.PlayArrowLevel();

        Bow.ActivateLaser();
        World.Step();

        Assert.Equal(Bow.laser!.Laserhit!.Position, Bow.laser.lr!.Points[1]);
    }

    [Fact]
    public void TheShieldLastsSevenSecondsAndItsButtonStaysOffUntilARestart()
    {
        World.PlayArrowLevel();

        World.Click(nameof(ArrowRotate.Shieldbtn));
        // Checks 0.1 seconds before the end, then 0.1 seconds after it, which pins the duration
        // from both sides.
        World.StepSeconds(ArrowRotate.ShieldSeconds - 0.1f);
        Assert.True(Bow.IsShieldOn);
        Assert.Equal(Tags.Shield, Bow.ShieldObj!.Tag);

        World.StepSeconds(0.2f);
        Assert.False(Bow.IsShieldOn);
        Assert.False(Bow.Shieldbtn!.Interactable);
        World.Shoot(new Vector2(0.2f, 0f));
        Assert.False(Bow.Shieldbtn.Interactable);

        World.Manager.Restart();
        Assert.True(Bow.Shieldbtn.Interactable);
        Assert.False(Bow.IsShieldOn);
    }

    [Fact]
    public void TheStateDumpSaysWhichPowersAreRunning()
    {
        World.PlayArrowLevel();
        Bow.ActivateShield();
        Bow.ActivateLaser();
        World.Step();

        var powers = BowStateSection.Read(World.Scene)!["powers"]!;

        Assert.Equal((false, 0, true, true), ((bool)powers["autoShot"]!, (int)powers["lightningBolts"]!, (bool)powers["laser"]!, (bool)powers["shield"]!));
    }

    /// <summary>
    /// Dead fish are told by their tag, so they have to be in the scene still when they are
    /// counted.
    /// </summary>
    private int DeadFish() => World.FishNamed("").Count(fish => fish.Tag == Tags.DeadFish);
}
