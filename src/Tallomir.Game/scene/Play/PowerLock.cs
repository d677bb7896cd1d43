using System.Globalization;
using Tallomir.Game.Level;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

/// <summary>
/// The cover of a power button while its power is refused on the level: shown whenever the
/// level controller has tinted the button's picture away from white (its <c>disablecolor</c>),
/// with the level the power opens at, counted from 1 as the map counts, "B" before a bonus level's.
/// The arrow modes are never refused on a bonus level, whatever the tint, so their buttons show no
/// cover there (<see cref="OpenOnBonusLevels"/>): a padlock on a power that fires would mislead.
/// Only looks: it reads the tint and the level record and changes neither.
/// </summary>
public sealed class PowerLock : Behaviour
{
    /// <summary>The power's picture, tinted by the level controller.</summary>
    public Image? Picture { get; set; }

    /// <summary>The cover: dims the picture and carries the padlock and the opening level.</summary>
    public SceneObject? Cover { get; set; }

    /// <summary>The label naming the level the power opens at.</summary>
    public Label? OpensAt { get; set; }

    /// <summary>The 0-based regular level index the power opens at.</summary>
    public int RegularIndex { get; set; }

    /// <summary>The 0-based bonus level index the power opens at.</summary>
    public int BonusIndex { get; set; }

    /// <summary>The power works on every bonus level, tinted or not.</summary>
    public bool OpenOnBonusLevels { get; set; }

    private bool? shownForBonus;

    protected override void OnFrame()
    {
        if (!Picture.IsPresent() || !Cover.IsPresent())
        {
            return;
        }

        bool locked = Picture.Color != Color.White && !(OpenOnBonusLevels && OnBonusLevel());
        if (Cover.ActiveSelf != locked)
        {
            Cover.SetActive(locked);
        }

        if (locked && OpensAt.IsPresent())
        {
            ShowOpeningLevel(OpensAt);
        }
    }

    // The caption is rebuilt only when the kind of level changes, so a steady frame allocates nothing.
    private void ShowOpeningLevel(Label label)
    {
        bool bonus = OnBonusLevel();
        if (shownForBonus == bonus && label.Text.Length > 0)
        {
            return;
        }

        shownForBonus = bonus;
        label.Text = Caption(bonus);
    }

    private static bool OnBonusLevel() => GameManager.inst is { } manager && manager.IsPresent() && manager.currentleveldetail.isbonuslevel;

    private string Caption(bool bonus)
    {
        int index = bonus ? BonusIndex : RegularIndex;
        string number = (index + 1).ToString(CultureInfo.InvariantCulture);
        return bonus ? GameManager.BonusLevelPrefix + number : "Lv " + number;
    }
}
