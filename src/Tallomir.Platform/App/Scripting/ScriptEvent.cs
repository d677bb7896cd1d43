using System.Numerics;
using Tallomir.Platform.Input;

namespace Tallomir.Platform.App.Scripting;

/// <summary>
/// One line of an input script: what happens, at <see cref="Time"/> seconds of unscaled time since
/// the start, read from line <see cref="Line"/> of its file.
/// </summary>
public abstract record ScriptEvent(double Time, int Line);

/// <summary>Press on the centre of the shown control named <see cref="Name"/>, and release on the next frame.</summary>
public sealed record ClickEvent(double Time, int Line, string Name) : ScriptEvent(Time, Line);

/// <summary>
/// The pointer goes to <see cref="Point"/> and presses, moves or releases there. The point is in
/// viewport units (0..1, origin bottom-left), or in world units through the main camera when
/// <see cref="InWorld"/> is set.
/// </summary>
public sealed record PointerEvent(double Time, int Line, PointerAction Action, Vector2 Point, bool InWorld) : ScriptEvent(Time, Line);

/// <summary>A key goes down, up, or down and up on the next frame.</summary>
public sealed record KeyEvent(double Time, int Line, KeyAction Action, Key Key) : ScriptEvent(Time, Line);

/// <summary>The mouse wheel turns <see cref="Notches"/> notches; positive is away from the user.</summary>
public sealed record WheelEvent(double Time, int Line, float Notches) : ScriptEvent(Time, Line);

/// <summary>Saves a PNG of the picture at the end of the frame; only with a window.</summary>
public sealed record ScreenshotEvent(double Time, int Line, string Path) : ScriptEvent(Time, Line);

/// <summary>Ends the run after the frame. A script has at most one, as its last event.</summary>
public sealed record QuitEvent(double Time, int Line) : ScriptEvent(Time, Line);
