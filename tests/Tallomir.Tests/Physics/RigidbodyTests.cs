/*
 * Checks how a Rigidbody moves under impulses, gravity, spin, frozen axes, kinematic motion and
 * direct writes to its transform. Tests set the body up first, step the stage's time and compare
 * the result with values worked out by hand. They do not assume how many physics ticks fit into a
 * StepSeconds call: where time must be exact, a ContactJournal serves as a clock, and its Ticks
 * times 0.02 s is the simulated time. The journal counts only from when it is added, so it goes on
 * before stepping.
 */
using System.Numerics;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// Downward acceleration at gravity scale 1, in units per second squared; the sign is added
    /// where it is used.
    /// </summary>
    private const float Gravity = 9.81f;

    /// <summary>
    /// Size and scale vary while the expected velocities do not: mass comes from the Rigidbody and
    /// never from the area of its colliders.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.2f, 1f)]
    [InlineData(3f, 0.5f, 1f)]
    [InlineData(6f, 6f, 1f)]
    [InlineData(1f, 1f, 4f)]
    public void ImpulseChangesVelocityAtOnceByImpulseOverMass(float width, float height, float scale)
    {
        var stage = new PhysicsStage();
        SceneObject box = stage.Scene.Create("box");
        box.Transform.LocalScale = new Vector2(scale);
        var body = box.Add<Rigidbody>();
        box.Add(new BoxCollider { Size = new Vector2(width, height) });
        box.Add(new CircleCollider { Radius = width, Offset = new Vector2(width, 0f) });

        Assert.Equal(1f, body.Mass);
        Assert.Equal(1f, body.GravityScale);
        body.AddImpulse(new Vector2(2f, 0f));
        Assert.Equal(new Vector2(2f, 0f), body.LinearVelocity);

        body.Mass = 4f;
        // The impulse adds to the velocity already there: 2 / 4 = 0.5 upwards, while the 2 gained
        // across at mass 1 stays as it was.
        body.AddImpulse(new Vector2(0f, 2f));
        Assert.Equal(new Vector2(2f, 0.5f), body.LinearVelocity);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(-0.25f)]
    public void GravityScaleScalesTheFall(float gravityScale)
    {
        var stage = new PhysicsStage();
        SceneObject ball = stage.Box("ball", new Vector2(1f, 2f), Vector2.One);
        ball.Get<Rigidbody>()!.GravityScale = gravityScale;
        ContactJournal clock = PhysicsStage.Journal(ball);

        stage.World.StepSeconds(1f);

        // For 50 ticks this is 1 s, so scale 0.5 gives -4.905 and scale -0.25 gives +2.4525, a
        // rise.
        float seconds = clock.Ticks * 0.02f;
        float expectedVelocity = -Gravity * gravityScale * seconds;
        Assert.Equal(expectedVelocity, ball.Get<Rigidbody>()!.LinearVelocity.Y, 0.01f);
        Assert.Equal(0f, ball.Get<Rigidbody>()!.LinearVelocity.X);
        Assert.Equal(1f, ball.Transform.Position.X);
        // Without gravity the ball must not drift at all. Otherwise only the direction is checked,
        // since the exact distance depends on how the engine integrates each tick.
        if (gravityScale == 0f)
        {
            Assert.Equal(new Vector2(1f, 2f), ball.Transform.Position);
        }
        else
        {
            Assert.Equal(MathF.Sign(expectedVelocity), MathF.Sign(ball.Transform.Position.Y - 2f));
        }
    }

    [Fact]
    public void AngularVelocityIsInDegreesPerSecondAndTurnsTheTransform()
    {
        var stage = new PhysicsStage();
        SceneObject wheel = stage.Box("wheel", Vector2.Zero, Vector2.One);
        var body = wheel.Get<Rigidbody>()!;
        body.GravityScale = 0f;
        // Any drag would slow the spin during the second and break both the velocity and the angle
        // check.
        body.AngularDrag = 0f;
        body.AngularVelocity = 90f;
        Assert.Equal(90f, body.AngularVelocity, 0.001f);
        ContactJournal clock = PhysicsStage.Journal(wheel);

        stage.World.StepSeconds(1f);

        Assert.Equal(90f, body.AngularVelocity, 0.001f);
        Assert.Equal(90f * clock.Ticks * 0.02f, wheel.Transform.Rotation, 0.01f);
    }

    [Theory]
    [InlineData(BodyConstraints.None, true)]
    [InlineData(BodyConstraints.FreezeRotation, false)]
    public void BoxLandingOnAnEdgeTipsOverUnlessRotationIsFrozen(BodyConstraints constraints, bool tips)
    {
        var stage = new PhysicsStage();
        stage.Box("ledge", Vector2.Zero, Vector2.One, fixedInPlace: true);
        // The box spans x 0.35 to 1.35 and the ledge ends at 0.5, so only 0.15 of it is supported
        // and its centre hangs past the edge. It falls 0.5 before landing, which leaves over half
        // a second to tip.
        SceneObject box = stage.Box("box", new Vector2(0.85f, 1.5f), Vector2.One);
        box.Get<Rigidbody>()!.Constraints = constraints;

        stage.World.StepSeconds(1f);

        Assert.Equal(tips, MathF.Abs(box.Transform.Rotation) > 5f);
        if (!tips)
        {
            Assert.Equal(0f, box.Transform.Rotation);
        }
    }

    [Theory]
    [InlineData(BodyConstraints.FreezePositionX, false, true)]
    [InlineData(BodyConstraints.FreezePositionY, true, false)]
    [InlineData(BodyConstraints.FreezePosition, false, false)]
    public void FrozenAxesStayPut(BodyConstraints constraints, bool movesAcross, bool falls)
    {
        var stage = new PhysicsStage();
        SceneObject box = stage.Box("box", new Vector2(1f, 1f), Vector2.One);
        var body = box.Get<Rigidbody>()!;
        body.Constraints = constraints;
        // In half a second this carries a free box from 1 to 2.5, and gravity drops it about 1.2,
        // from 1 to just below 0; the limits of 2 and 0 below tell moving from frozen.
        body.LinearVelocity = new Vector2(3f, 0f);

        stage.World.StepSeconds(0.5f);

        Assert.Equal(movesAcross, box.Transform.Position.X > 2f);
        Assert.Equal(falls, box.Transform.Position.Y < 0f);
        if (!movesAcross)
        {
            Assert.Equal(1f, box.Transform.Position.X);
        }
    }

    [Fact]
    public void KinematicBodyIgnoresGravityMovesByItsVelocityAndFollowsItsParent()
    {
        var stage = new PhysicsStage();
        SceneObject glider = stage.Box("glider", Vector2.Zero, Vector2.One);
        var body = glider.Get<Rigidbody>()!;
        body.IsKinematic = true;
        body.LinearVelocity = new Vector2(1f, 0f);
        ContactJournal clock = PhysicsStage.Journal(glider);
        SceneObject fish = stage.Scene.Create("fish");
        SceneObject arrow = stage.Box("arrow", Vector2.Zero, new Vector2(0.5f, 0.1f));
        arrow.Transform.SetParent(fish.Transform);
        // Set after SetParent, so the 3 is measured from the fish. Moving the fish to x = -4 must
        // then take the arrow's collider to (-4, 3).
        arrow.Transform.LocalPosition = new Vector2(0f, 3f);
        arrow.Get<Rigidbody>()!.IsKinematic = true;

        stage.World.StepSeconds(1f);
        fish.Transform.Position = new Vector2(-4f, 0f);
        stage.World.Step();

        // The extra step after moving the fish also moves the glider; the clock counts it, so the
        // sum still holds.
        Assert.Equal(clock.Ticks * 0.02f, glider.Transform.Position.X, 0.001f);
        Assert.Equal(0f, glider.Transform.Position.Y);
        Assert.Equal(new Vector2(1f, 0f), body.LinearVelocity);
        Assert.Same(arrow, stage.Scene.Physics.OverlapPoint(new Vector2(-4f, 3f))?.Owner);
        // The old place must be empty, which shows that the collider went along with the
        // transform.
        Assert.Null(stage.Scene.Physics.OverlapPoint(new Vector2(0f, 3f)));
    }

    [Fact]
    public void MovingADynamicBodysTransformTeleportsItAndItKeepsItsVelocity()
    {
        var stage = new PhysicsStage();
        SceneObject ball = stage.Box("ball", Vector2.Zero, Vector2.One);
        var body = ball.Get<Rigidbody>()!;
        body.GravityScale = 0f;
        body.LinearVelocity = new Vector2(2f, 0f);
        ContactJournal clock = PhysicsStage.Journal(ball);

        stage.World.StepSeconds(0.5f);
        // Only ticks after the teleport count towards the expected place: 25 of them give 5 + 2 *
        // 25 * 0.02 = 6.
        int ticksBefore = clock.Ticks;
        ball.Transform.Position = new Vector2(5f, 1f);
        stage.World.StepSeconds(0.5f);

        Assert.Equal(5f + (2f * (clock.Ticks - ticksBefore) * 0.02f), ball.Transform.Position.X, 0.001f);
        Assert.Equal(1f, ball.Transform.Position.Y);
    }
}
