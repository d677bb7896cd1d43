using Tallomir.Game.Services;

namespace Tallomir.Tests.Level;

/// <summary>An app control that records what the game asked of the app.</summary>
internal sealed class RecordingAppControl : IAppControl
{
    public List<string> Requests { get; } = [];

    public int CurrentSceneIndex { get; set; }

    public void Quit() => Requests.Add("quit");

    public void LoadScene(int index) => Requests.Add($"load {index}");
}
