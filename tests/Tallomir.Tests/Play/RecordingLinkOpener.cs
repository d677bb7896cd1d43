using System.Diagnostics.CodeAnalysis;
using Tallomir.Game.Services;

namespace Tallomir.Tests.Play;

/// <summary>Remembers the links it was asked to open; it refuses them all with <see cref="Problem"/> when that is set.</summary>
internal sealed class RecordingLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = [];

    public string? Problem { get; init; }

    public bool TryOpen(string url, [NotNullWhen(false)] out string? problem)
    {
        problem = Problem;
        if (problem is null)
        {
            Opened.Add(url);
        }

        return problem is null;
    }
}
