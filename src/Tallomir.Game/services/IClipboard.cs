namespace Tallomir.Game.Services;

/// <summary>The system clipboard, as far as the game writes to it. Called on the main thread.</summary>
public interface IClipboard
{
    /// <summary>Puts <paramref name="text"/> on the clipboard; false when the system refused it.</summary>
    bool TrySetText(string text);
}
