using Tallomir.Platform.App;

namespace Tallomir.Game.Services;

/// <summary>The app control over the engine's <see cref="GameApp"/>.</summary>
public sealed class GameAppControl(GameApp app) : IAppControl
{
    public int CurrentSceneIndex => app.CurrentSceneIndex;

    public void Quit() => app.Quit();

    public void LoadScene(int index) => app.LoadScene(index);
}
