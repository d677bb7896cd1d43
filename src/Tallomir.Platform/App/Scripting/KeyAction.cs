namespace Tallomir.Platform.App.Scripting;

/// <summary>What a scripted key event does.</summary>
public enum KeyAction
{
    /// <summary>Down this frame, up the next (<c>key</c>).</summary>
    Tap,

    /// <summary>Goes down and stays held (<c>key-down</c>).</summary>
    Down,

    /// <summary>Lets go of a held key (<c>key-up</c>).</summary>
    Up,
}
