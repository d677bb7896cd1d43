namespace Tallomir.Game.Services;

/// <summary>What the game asks of the app around it: quitting and loading scenes by index.</summary>
public interface IAppControl
{
    /// <summary>The index of the scene loaded last.</summary>
    int CurrentSceneIndex { get; }

    /// <summary>Ends the app after the current frame.</summary>
    void Quit();

    /// <summary>Replaces the scene with scene <paramref name="index"/> at the end of the current frame.</summary>
    void LoadScene(int index);
}
