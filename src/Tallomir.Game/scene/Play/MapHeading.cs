using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

/// <summary>
/// The level map's heading: each time the map is shown it names the stage it was opened for and
/// that stage's levels, so the one map of every level reads as the stage the player chose. Once the
/// player scrolls, it names the stage of the row at the middle of the view instead.
/// </summary>
internal sealed class MapHeading : Behaviour
{
    public DisplayTitle? Title;

    public Label? Hint;

    public MainLevelManager? Stages;

    public MyLevelManager? Map;

    public IReadOnlyList<string> Names = [];

    // Where the view was when the heading last named a stage; NaN before the first frame shown.
    private float namedAt = float.NaN;

    protected override void OnActivate()
    {
        Name(Globals.currentLevelactivePanelScreen);
        namedAt = float.NaN;
    }

    protected override void OnFrame()
    {
        if (Map?.scrollRect is not { Viewport: { } viewport } view)
        {
            return;
        }

        // The map scrolls itself into place as it opens: the stage chosen stays named until the view moves from there.
        float position = view.VerticalNormalizedPosition;
        if (float.IsNaN(namedAt))
        {
            namedAt = position;
        }
        else if (position != namedAt)
        {
            namedAt = position;
            Name(StageOfSlot(SlotAtMiddle(viewport.ScreenRect.Center.Y)));
        }
    }

    private void Name(int stage)
    {
        if (stage < 0 || stage >= Names.Count)
        {
            return;
        }

        Title?.Text = Names[stage];
        if (Hint is not null && Stages is not null)
        {
            Hint.Text = Stages.LevelRange(stage) + ", with a bonus level after every fifth";
        }
    }

    private int SlotAtMiddle(float middleY)
    {
        int nearest = 0;
        float nearestDistance = float.MaxValue;
        for (int slot = 0; slot < Map!.Levelsrect.Length; slot++)
        {
            float distance = MathF.Abs(Map.Levelsrect[slot].ScreenRect.Center.Y - middleY);
            if (distance < nearestDistance)
            {
                nearestDistance = distance;
                nearest = slot;
            }
        }

        return nearest;
    }

    private int StageOfSlot(int slot)
    {
        for (int stage = Names.Count - 1; stage > 0; stage--)
        {
            if (Stages is not null && Stages.StageStartSlot(stage) <= slot)
            {
                return stage;
            }
        }

        return 0;
    }
}
