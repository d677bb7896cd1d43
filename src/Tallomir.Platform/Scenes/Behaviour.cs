using System.Collections;
using Tallomir.Platform.Gui;
using Tallomir.Platform.Logging;
using Tallomir.Platform.Randomness;
using Tallomir.Platform.Timing;

namespace Tallomir.Platform.Scenes;

/// <summary>
/// Game logic attached to a scene object. The engine calls, in this order of life:
/// <see cref="OnCreate"/> once, when the object is first active in the hierarchy (at once when made
/// active, else at its first activation; after a template copy or scene is fully built);
/// <see cref="OnActivate"/> each time it becomes enabled and active; <see cref="OnFirstFrame"/> once,
/// before its first <see cref="OnFrame"/> or <see cref="OnPhysicsTick"/>; <see cref="OnFrame"/> every
/// frame (also while the time scale is 0, with a delta of 0); <see cref="OnPhysicsTick"/> before each
/// fixed physics step; contact callbacks after the step; <see cref="OnDeactivate"/> when it stops
/// being enabled and active; <see cref="OnDestroyed"/> when its object's destruction takes effect.
/// A disabled behaviour or one on an inactive object gets no frame, tick, contact or pointer calls.
/// </summary>
public abstract class Behaviour : Component
{
    private CallbackOverrides? overrides;

    /// <summary>Which every-frame callbacks this behaviour's type declares; the others are skipped.</summary>
    internal CallbackOverrides Overrides => overrides ??= CallbackOverrides.Of(GetType());

    internal bool IsCreated { get; set; }

    internal bool IsActivated { get; set; }

    internal bool IsStarted { get; set; }

    public GameTime Time => Scene.Time;

    public Logger Log => Scene.Log;

    public RandomSource Random => Scene.Random;

    /// <summary>Runs operation <paramref name="operation"/> (a parameterless method of this behaviour) after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string operation, float delay) => Scene.Scheduler.Schedule(this, operation, BehaviourOperations.CallOf(this, operation), this, delay, 0f);

    /// <summary>Runs <paramref name="operation"/> after <paramref name="delay"/> seconds, then every <paramref name="period"/> scaled seconds.</summary>
    public void InvokeRepeating(string operation, float delay, float period)
    {
        if (period <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(period), period, "A repeating call needs a period above 0 seconds.");
        }

        Scene.Scheduler.Schedule(this, operation, BehaviourOperations.CallOf(this, operation), this, delay, period);
    }

    /// <summary>Cancels the pending calls of <paramref name="operation"/> that this behaviour scheduled.</summary>
    public void CancelInvoke(string operation) => Scene.Scheduler.Cancel(this, operation);

    /// <summary>Cancels every pending call this behaviour scheduled.</summary>
    public void CancelInvoke() => Scene.Scheduler.Cancel(this, null);

    public bool IsInvoking(string operation) => Scene.Scheduler.IsPending(this, operation);

    public bool IsInvoking() => Scene.Scheduler.IsPending(this, null);

    /// <summary>Starts the routine returned by this behaviour's parameterless method <paramref name="operation"/>, named after it.</summary>
    public Routine? StartRoutine(string operation)
    {
        return StartRoutine(BehaviourOperations.StartOf(this, operation)(this), operation);
    }

    /// <summary>
    /// Starts <paramref name="body"/> as a routine named <paramref name="name"/> and runs its first
    /// step now. On an inactive object nothing starts and a warning is logged.
    /// </summary>
    public Routine? StartRoutine(IEnumerator body, string name)
    {
        if (!Owner.ActiveInHierarchy || Owner.IsDestroyed)
        {
            Log.Warning($"Routine '{name}' not started: '{Owner.Name}' is inactive.");
            return null;
        }

        return Scene.Scheduler.Start(this, name, body);
    }

    /// <summary>Stops this behaviour's routines named <paramref name="name"/>.</summary>
    public void StopRoutine(string name) => Scene.Scheduler.Stop(this, name);

    public void StopAllRoutines() => Scene.Scheduler.Stop(this, null);

    public bool IsRoutineRunning(string name) => Scene.Scheduler.IsRunning(this, name);

    /// <summary>Destroys <paramref name="target"/> at the end of this step, or after <paramref name="delay"/> scaled seconds.</summary>
    public void Destroy(SceneObject? target, float delay = 0f) => Scene.Destroy(target, delay);

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnActivate()
    {
    }

    protected virtual void OnDeactivate()
    {
    }

    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnPhysicsTick()
    {
    }

    /// <summary>A trigger contact began: either collider is a trigger. <paramref name="other"/> is the other collider's object.</summary>
    protected virtual void OnTriggerContact(SceneObject other)
    {
    }

    /// <summary>A collision contact began between two solid colliders. <paramref name="other"/> is the other collider's object.</summary>
    protected virtual void OnCollisionContact(SceneObject other)
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    /// <summary>The app lost focus or was sent to the background.</summary>
    protected virtual void OnAppPause()
    {
    }

    /// <summary>The app came back after <see cref="OnAppPause"/>.</summary>
    protected virtual void OnAppResume()
    {
    }

    /// <summary>The app is about to quit; the last chance to save.</summary>
    protected virtual void OnAppQuit()
    {
    }

    /// <summary>
    /// A pass of the immediate-mode GUI, once a frame after drawing, while the behaviour is enabled
    /// and active; also while the time scale is 0.
    /// </summary>
    protected virtual void OnGui(IImmediateGui gui)
    {
    }

    /// <summary>The pointer went down on this object's collider (no control was above it).</summary>
    protected virtual void OnPointerDown()
    {
    }

    /// <summary>Every frame while a pointer that went down on this object's collider is held.</summary>
    protected virtual void OnPointerDrag()
    {
    }

    /// <summary>The pointer that went down on this object's collider was released, wherever it is now.</summary>
    protected virtual void OnPointerUp()
    {
    }

    internal void RunGui(IImmediateGui gui) => OnGui(gui);

    internal void Run(Callback callback, SceneObject? other = null)
    {
        switch (callback)
        {
            case Callback.Create: OnCreate(); break;
            case Callback.Activate: OnActivate(); break;
            case Callback.Deactivate: OnDeactivate(); break;
            case Callback.FirstFrame: OnFirstFrame(); break;
            case Callback.Frame: OnFrame(); break;
            case Callback.PhysicsTick: OnPhysicsTick(); break;
            case Callback.TriggerContact: OnTriggerContact(other!); break;
            case Callback.CollisionContact: OnCollisionContact(other!); break;
            case Callback.Destroyed: OnDestroyed(); break;
            case Callback.AppPause: OnAppPause(); break;
            case Callback.AppResume: OnAppResume(); break;
            case Callback.AppQuit: OnAppQuit(); break;
            case Callback.PointerDown: OnPointerDown(); break;
            case Callback.PointerDrag: OnPointerDrag(); break;
            case Callback.PointerUp: OnPointerUp(); break;
        }
    }

    protected override void OnEnabledChanged() => Scene.RefreshActivation(this);

    internal override void Revive(bool builtEnabled)
    {
        base.Revive(builtEnabled);
        IsCreated = false;
        IsActivated = false;
        IsStarted = false;
    }
}
