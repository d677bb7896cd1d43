using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Progress;

/// <summary>Hides <see cref="levelWaterBg"/> while the panel it sits on is shown, and shows it again when the panel goes.</summary>
public sealed class onEnableLevelPanel : Behaviour
{
    /// <summary>The water behind the panel, not worth drawing while the panel covers it.</summary>
    public SceneObject? levelWaterBg;

    protected override void OnActivate() => SetWater(false);

    protected override void OnDeactivate() => SetWater(true);

    private void SetWater(bool shown)
    {
        if (levelWaterBg.IsPresent())
        {
            levelWaterBg.SetActive(shown);
        }
    }
}
