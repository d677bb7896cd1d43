namespace Tallomir.Platform.App.Scripting;

/// <summary>What a scripted pointer event does after moving the pointer to its point.</summary>
public enum PointerAction
{
    /// <summary>The button goes down (<c>press</c>).</summary>
    Press,

    /// <summary>Only the move: a held pointer drags (<c>move</c>).</summary>
    Move,

    /// <summary>The button goes up (<c>release</c>).</summary>
    Release,
}
