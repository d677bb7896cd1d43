namespace Tallomir.Platform.App.Scripting;

/// <summary>A parsed input script: its events in file order, their times never going backwards.</summary>
public sealed class Script
{
    public Script(string fileName, IReadOnlyList<ScriptEvent> events)
    {
        FileName = fileName;
        Events = events;
    }

    /// <summary>The file as it was named to the parser, for messages.</summary>
    public string FileName { get; }

    public IReadOnlyList<ScriptEvent> Events { get; }

    /// <summary>True when the script stops the run itself.</summary>
    public bool EndsInQuit => Events.Count > 0 && Events[^1] is QuitEvent;
}
