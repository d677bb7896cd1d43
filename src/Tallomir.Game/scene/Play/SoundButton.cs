using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

/// <summary>
/// Switches the game's sound on and off: the sound-off flag <see cref="Globals.music"/> (1 = silent)
/// is flipped and stored as the music status. The caption follows the flag every frame, so every
/// sound button on every screen agrees.
/// </summary>
public sealed class SoundButton : Behaviour
{
    public const string OnCaption = "Sound: on";
    public const string OffCaption = "Sound: off";

    public Label? Caption { get; set; }

    /// <summary>Bound to the button.</summary>
    public void Toggle()
    {
        Globals.music = Globals.music == 1 ? 0 : 1;
        InGameData.SetMusicstatus(Globals.music);
        Refresh();
    }

    protected override void OnFirstFrame() => Refresh();

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        if (Caption.IsPresent())
        {
            Caption.Text = Globals.music == 1 ? OffCaption : OnCaption;
        }
    }
}
