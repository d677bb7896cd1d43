/*
 * Checks when physics reports a contact, to which side and how often. Each test puts boxes on a
 * fresh PhysicsStage, hangs a ContactJournal on the objects it watches, steps the time and
 * compares the entries. A journal records only what its own object hears, so checking both sides
 * takes two. Some tests react inside the contact callback, in the middle of a step; others move,
 * resize or disable colliders between steps to see whether that counts as a new contact.
 */
using System.Numerics;
using Tallomir.Platform.Logging;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.Physics;

public class ContactTests
{
    /// <summary>
    /// Differs from Layers.Default, where the falling box stays, so collision can be switched for
    /// just this pair.
    /// </summary>
    private const int FloorLayer = 8;

    [Theory]
    [InlineData(true, true, "trigger")]
    [InlineData(false, true, "collision")]
    [InlineData(true, false, null)]
    [InlineData(false, false, null)]
    public void FallingBoxReportsOneContactToEachSideUnlessTheLayersDoNotCollide(bool floorIsTrigger, bool layersCollide, string? kind)
    {
        var stage = new PhysicsStage();
        stage.Scene.Physics.SetLayerCollision(Layers.Default, FloorLayer, layersCollide);
        SceneObject floor = stage.Box("floor", Vector2.Zero, new Vector2(4f, 1f), fixedInPlace: true, isTrigger: floorIsTrigger, layer: FloorLayer);
        SceneObject box = stage.Box("box", new Vector2(0f, 3f), Vector2.One);
        ContactJournal floorJournal = PhysicsStage.Journal(floor);
        ContactJournal boxJournal = PhysicsStage.Journal(box);

        // The box drops 2 units before touching, about 0.64 s, so over a second of rest or further
        // fall follows in which a repeated report would show up.
        stage.World.StepSeconds(2f);

        Assert.Equal(kind is null ? [] : [$"{kind}:floor"], boxJournal.Entries);
        Assert.Equal(kind is null ? [] : [$"{kind}:box"], floorJournal.Entries);
        bool stopped = kind == "collision";
        // On a solid floor the box rests at 0.5 (floor top) + 0.5 (its half height) = 1. Past a
        // trigger or an ignored layer it keeps falling and ends far below 0.
        Assert.Equal(stopped, box.Transform.Position.Y > 0f);
        if (stopped)
        {
            Assert.Equal(1f, box.Transform.Position.Y, 0.02f);
        }
    }

    [Fact]
    public void HandlerMayDestroyTheOtherObjectWhichStaysPresentUntilTheStepEnds()
    {
        var stage = new PhysicsStage();
        // A layer of its own lets the raycast at the end look for the arrow alone, with the traps
        // masked out.
        const int arrowLayer = 12;
        SceneObject arrow = stage.Box("arrow", new Vector2(0f, 2f), new Vector2(0.2f, 0.2f), layer: arrowLayer);
        ContactJournal arrowJournal = PhysicsStage.Journal(arrow);
        var presentWhenHandled = new List<bool>();
        var trapJournals = new List<ContactJournal>();
        foreach (string name in new[] { "trapA", "trapB" })
        {
            // Two overlapping traps the arrow enters in the same step: whichever hears first destroys it.
            ContactJournal trap = PhysicsStage.Journal(stage.Box(name, Vector2.Zero, new Vector2(2f, 1f), fixedInPlace: true, isTrigger: true));
            trap.OnContact = (self, other) =>
            {
                // Destroy comes before the presence check on purpose: the recorded true shows that
                // removal waits for the end of the step, so a handler can still use the object.
                self.Destroy(other);
                presentWhenHandled.Add(other.IsPresent());
            };
            trapJournals.Add(trap);
        }

        stage.World.StepSeconds(1f);

        Assert.Equal(0, stage.World.Log.Count(LogSeverity.Exception));
        Assert.True(arrow.IsMissing());
        Assert.Null(stage.Scene.Physics.Raycast(new Vector2(0f, 10f), -Vector2.UnitY, layerMask: 1 << arrowLayer));
        Assert.Equal([true], presentWhenHandled);
        Assert.Single(arrowJournal.Entries);
        // Which trap hears first is left open, so the test sums both journals: one entry in total
        // means the second trap was not told about an arrow already destroyed.
        Assert.Equal(1, trapJournals.Sum(trap => trap.Entries.Count));
    }

    /// <summary>
    /// Once the arrow is kinematic, coming back counts as a second contact only if the fish is
    /// dynamic; two kinematic bodies report nothing new, so the count stays at 1.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void ArrowMadeKinematicWhileTouchingIsNotReportedAgain(bool fishIsKinematic, int contactsAfterLeavingAndComingBack)
    {
        var stage = new PhysicsStage();
        SceneObject fish = stage.Box("fish", new Vector2(2f, 0f), new Vector2(1.2f, 0.6f), isTrigger: true);
        Rigidbody fishBody = fish.Get<Rigidbody>()!;
        fishBody.GravityScale = 0f;
        fishBody.IsKinematic = fishIsKinematic;
        SceneObject arrow = stage.Box("arrow", Vector2.Zero, new Vector2(0.6f, 0.1f));
        Rigidbody arrowBody = arrow.Get<Rigidbody>()!;
        arrowBody.GravityScale = 0f;
        arrowBody.LinearVelocity = new Vector2(6f, 0f);
        ContactJournal fishJournal = PhysicsStage.Journal(fish);
        ContactJournal arrowJournal = PhysicsStage.Journal(arrow);
        // The arrow freezes itself on contact, at about x = 1.1, where its tip (+0.3) meets the
        // fish's edge at 1.4. Its velocity must be cleared too, because a kinematic body goes on
        // moving by its velocity.
        arrowJournal.OnContact = (_, _) =>
        {
            arrowBody.IsKinematic = true;
            arrowBody.LinearVelocity = Vector2.Zero;
        };

        stage.World.StepSeconds(1.5f);

        Assert.Equal(["trigger:fish"], arrowJournal.Entries);
        Assert.Equal(["trigger:arrow"], fishJournal.Entries);
        Vector2 stuckAt = arrow.Transform.Position;
        Assert.InRange(stuckAt.X, 1f, 2f);

        arrow.Transform.Position = new Vector2(-5f, 0f);
        // Time has to pass while the arrow is away; without this step physics would never see the
        // two apart, and the return would not be a new contact.
        stage.World.StepSeconds(0.2f);
        arrow.Transform.Position = stuckAt;
        stage.World.StepSeconds(0.2f);

        Assert.Equal(contactsAfterLeavingAndComingBack, arrowJournal.Entries.Count);
        Assert.Equal(contactsAfterLeavingAndComingBack, fishJournal.Entries.Count);
    }

    [Fact]
    public void ResizingATouchingColliderDoesNotReportAgainButDisablingAndEnablingDoes()
    {
        var stage = new PhysicsStage();
        SceneObject zone = stage.Box("zone", Vector2.Zero, new Vector2(2f, 2f), fixedInPlace: true, isTrigger: true);
        SceneObject ball = stage.Box("ball", Vector2.Zero, new Vector2(0.5f, 0.5f));
        ball.Get<Rigidbody>()!.GravityScale = 0f;
        ContactJournal ballJournal = PhysicsStage.Journal(ball);
        stage.World.StepSeconds(0.1f);

        // Both shapes change while they overlap, so the contact goes on and the journal must still
        // hold one entry.
        zone.Get<BoxCollider>()!.Size = new Vector2(3f, 3f);
        ball.Transform.LocalScale = new Vector2(1.5f, 1.5f);
        stage.World.StepSeconds(0.2f);
        Assert.Equal(["trigger:zone"], ballJournal.Entries);

        zone.Get<BoxCollider>()!.Enabled = false;
        // The step with the collider off ends the contact, which makes enabling it again a fresh
        // one.
        stage.World.StepSeconds(0.1f);
        zone.Get<BoxCollider>()!.Enabled = true;
        stage.World.StepSeconds(0.1f);
        Assert.Equal(["trigger:zone", "trigger:zone"], ballJournal.Entries);
    }

    [Fact]
    public void RestingBodyNoticesAFixedTriggerMovedOntoIt()
    {
        var stage = new PhysicsStage();
        stage.Box("sand", Vector2.Zero, new Vector2(6f, 1f), fixedInPlace: true);
        SceneObject pebble = stage.Box("pebble", new Vector2(0f, 1f), new Vector2(0.5f, 0.5f));
        SceneObject net = stage.Box("net", new Vector2(0f, 4f), Vector2.One, fixedInPlace: true, isTrigger: true);
        ContactJournal pebbleJournal = PhysicsStage.Journal(pebble);
        // The pebble falls from 1 to 0.75 and settles, so the net, which has no body of its own,
        // is moved onto something that no longer moves.
        stage.World.StepSeconds(2f);

        net.Transform.Position = pebble.Transform.Position;
        stage.World.StepSeconds(0.1f);

        Assert.Equal(["collision:sand", "trigger:net"], pebbleJournal.Entries);
    }
}
