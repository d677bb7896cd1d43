using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Presentation;

/// <summary>
/// The sound button: a picture of a speaker, sounding or crossed out, and a caption that says the
/// same. It switches <see cref="Globals.music"/> (1 = silent) and stores it as the music status.
/// Every sound button of the scene follows the flag each frame, so two of them on screen at once
/// (the menu bar and the settings panel) always agree; setting the same picture or text again
/// costs nothing.
/// </summary>
// The game's vocabulary names this behaviour in lower case; the name is kept letter for letter.
#pragma warning disable CS8981
public sealed class onenablemute : Behaviour
#pragma warning restore CS8981
{
    public const string SoundOnCaption = "Sound: on";
    public const string SoundOffCaption = "Sound: off";

    /// <summary>The button's picture.</summary>
    public Image? mute;

    /// <summary>The picture while the sound is on.</summary>
    public Sprite? s1;

    /// <summary>The picture while the sound is off.</summary>
    public Sprite? s2;

    /// <summary>What the button shows: 0 = sound on, 1 = sound off.</summary>
    public int j;

    /// <summary>The caption beside the picture, or none.</summary>
    public Label? caption;

    /// <summary>Bound to the button: sound off when it shows sound on, and the other way round.</summary>
    public void MusicToggle()
    {
        Store(j == 1 ? 0 : 1);
        Set();
    }

    /// <summary>Shows the state of <see cref="Globals.music"/>.</summary>
    public void Set()
    {
        bool silent = Globals.music == 1;
        j = silent ? 1 : 0;
        if (mute.IsPresent())
        {
            mute.Sprite = silent ? s2 : s1;
        }

        if (caption.IsPresent())
        {
            caption.Text = silent ? SoundOffCaption : SoundOnCaption;
        }
    }

    /// <summary>The stored status wins over the flag; anything but 1 is stored back as 0, sound on.</summary>
    protected override void OnActivate()
    {
        Store(InGameData.GetMusicstatus() == 1 ? 1 : 0);
        Set();
    }

    protected override void OnFrame() => Set();

    private static void Store(int status)
    {
        Globals.music = status;
        InGameData.SetMusicstatus(status);
    }
}
