using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

/// <summary>
/// The level map's heading: each time the map is shown it names the stage it was opened for and
/// that stage's levels, so the one map of every level reads as the stage the player chose.
/// </summary>
internal sealed class MapHeading : Behaviour
{
    public DisplayTitle? Title;

    public Label? Hint;

    public MainLevelManager? Stages;

    public IReadOnlyList<string> Names = [];

    protected override void OnActivate()
    {
        int stage = Globals.currentLevelactivePanelScreen;
        if (Title is not null && stage >= 0 && stage < Names.Count)
        {
            Title.Text = Names[stage];
        }

        if (Hint is not null && Stages is not null && stage >= 0 && stage < Names.Count)
        {
            Hint.Text = Stages.LevelRange(stage) + ", with a bonus level after every fifth";
        }
    }
}
