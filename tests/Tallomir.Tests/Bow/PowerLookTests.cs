/*
 * Checks the line renderers that decorate arrows, the laser and lightning bolts. Each test starts
 * an effect, steps frames so the lines can pick up its points, compares them with the line or
 * arrow they follow, and then ends the effect to see them hidden. Decorations are found as
 * children of the object they dress, so the tests depend on that hierarchy and on some child
 * names.
 */
using System.Numerics;
using Tallomir.Game.Bow;
using Tallomir.Game.Fish;
using Tallomir.Game.Level;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Tests.Game;
using Tallomir.Tests.Hits;

namespace Tallomir.Tests.Bow;

/// <summary>The lines that dress the bow's shots and powers follow what they dress, and go with it.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class PowerLookTests : BowTest
{
    private ArrowRotate Bow => World.Bow;

    [Fact]
    public void AnArrowTrailsAStreakFromItsNockOnlyWhileItFlies()
    {
        World.PlayArrowLevel();
        // The still fish gives the arrow something to hit, which is what ends its flight later on.
        Swimmer fish = World.SpawnStill(1, new Vector2(0f, -0.7f));
        SceneObject arrow = Assert.Single(World.Nocked);
        World.Step();
        Assert.False(Trail(arrow).IsVisible);

        World.ShootWorld(new Vector2(1.5f, 0f));
        World.Step(3);

        LineRenderer trail = Trail(arrow);
        Assert.True(trail.IsVisible, $"destroyed {arrow.IsDestroyed} parent {arrow.Parent?.Name} enabled {trail.Enabled} active {trail.Owner.ActiveInHierarchy} body {arrow.Get<Tallomir.Platform.Physics.Rigidbody>()?.IsKinematic}");
        // Trail points are compared with an offset on the arrow, not a scene position, so the
        // streak starts at the nock wherever the arrow is.
        Assert.Equal(trail.Owner.Get<ArrowTrail>()!.NockOffset, trail.Points[0]);
        Assert.True(trail.Points.Count > 2);
        Assert.True(trail.Points[^1].X < trail.Points[0].X, "The streak runs back from the nock.");

        Assert.True(World.RunUntil(() => fish.Owner.Tag == Tags.DeadFish));
        // The trail gets one more frame to react to the hit before it is checked.
        World.Step();
        Assert.False(Trail(arrow).IsVisible);
    }

    [Fact]
    public void TheLaserGlowAndCoreRunAlongTheBeamAndGoWithIt()
    {
        World.PlayArrowLevel();
        Bow.ActivateLaser();
        World.Step(2);

        LineRenderer beam = Bow.laser!.lr!;
        // The beam's own line is not among its children, and OfType drops children without a
        // LineRenderer, leaving just the lines that copy the beam.
        List<LineRenderer> echoes = [.. beam.Owner.Transform.Children.Select(child => child.Owner.Get<LineRenderer>()).OfType<LineRenderer>()];
        Assert.Equal(3, echoes.Count);
        Assert.All(echoes, echo =>
        {
            Assert.True(echo.IsVisible);
            Assert.Equal(beam.Points, echo.Points);
        });

        World.StepSeconds(Laser.LaserSeconds);
        Assert.All(echoes, echo => Assert.False(echo.IsVisible));
    }

    [Fact]
    public void EachBoltGlowsAlongItsPathAndForksFromItsKinks()
    {
        World.PlayArrowLevel();
        World.SpawnStill(1, new Vector2(-4f, 2f));
        World.SpawnStill(1, new Vector2(-1f, -2f));

        Bow.ActivateLightningShock(Vector3.Zero, "");
        World.Step();

        // Two fish were spawned, so two bolts should be active; the inactive ones in lightobj are
        // left out.
        List<SceneObject> shown = [.. Bow.lightobj.Where(bolt => bolt.ActiveSelf)];
        Assert.Equal(2, shown.Count);
        foreach (SceneObject bolt in shown)
        {
            LineRenderer path = bolt.Get<LineRenderer>()!;
            Assert.Equal(path.Points, Child(bolt, "BoltGlow").Points);
            BoltFork[] forks = [.. bolt.Transform.Children.Select(child => child.Owner.Get<BoltFork>()).OfType<BoltFork>()];
            Assert.Equal(2, forks.Length);
            Assert.All(forks, fork =>
            {
                LineRenderer line = fork.Owner.Get<LineRenderer>()!;
                Assert.True(line.IsVisible);
                // Kink is an index into the bolt's points, so a fork must begin exactly on that
                // bend. Its Steps segments need Steps + 1 points.
                Assert.Equal(path.Points[fork.Kink], line.Points[0]);
                Assert.Equal(BoltFork.Steps + 1, line.Points.Count);
            });
        }

        // The bolts were collected while active, so their glows can still be reached once the
        // lightning is over.
        World.StepSeconds(ArrowRotate.LightningSeconds + 0.05f);
        Assert.All(shown, bolt => Assert.False(Child(bolt, "BoltGlow").IsVisible));
    }

    private static LineRenderer Trail(SceneObject arrow) => Child(arrow, "Trail");

    /// <summary>
    /// Single throws if the name is missing or occurs twice, so a renamed or duplicated child fails
    /// the test here.
    /// </summary>
    private static LineRenderer Child(SceneObject owner, string name) =>
        owner.Transform.Children.Select(child => child.Owner).Single(child => child.Name == name).Get<LineRenderer>()!;
}
