using System.Globalization;
using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

/// <summary>
/// The badge on a stage card that counts the stage's bonus levels ("+3 bonus levels"). The card is
/// named by its stage's index once it is made, so the count is taken on its first frame; a stage
/// without bonus levels hides the badge.
/// </summary>
internal sealed class StageBonusBadge : Behaviour
{
    /// <summary>The stage screen's manager; asked on the first frame, as the card's template is made before it.</summary>
    public Func<MainLevelManager?> Stages = () => null;

    public Label? Text;

    protected override void OnFirstFrame()
    {
        if (Stages() is not { } stages || Text is null || !int.TryParse(Owner.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int stage))
        {
            return;
        }

        int bonus = BonusLevels(stages, stage);
        Text.Text = string.Create(CultureInfo.InvariantCulture, $"+{bonus} bonus level{(bonus == 1 ? "" : "s")}");
        Text.Owner.Transform.Parent?.Owner.SetActive(bonus > 0);
    }

    // A bonus level follows every fifth regular level but the last of all: count those in the stage.
    private static int BonusLevels(MainLevelManager stages, int stage)
    {
        int levels = stages.levelManager?.howmanylevelsyouwant ?? 0;
        int count = stages.HowManyStageYouWant;
        if (count <= 0)
        {
            return 0;
        }

        int first = Math.Min(levels, stage * levels / count), end = Math.Min(levels, (stage + 1) * levels / count);
        int bonus = 0;
        for (int level = first + 1; level <= end; level++)
        {
            if (level % GameManager.LevelsPerBonus == 0 && level < levels)
            {
                bonus++;
            }
        }

        return bonus;
    }
}
