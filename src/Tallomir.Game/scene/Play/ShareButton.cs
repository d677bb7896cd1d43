using Tallomir.Game.Services;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Content.Play;

/// <summary>
/// Shares the game the desktop way: the share message goes to the clipboard and a notice says so.
/// Without a clipboard (a headless run) or when the system refuses the text, the notice says that
/// instead.
/// </summary>
public sealed class ShareButton : Behaviour
{
    public const string CopiedText = "Copied to the clipboard";
    public const string RefusedText = "The clipboard did not take the message";
    public const string UnavailableText = "Sharing is not available here";

    public IClipboard? Clipboard { get; set; }

    public Notice? Notice { get; set; }

    public string Message { get; set; } = "";

    /// <summary>Bound to the button.</summary>
    public void Share()
    {
        string outcome = Clipboard is null ? UnavailableText
            : Clipboard.TrySetText(Message) ? CopiedText
            : RefusedText;
        if (Notice.IsPresent())
        {
            Notice.Show(outcome);
        }
    }
}
