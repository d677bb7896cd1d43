namespace Tallomir.Platform.Scenes;

/// <summary>The behaviour callbacks, so the scene can run any of them through one guarded call.</summary>
internal enum Callback
{
    Create,
    Activate,
    Deactivate,
    FirstFrame,
    Frame,
    PhysicsTick,
    TriggerContact,
    CollisionContact,
    Destroyed,
    AppPause,
    AppResume,
    AppQuit,
    PointerDown,
    PointerDrag,
    PointerUp,
}
