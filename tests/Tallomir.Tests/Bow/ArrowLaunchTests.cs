/*
 * Checks what happens to arrows at launch and in flight: their velocity, their removal, their
 * turning, and what the state dump says of the bow. The constructor stocks three triple shots and
 * opens the level at which they become available. Tests then either nock, pull and launch step by
 * step or let World.Shoot do it all, and find the arrows through World.Nocked and World.InFlight.
 * Angles are in degrees, with 180 pointing left, the way the bow shoots.
 */
using System.Numerics;
using Tallomir.Game.Bow;
using Tallomir.Game.Level;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Scenes;
using Tallomir.Tests.Game;

namespace Tallomir.Tests.Bow;

[Collection(GameStaticsCollection.Name)]
public sealed class ArrowLaunchTests : BowTest
{
    public ArrowLaunchTests()
    {
        Globals.G_TrippleCount = 3;
        World.PlayArrowLevel(ArrowRotate.TrippleOpensAt);
    }

    [Theory]
    [InlineData(ArrowModes.Normal, new[] { 0f }, 3)]
    [InlineData(ArrowModes.Triple, new[] { 15f, 0f, -15f }, 2)]
    public void ALaunchedArrowLeavesAt50TimesForceAlongItsAim(int mode, float[] fan, int triplesLeft)
    {
        World.Bow.ChangeMode(mode);
        World.Step();
        World.Pull(new Vector2(0.15f, -0.1f));
        // Taken before the launch, since a launched arrow loses its parent. The order must match
        // fan: for a triple shot aim + 15, aim and aim - 15.
        List<SceneObject> nocked = World.Nocked;
        float aim = World.Bow.Transform.Rotation;

        if (mode == ArrowModes.Triple)
        {
            World.Bow.ShootArrowPower2();
        }
        else
        {
            World.Bow.ShootArrowPower1();
        }

        Assert.Equal(fan.Length, nocked.Count);
        for (int i = 0; i < fan.Length; i++)
        {
            SceneObject arrow = nocked[i];
            Assert.Null(arrow.Parent);
            Assert.True(arrow.Get<BoxCollider>()!.Enabled);
            AssertVelocity(arrow, aim + fan[i], ArrowRotate.ImpulsePerForce * World.Bow.Force);
        }

        Assert.Equal(triplesLeft, Globals.G_TrippleCount);
        Assert.Equal(triplesLeft, World.Manager.TrippleArrowCount);
        // After the launch the string's line must be back at its saved point instead of staying
        // where the pull left it.
        Assert.Equal(World.Bow.SafeBowStringPointTransformtemp[1]!.Position, World.Bow.lr!.Points[1]);
    }

    [Fact]
    public void AnAutoLaunchUsesForceOneAndAHalfAndKeepsIt()
    {
        SceneObject arrow = Assert.Single(World.Nocked);

        World.Bow.ShootArrowAuto();

        // 50 times a force of 1.5 is 75, and 180 degrees makes the velocity (-75, 0).
        AssertVelocity(arrow, 180f, 75f);
        Assert.Equal(ArrowRotate.AutoForce, World.Bow.Force);
        // Once the delay has passed a new arrow is nocked, and that must not reset Force.
        World.StepSeconds(ArrowRotate.NockDelay);
        Assert.Single(World.Nocked);
        Assert.Equal(ArrowRotate.AutoForce, World.Bow.Force);
    }

    [Fact]
    public void AnArrowThatLeavesThePlayFieldIsRemoved()
    {
        World.Shoot(new Vector2(0.15f, 0f));
        SceneObject flying = Assert.Single(World.InFlight);
        Assert.True(flying.Transform.Position.X < World.Manager.bow!.Transform.Position.X);

        World.StepSeconds(2f);

        Assert.True(flying.IsDestroyed);
        Assert.Empty(World.InFlight);
        // The arrow nocked since the shot must survive, so only the one that left the field is
        // removed.
        Assert.Single(World.Nocked);
    }

    [Fact]
    public void AFlyingArrowTurnsDownAlongItsArc()
    {
        World.Shoot(new Vector2(0.15f, -0.1f));
        float launchAim = World.Bow.Transform.Rotation;
        World.StepSeconds(0.3f);

        SceneObject flying = Assert.Single(World.InFlight);
        Vector2 velocity = flying.Get<Rigidbody>()!.LinearVelocity;
        float heading = MathF.Atan2(velocity.Y, velocity.X) * 180f / MathF.PI;
        Assert.InRange(flying.Transform.Rotation, heading - 1f, heading + 1f);
        // The arrow leaves up and to the left, so falling turns its heading from below 180 towards
        // 180, and the angle grows.
        Assert.True(flying.Transform.Rotation > launchAim + 5f);
    }

    [Fact]
    public void TheStateDumpReportsTheBow()
    {
        World.Shoot(new Vector2(0.15f, 0f));

        var section = BowStateSection.Read(World.Scene)!;

        Assert.Equal(180f, (float)section["rotation"]!);
        Assert.Equal(World.Bow.Force, (float)section["Force"]!);
        Assert.Equal(ArrowModes.Normal, (int)section["currentpower"]!);
        // A new arrow is already nocked while the first is still in flight, so both this flag and
        // the flight count are set.
        Assert.True((bool)section["isarrowspawned"]!);
        Assert.Equal(1, (int)section["arrowsInFlight"]!);
        Assert.Equal(3, (int)section["TrippleArrowCount"]!);
        Assert.Null(BowStateSection.Read(new TestWorld().Scene));
    }

    /// <summary>
    /// Compares both components to three decimals, because the sine and cosine of a float angle are
    /// not exact: at 180 degrees the sine is only close to zero.
    /// </summary>
    private static void AssertVelocity(SceneObject arrow, float degrees, float speed)
    {
        float radians = degrees * MathF.PI / 180f;
        Vector2 velocity = arrow.Get<Rigidbody>()!.LinearVelocity;
        Assert.Equal(speed * MathF.Cos(radians), velocity.X, 3);
        Assert.Equal(speed * MathF.Sin(radians), velocity.Y, 3);
    }
}
