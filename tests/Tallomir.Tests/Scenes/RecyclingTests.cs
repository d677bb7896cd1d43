/*
 * Checks that a destroyed template copy is handed out again by the next Instantiate, looking as if
 * newly built, and under which conditions it is not. The tests share one pattern: instantiate from
 * ShotTemplate, alter or destroy the copy, step the world so the destruction completes, then
 * instantiate again and compare the references. LiveAChangedLife supplies the alterations that
 * recycling has to undo. The CallbackRecorder in the template writes to a journal, which shows the
 * callbacks of the second life.
 */
using System.Numerics;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.Scenes;

public class RecyclingTests
{
    [Fact]
    public void ASpentCopyComesBackAsBuiltWithItsCallbacksAndBodyAgain()
    {
        var world = new TestWorld();
        var journal = new List<string>();
        Template template = ShotTemplate(journal);

        SceneObject first = world.Scene.Instantiate(template, new Vector2(2f, 0f));
        world.Step();
        // The step before this lets the copy start up as a live object, so the changes land on a
        // running shot and not on one still being built.
        LiveAChangedLife(first);
        world.Scene.Destroy(first);
        world.Step();
        // Drops the entries of the first life and its destruction, so the journal check below sees
        // the second life alone.
        journal.Clear();

        SceneObject second = world.Scene.Instantiate(template, new Vector2(-3f, 1f));
        world.Step();

        // The same reference proves reuse; the checks after it compare the state with what the
        // template builds, at the new position.
        Assert.Same(first, second);
        Assert.True(second.IsPresent());
        Assert.Equal(("Shot(Clone)", "Shot", 2, true), (second.Name, second.Tag, second.Layer, second.ActiveInHierarchy));
        Assert.Equal(new Vector2(-3f, 1f), second.Transform.Position);
        Assert.Equal(0f, second.Transform.Rotation);
        // Two children here would mean that "Stuck", added during the first life, had survived.
        Assert.Single(second.Transform.Children);
        Assert.Equal(new Vector2(0.5f, 0f), second.Transform.GetChild(0).LocalPosition);
        Assert.Null(second.Get<Rigidbody>());
        // The first life switched the collider on. The template's last delegate sets just the
        // recorder's journal, so the off state has to be restored by the recycling.
        Assert.False(second.Get<BoxCollider>()!.Enabled);
        // "create" and "first-frame" must appear again: a recycled copy goes through its start-up
        // callbacks like a new one.
        Assert.Equal(["create", "activate", "first-frame", "frame"], journal);
        // The point is the centre of the box, so a miss means that the disabled collider is absent
        // from physics. Enabling it and stepping once must bring it back.
        Assert.Null(world.Scene.Physics.OverlapPoint(new Vector2(-3f, 1f)));
        second.Get<BoxCollider>()!.Enabled = true;
        world.Step();
        Assert.Same(second.Get<BoxCollider>(), world.Scene.Physics.OverlapPoint(new Vector2(-3f, 1f)));
    }

    [Fact]
    public void ACopyThatIsNotRecyclableStaysDestroyed()
    {
        var world = new TestWorld();
        Template template = ShotTemplate([]);
        SceneObject first = world.Scene.Instantiate(template);
        // Has to be set before Destroy, the call that would otherwise make the copy available for
        // reuse.
        first.Recyclable = false;
        world.Scene.Destroy(first);
        world.Step();

        SceneObject second = world.Scene.Instantiate(template);

        Assert.NotSame(first, second);
        Assert.True(first.IsMissing());
    }

    [Fact]
    public void ACopyWhosePartLivesOnElsewhereIsNotTakenBack()
    {
        var world = new TestWorld();
        Template template = ShotTemplate([]);
        SceneObject first = world.Scene.Instantiate(template);
        SceneObject head = first.Transform.GetChild(0).Owner;
        // Moving the head to the roots saves it from the destruction of its former parent. Reusing
        // the root would then either lack a head or pull back one that is still in use, so a new
        // copy is expected.
        head.Transform.SetParent(null);
        world.Scene.Destroy(first);
        world.Step();

        SceneObject second = world.Scene.Instantiate(template);

        Assert.NotSame(first, second);
        Assert.True(head.IsPresent());
    }

    [Fact]
    public void ABodyAddedAfterTheBuildIsAttachedAgainToTheNextCopyWithANewOnesSettings()
    {
        var world = new TestWorld();
        Template template = ShotTemplate([]);
        SceneObject first = world.Scene.Instantiate(template);
        // The body is not part of the template. The changes below move its settings away from the
        // values expected at the end, and the kinematic flag is set after a step, on a body
        // already in the simulation.
        Rigidbody launched = first.AddAgain<Rigidbody>();
        launched.GravityScale = 0f;
        launched.Mass = 3f;
        launched.IsBullet = true;
        launched.Constraints = BodyConstraints.FreezeRotation;
        launched.LinearDrag = 2f;
        world.Step();
        launched.IsKinematic = true;
        world.Scene.Destroy(first);
        world.Step();

        SceneObject second = world.Scene.Instantiate(template);
        // The earlier body stays detached until AddAgain asks for it; the copy must not start with
        // one.
        Assert.Null(second.Get<Rigidbody>());
        Rigidbody again = second.AddAgain<Rigidbody>();
        second.Get<BoxCollider>()!.Enabled = true;
        world.Step(10);

        // AddAgain returns the very body of the first life instead of allocating another, which is
        // why its settings need resetting.
        Assert.Same(launched, again);
        Assert.Same(again, second.Get<Rigidbody>());
        Assert.Equal((1f, 1f, false, false, BodyConstraints.None, 0f, 0.05f), (again.GravityScale, again.Mass, again.IsBullet, again.IsKinematic, again.Constraints, again.LinearDrag, again.AngularDrag));
        // Correct property values alone would not show that the body is simulated again, so it
        // also has to pick up speed under gravity.
        Assert.True(again.LinearVelocity.Y < -1f, $"a new body falls; it moves at {again.LinearVelocity}");
        // The second copy is still alive, so a further copy must get a body of its own.
        Assert.NotSame(again, world.Scene.Instantiate(template).AddAgain<Rigidbody>());
    }

    [Fact]
    public void ADelayedDestroyOfASpentCopyDoesNotReachTheCopyThatTakesItBack()
    {
        var world = new TestWorld();
        Template template = ShotTemplate([]);
        SceneObject first = world.Scene.Instantiate(template);
        // Two destructions are requested: one due after a second, one now. The object is reused
        // before the delayed one falls due, and stepping two seconds passes that moment, so a
        // request still tied to the object would remove the second copy.
        world.Scene.Destroy(first, 1f);
        world.Scene.Destroy(first);
        world.Step();

        SceneObject second = world.Scene.Instantiate(template);
        world.StepSeconds(2f);

        Assert.Same(first, second);
        Assert.True(second.IsPresent());
    }

    /// <summary>A root with a head child, a collider that starts off and a recorder; the refit puts the collider back off.</summary>
    private static Template ShotTemplate(List<string> journal) => new(
        "Shot",
        scene =>
        {
            SceneObject shot = scene.Create("Shot");
            shot.Tag = "Shot";
            shot.Layer = 2;
            shot.Add(new BoxCollider { Size = new Vector2(1f, 0.2f), Enabled = false });
            shot.Add(new CallbackRecorder { Journal = journal });
            scene.Create("Head", shot).Transform.LocalPosition = new Vector2(0.5f, 0f);
            return shot;
        },
        spent => spent.Get<CallbackRecorder>()!.Journal = journal);

    /// <summary>What a flying shot goes through: a body, its collider on, moved, turned, retagged, a child added.</summary>
    private static void LiveAChangedLife(SceneObject shot)
    {
        shot.Add(new Rigidbody { GravityScale = 0f, LinearVelocity = new Vector2(3f, 0f) });
        shot.Get<BoxCollider>()!.Enabled = true;
        shot.Transform.Rotation = 40f;
        shot.Tag = "Spent";
        shot.Scene.Create("Stuck", shot);
        // Moves the first child off its built position of (0.5, 0), which gives the later position
        // check something to detect.
        shot.Transform.GetChild(0).LocalPosition = new Vector2(9f, 9f);
    }
}
