using System.Diagnostics.CodeAnalysis;
using Tallomir.Game.Services;

namespace Tallomir.Tests.Monkey;

/// <summary>Says every link opened and opens none: the monkey clicks the rate button a lot.</summary>
internal sealed class UnopenedLinks : ILinkOpener
{
    public bool TryOpen(string url, [NotNullWhen(false)] out string? problem)
    {
        problem = null;
        return true;
    }
}
