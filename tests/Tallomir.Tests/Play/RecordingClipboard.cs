using Tallomir.Game.Services;

namespace Tallomir.Tests.Play;

/// <summary>Keeps what was put on it, or refuses everything when made to.</summary>
internal sealed class RecordingClipboard(bool refuses = false) : IClipboard
{
    public string? Text { get; private set; }

    public bool TrySetText(string text)
    {
        if (refuses)
        {
            return false;
        }

        Text = text;
        return true;
    }
}
