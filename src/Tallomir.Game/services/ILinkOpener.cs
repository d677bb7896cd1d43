using System.Diagnostics.CodeAnalysis;

namespace Tallomir.Game.Services;

/// <summary>Opens a web page in the user's browser. Called on the main thread; never blocks on the browser.</summary>
public interface ILinkOpener
{
    /// <summary>
    /// Hands <paramref name="url"/> to the browser. False, with a short reason a player can read,
    /// when it is not an http or https link or when nothing could be started to open it.
    /// </summary>
    bool TryOpen(string url, [NotNullWhen(false)] out string? problem);
}
