namespace Tallomir.Platform.App.Scripting;

/// <summary>A script line that cannot be read. The message is "FILE:LINE: what is wrong".</summary>
public sealed class ScriptFormatException : Exception
{
    public ScriptFormatException(string fileName, int line, string problem)
        : base($"{fileName}:{line}: {problem}")
    {
        FileName = fileName;
        LineNumber = line;
        Problem = problem;
    }

    public string FileName { get; }

    /// <summary>The 1-based line of the file.</summary>
    public int LineNumber { get; }

    /// <summary>What is wrong, without the file and line.</summary>
    public string Problem { get; }
}
