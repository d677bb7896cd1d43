/*
 * Pins down when a scene calls a behaviour's callbacks and what becomes of objects that are
 * copied, hidden, destroyed or carried over a scene load. Tests add small recording behaviours,
 * advance a TestWorld step by step and compare the journal or the scene's objects with what is
 * expected. Objects are called in the order they were made, so the order of the Create calls is
 * part of a test. Destruction takes effect in a later step, which is why tests step before
 * looking.
 */
using Tallomir.Platform.Gui;
using Tallomir.Platform.Logging;
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.Scenes;

public class LifecycleTests
{
    [Fact]
    public void TemplateCopyRunsCallbacksInLifeOrder()
    {
        var world = new TestWorld();
        var journal = new List<string>();
        var template = new Template("NewFishTarget1", scene =>
        {
            SceneObject fish = scene.Create("fish");
            // The copy's recorder writes to this same list, and the single "create" expected below
            // shows that building the template adds no callbacks of its own.
            fish.Add(new CallbackRecorder { Journal = journal });
            return fish;
        });

        SceneObject copy = world.Scene.Instantiate(template);
        world.Step();
        world.Step();
        copy.SetActive(false);
        world.Step();
        copy.SetActive(true);
        world.Scene.Destroy(copy);
        Assert.True(copy.IsPresent(), "destruction waits for the end of the step");
        world.Step();

        // The first step gives first-frame and frame, the second another frame, and the step while
        // hidden gives nothing. Reactivation repeats activate but neither create nor first-frame.
        // The object still gets a frame in the step that destroys it, then deactivate and
        // destroyed.
        Assert.Equal(
            ["create", "activate", "first-frame", "frame", "frame", "deactivate", "activate", "frame", "deactivate", "destroyed"],
            journal);
        Assert.True(copy.IsMissing());
        // The copy takes its name from the template, not from the "fish" object built inside it.
        Assert.StartsWith("NewFishTarget1", copy.Name, StringComparison.Ordinal);
    }

    [Fact]
    public void InactiveObjectIsCreatedAtItsFirstActivation()
    {
        var world = new TestWorld();
        var journal = new List<string>();
        SceneObject panel = world.Scene.Create("panel");
        // Hiding comes before the recorder is added; on an active object the adding would bring
        // create and activate.
        panel.SetActive(false);
        panel.Add(new CallbackRecorder { Journal = journal });
        world.Step();
        Assert.Empty(journal);

        panel.SetActive(true);
        world.Step();

        Assert.Equal(["create", "activate", "first-frame", "frame"], journal);
    }

    [Fact]
    public void HidingAParentDeactivatesTheSubtreeAndADisabledBehaviourGetsNoFrames()
    {
        var world = new TestWorld();
        var journal = new List<string>();
        SceneObject parent = world.Scene.Create("parent");
        SceneObject child = world.Scene.Create("child", parent);
        var recorder = child.Add(new CallbackRecorder { Journal = journal });
        world.Step();
        // Drops the entries from creation and the first frame, so the list below holds just the
        // effects of hiding and disabling.
        journal.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        world.Step();
        parent.SetActive(true);
        // The parent's return has already written activate, so disabling writes a second
        // deactivate and the last step adds no frame.
        recorder.Enabled = false;
        world.Step();

        Assert.Equal(["deactivate", "activate", "deactivate"], journal);
    }

    [Fact]
    public void TemplateCopiesOwnTheirObjectsAndFieldValues()
    {
        var world = new TestWorld();
        var template = new Template("Arrow", scene =>
        {
            SceneObject arrow = scene.Create("Arrow");
            SceneObject nock = scene.Create("Nock", arrow);
            var holder = arrow.Add<ReferenceHolder>();
            // Points at an object inside the template, so a copy has to be led to its own "Nock"
            // and not share this one.
            holder.Target = nock;
            return arrow;
        });

        SceneObject first = world.Scene.Instantiate(template);
        SceneObject second = world.Scene.Instantiate(template);
        first.Get<ReferenceHolder>()!.Count = 5;

        ReferenceHolder secondHolder = second.Get<ReferenceHolder>()!;
        Assert.Same(second.Transform.GetChild(0).Owner, secondHolder.Target);
        Assert.NotSame(first.Get<ReferenceHolder>()!.Target, secondHolder.Target);
        Assert.Equal(0, secondHolder.Count);
        // The builder sets Target after adding the holder, yet OnCreate in the copy already sees
        // it: field values are in place before create runs.
        Assert.Same(secondHolder.Target, secondHolder.SeenAtCreation);
    }

    [Fact]
    public void AnExceptionInOneCallbackIsLoggedAndTheFrameGoesOn()
    {
        var world = new TestWorld();
        var journal = new List<string>();
        world.Scene.Create("bad").Add<Throwing>();
        world.Scene.Create("good").Add(new CallbackRecorder { Journal = journal });

        world.Step(3);

        // Three steps give three exceptions, so a behaviour that throws is still called in the
        // next frame.
        Assert.Equal(3, world.Log.Count(LogSeverity.Exception));
        Assert.Contains("frame broke", world.Log.FirstExceptions[0], StringComparison.Ordinal);
        Assert.Equal(3, journal.Count(entry => entry == "frame"));
    }

    [Fact]
    public void DestroyAfterADelayUsesScaledTimeAndTakesTheSubtree()
    {
        var world = new TestWorld();
        var journal = new List<string>();
        SceneObject parent = world.Scene.Create("parent");
        world.Scene.Create("child", parent).Add(new CallbackRecorder { Journal = journal, Label = "child" });
        world.Scene.Destroy(parent, 0.5f);

        // Scaled time runs 0.45, then nothing during the second at scale 0, then 0.1, which passes
        // the 0.5 delay at 0.55.
        world.StepSeconds(0.45f);
        Assert.True(parent.IsPresent());
        world.Scene.Time.TimeScale = 0f;
        world.StepSeconds(1f);
        Assert.True(parent.IsPresent());
        world.Scene.Time.TimeScale = 1f;
        world.StepSeconds(0.1f);

        Assert.True(parent.IsMissing());
        Assert.Contains("child:destroyed", journal);
        Assert.Null(world.Scene.FindByName("child"));
    }

    [Fact]
    public void DestroyingASubtreeLeavesEveryOtherObjectAndBehaviourInOrder()
    {
        var world = new TestWorld();
        var journal = new List<string>();
        SceneObject first = world.Scene.Create("first");
        SceneObject doomed = world.Scene.Create("doomed");
        SceneObject middle = world.Scene.Create("middle");
        // Made after "middle" but under "doomed": the subtree is not one run of the scene's objects.
        SceneObject child = world.Scene.Create("child", doomed);
        SceneObject last = world.Scene.Create("last");
        foreach (SceneObject sceneObject in new[] { first, doomed, middle, child, last })
        {
            sceneObject.Add(new CallbackRecorder { Journal = journal, Label = sceneObject.Name });
        }

        world.Step();
        world.Scene.Destroy(doomed);
        world.Step();
        // Clearing after the destroying step leaves one undisturbed frame to compare.
        journal.Clear();
        world.Step();

        Assert.Equal([first, middle, last], world.Scene.Objects);
        Assert.Equal(["first:frame", "middle:frame", "last:frame"], journal);
    }

    [Fact]
    public void ABehaviourMadeAfterTheFirstFramesGetsItsFirstFrameAtTheNextTickInOrder()
    {
        var world = new TestWorld();
        var journal = new List<string>();
        world.Scene.Create("ticker").Add(new Ticker { Journal = journal });
        // The second frame is the first with a tick (1/60 s frames, 0.02 s ticks).
        world.Scene.Create("spawner").Add(new Spawner { Journal = journal, AtFrame = 2 });

        world.Step(3);

        // Time reaches 0.0167, 0.0333 and 0.05 s, so frame 1 has no tick and frames 2 and 3 have
        // one each. "late" is made during frame 2 and gets no frame callback in it; its
        // first-frame comes with that frame's tick, after the older ticker's, though it has no
        // tick callback itself. Its first ordinary frame is frame 3.
        Assert.Equal(
            ["ticker:frame", "ticker:gui", "ticker:frame", "late:create", "late:activate", "ticker:tick", "late:first-frame", "ticker:gui", "ticker:frame", "late:frame", "ticker:tick", "ticker:gui"],
            journal.Where(entry => entry.StartsWith("ticker:", StringComparison.Ordinal) || entry.StartsWith("late:", StringComparison.Ordinal)));
    }

    [Fact]
    public void SceneLoadKeepsOnlyObjectsMarkedToSurvive()
    {
        var world = new TestWorld();
        world.App.RegisterScene(0, scene => scene.Create("menu"));
        world.App.RegisterScene(1, scene => scene.Create("level"));
        world.App.LoadSceneNow(0);
        // Made after scene 0 is loaded, so without the mark below it would go the way of "menu".
        SceneObject keeper = world.Scene.Create("ads");
        keeper.SurvivesSceneLoad = true;

        world.App.LoadScene(1);
        world.Step();

        Assert.Null(world.Scene.FindByName("menu"));
        Assert.NotNull(world.Scene.FindByName("level"));
        Assert.True(keeper.IsPresent());
        Assert.Equal(1, world.App.CurrentSceneIndex);
    }

    private sealed class ReferenceHolder : Behaviour
    {
        public SceneObject? Target { get; set; }

        public SceneObject? SeenAtCreation { get; private set; }

        public int Count { get; set; }

        /// <summary>
        /// Keeps what Target held at creation, so a test can tell whether it was filled in before
        /// this callback or after.
        /// </summary>
        protected override void OnCreate() => SeenAtCreation = Target;
    }

    /// <summary>Writes its frames, ticks and GUI passes (the GUI pass comes after the frame's ticks).</summary>
    private sealed class Ticker : Behaviour
    {
        public List<string> Journal { get; set; } = [];

        protected override void OnFrame() => Journal.Add("ticker:frame");

        protected override void OnPhysicsTick() => Journal.Add("ticker:tick");

        protected override void OnGui(IImmediateGui gui) => Journal.Add("ticker:gui");
    }

    /// <summary>Makes an object with a recorder (no tick callback of its own) in its frame callback of frame <see cref="AtFrame"/>.</summary>
    private sealed class Spawner : Behaviour
    {
        private int frames;

        public List<string> Journal { get; set; } = [];

        public int AtFrame { get; set; }

        protected override void OnFrame()
        {
            // Counts from 1 and matches on equality, so AtFrame = 2 makes one object, in the
            // second frame.
            if (++frames == AtFrame)
            {
                Scene.Create("late").Add(new CallbackRecorder { Journal = Journal, Label = "late" });
            }
        }
    }

    private sealed class Throwing : Behaviour
    {
        /// <summary>
        /// The message is what the test looks for in the log.
        /// </summary>
        protected override void OnFrame() => throw new InvalidOperationException("frame broke");
    }
}
