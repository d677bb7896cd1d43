using Tallomir.Platform.Gui;
using Tallomir.Platform.Input;
using Tallomir.Platform.Logging;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Randomness;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Timing;

namespace Tallomir.Platform.Scenes;

/// <summary>
/// The live scene graph and its services. One frame (<see cref="RunFrame"/>) is, in order: the work
/// other threads posted to <see cref="MainThread"/> → pointer routing of the input the backend
/// polled → first-frame and frame callbacks → due delayed calls,
/// repeating calls and routine steps → as many fixed 0.02 s physics ticks as the scaled time needs,
/// each one the behaviours' tick callbacks, the step, its contact notifications and the destruction
/// of what was destroyed during it → the destruction of everything else destroyed this frame.
/// Everything else runs on the caller's thread; an exception in one callback is logged and the frame goes on.
/// </summary>
public sealed partial class Scene
{
    private readonly List<SceneObject> roots = [];
    private readonly List<SceneObject> allObjects = [];
    private readonly List<Behaviour> behaviours = [];

    /// <summary>The behaviours with their own GUI callback, in the order of <see cref="behaviours"/>: the GUI pass needs no others.</summary>
    private readonly List<Behaviour> guiBehaviours = [];

    /// <summary>The behaviours with their own frame callback, in the order of <see cref="behaviours"/>.</summary>
    private readonly List<Behaviour> frameBehaviours = [];

    /// <summary>The behaviours with their own physics tick callback, in the order of <see cref="behaviours"/>.</summary>
    private readonly List<Behaviour> tickBehaviours = [];

    /// <summary>The created behaviours that have not had their first frame, in the order of <see cref="behaviours"/>; in steady play, none.</summary>
    private readonly List<Behaviour> unstartedBehaviours = [];
    private readonly List<SceneObject> pendingCreation = [];
    private readonly List<SceneObject> pendingDestruction = [];
    private static readonly string[] CallbackNames = Enum.GetNames<Callback>();
    /// <summary>One copy of the behaviour list per pass depth, so a pass started inside another (an app notice sent from a callback) leaves the outer pass's copy alone.</summary>
    private readonly List<Behaviour[]> snapshots = [];
    private int passDepth;
    private FrameProfiler? profiler;
    private int constructionDepth;
    private double physicsClock;
    private long transformStamps;

    /// <summary>The delayed destroy's call, made once so a delayed destroy allocates nothing of its own.</summary>
    private readonly Action<object?> destroyLater;

    public Scene(Logger log, RandomSource random, InputState input, ScreenInfo screen)
    {
        Log = log;
        Random = random;
        Input = input;
        Screen = screen;
        Time = new GameTime();
        Scheduler = new Scheduler(Time, log);
        Templates = new TemplateLibrary();
        Physics = new PhysicsWorld(this);
        Rendering = new RenderRegistry();
        Pointer = new PointerRouter(this);
        MainThread = new MainThreadQueue(log);
        destroyLater = target => Destroy((SceneObject?)target);
    }

    public GameTime Time { get; }

    public Logger Log { get; }

    public RandomSource Random { get; }

    public InputState Input { get; }

    /// <summary>The size of the game's picture in pixels (the letterboxed window area).</summary>
    public ScreenInfo Screen { get; }

    public Scheduler Scheduler { get; }

    /// <summary>Work from other threads, run at the start of the next frame.</summary>
    public MainThreadQueue MainThread { get; }

    public TemplateLibrary Templates { get; }

    /// <summary>The named object layers cameras and physics share.</summary>
    public Layers Layers { get; } = new();

    public PhysicsWorld Physics { get; }

    public RenderRegistry Rendering { get; }

    public PointerRouter Pointer { get; }

    /// <summary>Where audio channels play; a silent device when there is no sound card.</summary>
    public Audio.IAudioDevice Audio { get; set; } = new Audio.SilentAudioDevice();

    /// <summary>Fullscreen or windowed; one that only remembers the choice when there is no window.</summary>
    public App.Window.IDisplayMode Display { get; set; } = new App.Window.WindowlessDisplayMode();

    /// <summary>Measures the frame site by site while set (benchmarks only); null costs nothing.</summary>
    public FrameProfiler? Profiler
    {
        get => profiler;
        set
        {
            profiler = value;
            Scheduler.Profiler = value;
            Physics.Profiler = value;
        }
    }

    /// <summary>The camera the world is seen through; pointer positions convert to world units through it.</summary>
    public Camera? MainCamera { get; set; }

    /// <summary>The scene's top-level objects in order.</summary>
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Every live object, in order of making.</summary>
    public IReadOnlyList<SceneObject> Objects => allObjects;

    /// <summary>True while a template copy or a scene is being built; behaviours are created when the outermost build ends.</summary>
    public bool IsConstructing => constructionDepth > 0;

    /// <summary>Makes an empty active object, at the roots or under <paramref name="parent"/> (placed at the parent's origin).</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(this, name);
        allObjects.Add(created);
        roots.Add(created);
        if (parent is not null)
        {
            created.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        }

        return created;
    }

    /// <summary>
    /// Copies <paramref name="template"/>: the copy is named after the template plus "(Clone)", placed
    /// at <paramref name="position"/> (world) and <paramref name="rotation"/> (degrees) when given, under
    /// <paramref name="parent"/> when given, and its behaviours are created once it is complete.
    /// </summary>
    public SceneObject Instantiate(Template template, System.Numerics.Vector2? position = null, float? rotation = null, SceneObject? parent = null)
    {
        SceneObject copy;
        using (BeginConstruction())
        {
            copy = template.Recycles ? BuildRecycling(template) : template.Build(this);
            copy.Name = template.CopyName;
            if (parent is not null)
            {
                copy.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
            }

            if (position is { } worldPosition)
            {
                copy.Transform.Position = worldPosition;
            }

            if (rotation is { } worldRotation)
            {
                copy.Transform.Rotation = worldRotation;
            }
        }

        return copy;
    }

    /// <summary>Copies the template registered as <paramref name="name"/>; throws when there is none.</summary>
    public SceneObject Instantiate(string name, System.Numerics.Vector2? position = null, float? rotation = null, SceneObject? parent = null)
    {
        Template template = Templates.Load(name) ?? throw new KeyNotFoundException($"No template named '{name}'.");
        return Instantiate(template, position, rotation, parent);
    }

    /// <summary>Holds back behaviour creation until the returned scope (and every outer one) is disposed.</summary>
    public ConstructionScope BeginConstruction()
    {
        constructionDepth++;
        return new ConstructionScope(this);
    }

    /// <summary>The first active object tagged <paramref name="tag"/>, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (SceneObject candidate in allObjects)
        {
            if (candidate.Tag == tag && candidate.ActiveInHierarchy && !candidate.IsDestroyed)
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>Adds every active object tagged <paramref name="tag"/> to <paramref name="results"/>.</summary>
    public void FindAllWithTag(string tag, List<SceneObject> results)
    {
        foreach (SceneObject candidate in allObjects)
        {
            if (candidate.Tag == tag && candidate.ActiveInHierarchy && !candidate.IsDestroyed)
            {
                results.Add(candidate);
            }
        }
    }

    /// <summary>The first live object named <paramref name="name"/>, active or not, or null.</summary>
    public SceneObject? FindByName(string name)
    {
        foreach (SceneObject candidate in allObjects)
        {
            if (candidate.Name == name && !candidate.IsDestroyed)
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>
    /// Destroys <paramref name="target"/> and its subtree: at the end of the current step (a physics
    /// tick or the frame), or after <paramref name="delay"/> scaled seconds. Until then it is still
    /// present, so contacts being handled see it. A missing target is ignored.
    /// </summary>
    public void Destroy(SceneObject? target, float delay = 0f)
    {
        if (target.IsMissing() || target.IsBeingDestroyed)
        {
            return;
        }

        if (delay > 0f)
        {
            Scheduler.Schedule(null, "Destroy", destroyLater, target, delay, 0f);
            return;
        }

        target.IsBeingDestroyed = true;
        pendingDestruction.Add(target);
    }

    /// <summary>Runs one frame that took <paramref name="unscaledSeconds"/> of real time.</summary>
    public void RunFrame(float unscaledSeconds)
    {
        Time.BeginFrame(unscaledSeconds);
        FrameProfiler.Mark? mark = profiler is null ? null : FrameProfiler.Begin();
        MainThread.Drain();
        profiler?.End("frame: main-thread queue", mark);
        mark = profiler is null ? null : FrameProfiler.Begin();
        Pointer.Route();
        profiler?.End("frame: pointer routing", mark);
        mark = profiler is null ? null : FrameProfiler.Begin();
        RunFrameCallbacks();
        profiler?.End("frame: frame callbacks", mark);
        mark = profiler is null ? null : FrameProfiler.Begin();
        Scheduler.Run();
        profiler?.End("frame: scheduler", mark);
        mark = profiler is null ? null : FrameProfiler.Begin();
        RunPhysicsTicks();
        profiler?.End("frame: physics ticks", mark);
        mark = profiler is null ? null : FrameProfiler.Begin();
        FlushDestruction();
        profiler?.End("frame: destruction", mark);
    }

    /// <summary>Tells every created behaviour that the app was paused, resumed or is quitting.</summary>
    public void NotifyApp(AppEvent appEvent)
    {
        Callback callback = appEvent switch
        {
            AppEvent.Pause => Callback.AppPause,
            AppEvent.Resume => Callback.AppResume,
            _ => Callback.AppQuit,
        };
        Behaviour[] snapshot = TakeSnapshot(behaviours, out int count);
        for (int i = 0; i < count; i++)
        {
            Behaviour behaviour = snapshot[i];
            if (!behaviour.Owner.IsDestroyed)
            {
                Guard(behaviour, callback);
            }
        }

        ReleaseSnapshot(snapshot, count);
    }

    /// <summary>Runs one pass of the immediate-mode GUI over every enabled, active behaviour.</summary>
    public void RunGuiPass(IImmediateGui gui)
    {
        Behaviour[] snapshot = TakeSnapshot(guiBehaviours, out int count);
        for (int i = 0; i < count; i++)
        {
            Behaviour behaviour = snapshot[i];
            if (behaviour.IsActiveAndEnabled)
            {
                try
                {
                    behaviour.RunGui(gui);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                }
            }
        }

        ReleaseSnapshot(snapshot, count);
    }

    /// <summary>Destroys at once every root object not marked to survive scene loads, with their callbacks.</summary>
    public void Unload()
    {
        foreach (SceneObject root in roots.ToArray())
        {
            if (!root.SurvivesSceneLoad)
            {
                Destroy(root);
            }
        }

        FlushDestruction();
    }

    /// <summary>Runs <paramref name="callback"/> on every behaviour of <paramref name="target"/> that takes callbacks now.</summary>
    internal void Dispatch(SceneObject target, Callback callback, SceneObject? other = null)
    {
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour behaviour && behaviour.IsCreated && behaviour.IsActiveAndEnabled)
            {
                EnsureStarted(behaviour);
                Guard(behaviour, callback, other);
            }
        }
    }

    /// <summary>A stamp higher than every one handed out before: transforms take one on each change.</summary>
    internal long NextTransformStamp() => ++transformStamps;

    internal int RootIndexOf(SceneObject root) => roots.IndexOf(root);

    internal void AddRoot(SceneObject root) => roots.Add(root);

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);

    internal void MoveRootToEnd(SceneObject root)
    {
        roots.Remove(root);
        roots.Add(root);
    }

    internal void EndConstruction()
    {
        if (--constructionDepth > 0)
        {
            return;
        }

        List<SceneObject> ready = objectLists.Rent();
        ready.AddRange(pendingCreation);
        pendingCreation.Clear();
        foreach (SceneObject created in ready)
        {
            CreateBehaviours(created);
        }

        objectLists.Return(ready);
    }

    /// <summary>
    /// First frames, then frames, each over the behaviours created when the pass began: a behaviour
    /// that is not started by the first loop (created or shown meanwhile) waits for the next frame.
    /// </summary>
    private void RunFrameCallbacks()
    {
        Behaviour[] starting = TakeSnapshot(unstartedBehaviours, out int startingCount);
        Behaviour[] framing = TakeSnapshot(frameBehaviours, out int framingCount);
        for (int i = 0; i < startingCount; i++)
        {
            Behaviour behaviour = starting[i];
            if (behaviour.IsActiveAndEnabled)
            {
                EnsureStarted(behaviour);
            }
        }

        for (int i = 0; i < framingCount; i++)
        {
            Behaviour behaviour = framing[i];
            if (behaviour.IsActiveAndEnabled && behaviour.IsStarted)
            {
                Guard(behaviour, Callback.Frame);
            }
        }

        ReleaseSnapshot(framing, framingCount);
        ReleaseSnapshot(starting, startingCount);
    }

    private void RunPhysicsTicks()
    {
        physicsClock += Time.FrameDeltaTime;
        Time.InPhysicsTick = true;
        try
        {
            while (physicsClock >= GameTime.FixedDeltaTime)
            {
                physicsClock -= GameTime.FixedDeltaTime;
                RunPhysicsTick();
            }
        }
        finally
        {
            Time.InPhysicsTick = false;
        }
    }

    /// <summary>
    /// Each active behaviour in order gets its first frame if it has not had it, then its tick; with
    /// every behaviour started, only those with a tick callback need a look.
    /// </summary>
    private void RunPhysicsTick()
    {
        Behaviour[] snapshot = TakeSnapshot(unstartedBehaviours.Count == 0 ? tickBehaviours : behaviours, out int count);
        for (int i = 0; i < count; i++)
        {
            Behaviour behaviour = snapshot[i];
            if (behaviour.IsActiveAndEnabled)
            {
                EnsureStarted(behaviour);
                if (behaviour.Overrides.PhysicsTick)
                {
                    Guard(behaviour, Callback.PhysicsTick);
                }
            }
        }

        ReleaseSnapshot(snapshot, count);
        Physics.Step(GameTime.FixedDeltaTime);
        Physics.DeliverContacts();
        FlushDestruction();
    }

    /// <summary>Copies <paramref name="list"/> into this pass depth's buffer; every call is paired with <see cref="ReleaseSnapshot"/>.</summary>
    private Behaviour[] TakeSnapshot(List<Behaviour> list, out int count)
    {
        if (passDepth == snapshots.Count)
        {
            snapshots.Add(new Behaviour[64]);
        }

        Behaviour[] snapshot = snapshots[passDepth];
        if (snapshot.Length < list.Count)
        {
            snapshot = new Behaviour[list.Count * 2];
            snapshots[passDepth] = snapshot;
        }

        passDepth++;
        list.CopyTo(snapshot);
        count = list.Count;
        return snapshot;
    }

    private void ReleaseSnapshot(Behaviour[] snapshot, int count)
    {
        Array.Clear(snapshot, 0, count);
        passDepth--;
    }

    private void EnsureStarted(Behaviour behaviour)
    {
        if (!behaviour.IsStarted)
        {
            behaviour.IsStarted = true;
            unstartedBehaviours.Remove(behaviour);
            Guard(behaviour, Callback.FirstFrame);
        }
    }

    private void Guard(Behaviour behaviour, Callback callback, SceneObject? other = null)
    {
        FrameProfiler.Mark? mark = profiler is null ? null : FrameProfiler.Begin();
        try
        {
            behaviour.Run(callback, other);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        profiler?.End(profiler.NameOf(behaviour.GetType(), CallbackNames[(int)callback]), mark);
    }
}
