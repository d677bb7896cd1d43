using System.Globalization;
using System.Numerics;
using Tallomir.Game.Level;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Progress;

/// <summary>
/// The stage screen: one button per stage, open once the player's star total reaches the stage's
/// requirement, each opening that stage's level panel. The buttons are made anew from
/// <see cref="MainStageBtnPrefab"/> every time the screen is shown and whenever the player comes
/// back from a panel, so the requirements always meet the current total. The total is the sum of
/// the stars in the progress record, read from <see cref="levelManager"/>; <see cref="TempGlobal.totalwinstar"/>
/// and the stored "AllStar" follow it.
/// </summary>
public sealed class MainLevelManager : Behaviour
{
    /// <summary>The text after the requirement on a locked stage's button.</summary>
    public const string RequirementSuffix = " star require to unlock";

    public int HowManyStageYouWant = 5;

    /// <summary>A stage button: child 0 the name label, child 1 the lock picture, child 2 the requirement label.</summary>
    public Template? MainStageBtnPrefab;

    public SceneObject? MainStageParent;

    public Sprite[] MainBgSpriteByStage = [];

    public string[] MainNameByStage = [];

    /// <summary>Stars needed to open each stage.</summary>
    public int[] requiredstartounlock = [];

    /// <summary>The level panel of each stage.</summary>
    public SceneObject[] childLevePanels = [];

    /// <summary>The owner of the progress record, whose stars make the total.</summary>
    public MyLevelManager? levelManager;

    /// <summary>Canvas units from one stage button's centre to the next, left to right.</summary>
    public float ButtonSpacing = 340f;

    protected override void OnActivate()
    {
        CountStars();
        clearAllChilder(MainStageParent);
        Setup();
    }

    /// <summary>Makes one button per stage under <see cref="MainStageParent"/>, named by its index, in a centred row.</summary>
    public void Setup()
    {
        if (MainStageBtnPrefab is null || MainStageParent.IsMissing())
        {
            return;
        }

        for (int stage = 0; stage < HowManyStageYouWant; stage++)
        {
            SceneObject button = Scene.Instantiate(MainStageBtnPrefab, parent: MainStageParent);
            button.Name = stage.ToString(CultureInfo.InvariantCulture);
            if (button.Get<UiRect>() is { } rect)
            {
                rect.AnchoredPosition = new Vector2((stage - (HowManyStageYouWant - 1) / 2f) * ButtonSpacing, rect.AnchoredPosition.Y);
            }

            if (stage < MainBgSpriteByStage.Length && button.Get<Image>() is { } face)
            {
                face.Sprite = MainBgSpriteByStage[stage];
            }

            if (stage < MainNameByStage.Length && ChildLabel(button, 0) is { } name)
            {
                name.Text = MainNameByStage[stage];
            }

            if (ChildLabel(button, 3) is { } levels)
            {
                levels.Text = LevelRange(stage);
            }

            if (ChildLabel(button, 4) is { } earned)
            {
                earned.Text = StageStars(stage);
            }

            SetStageUI(stage, button);
            string buttonName = button.Name;
            button.Get<Button>()?.AddClickAction(() => GotoStageLevel(buttonName));
        }
    }

    /// <summary>Shows stage <paramref name="i"/>'s requirement and lock while the total is below it; hides both once it is reached.</summary>
    public void SetStageUI(int i, SceneObject _go)
    {
        if (i >= requiredstartounlock.Length || _go.Transform.ChildCount < 3)
        {
            Log.Error($"Stage {i} has no requirement or no lock and requirement children; it stays as it is.");
            return;
        }

        int required = requiredstartounlock[i];
        if (ChildLabel(_go, 2) is { } requirement)
        {
            requirement.Text = required.ToString(CultureInfo.InvariantCulture) + RequirementSuffix;
        }

        if (TempGlobal.totalwinstar < required)
        {
            if (_go.Get<Button>() is { } button)
            {
                button.Interactable = false;
            }
        }
        else
        {
            _go.Transform.GetChild(1).Owner.SetActive(false);
            _go.Transform.GetChild(2).Owner.SetActive(false);
        }

        // The stars of an open stage, where a card has room for them.
        if (_go.Transform.ChildCount > 4)
        {
            _go.Transform.GetChild(4).Owner.SetActive(TempGlobal.totalwinstar >= required);
        }
    }

    /// <summary>
    /// Opens the level panel of stage <paramref name="_i"/> (its index as text) in place of this
    /// screen and records it as the open panel.
    /// </summary>
    public void GotoStageLevel(string _i)
    {
        if (!int.TryParse(_i, NumberStyles.None, CultureInfo.InvariantCulture, out int stage) || stage >= childLevePanels.Length || childLevePanels[stage].IsMissing())
        {
            Log.Error($"Stage \"{_i}\" has no level panel; the stage screen stays.");
            return;
        }

        Globals.currentLevelactivePanelScreen = stage;
        childLevePanels[stage].SetActive(true);
        Owner.SetActive(false);
        levelManager?.FocusStage(StageStartSlot(stage), StageStartSlot(stage + 1));
    }

    /// <summary>The back button of a stage's level panel: hides it and shows this screen with its buttons made anew.</summary>
    public void GoBackFromTheScreen()
    {
        int open = Globals.currentLevelactivePanelScreen;
        if (open >= 0 && open < childLevePanels.Length && childLevePanels[open].IsPresent())
        {
            childLevePanels[open].SetActive(false);
        }

        if (!Owner.ActiveSelf)
        {
            // Showing the screen makes the buttons anew.
            Owner.SetActive(true);
            return;
        }

        CountStars();
        clearAllChilder(MainStageParent);
        Setup();
    }

    /// <summary>Destroys every child of <paramref name="parent"/>.</summary>
    public void clearAllChilder(SceneObject? parent)
    {
        if (parent.IsMissing())
        {
            return;
        }

        foreach (Transform child in parent.Transform.Children)
        {
            Destroy(child.Owner);
        }
    }

    /// <summary>Loads the star total from the stored "AllStar".</summary>
    public void GetData() => TempGlobal.totalwinstar = TempInGameData.GetAllStarCount();

    /// <summary>Stores the star total under "AllStar".</summary>
    public void SetData() => TempInGameData.SetAllStarCount(TempGlobal.totalwinstar);

    /// <summary>The regular levels of stage <paramref name="stage"/>, as a player counts them: "Levels 17 to 32".</summary>
    public string LevelRange(int stage) =>
        string.Create(CultureInfo.InvariantCulture, $"Levels {FirstLevel(stage) + 1} to {FirstLevel(stage + 1)}");

    /// <summary>
    /// The stars earned in stage <paramref name="stage"/> against the stars it holds, three a level:
    /// its regular levels and the bonus levels that follow them ("41 / 57").
    /// </summary>
    public string StageStars(int stage)
    {
        if (levelManager.IsMissing())
        {
            return "";
        }

        int first = FirstLevel(stage), end = FirstLevel(stage + 1);
        int earned = 0, levels = 0;
        for (int level = first; level < end && level < levelManager.starcountlevel.Count; level++)
        {
            earned += levelManager.starcountlevel[level];
            levels++;
            int bonus = level / 5;
            if ((level + 1) % 5 == 0 && level + 1 < levelManager.starcountlevel.Count && bonus < levelManager.starcountlevelBonus.Count)
            {
                earned += levelManager.starcountlevelBonus[bonus];
                levels++;
            }
        }

        return string.Create(CultureInfo.InvariantCulture, $"{earned} / {3 * levels}");
    }

    /// <summary>
    /// The first map slot of stage <paramref name="stage"/>: every bonus slot before the stage's
    /// first level counts.
    /// </summary>
    public int StageStartSlot(int stage)
    {
        int first = FirstLevel(stage);
        return first + first / 5;
    }

    /// <summary>The index of stage <paramref name="stage"/>'s first regular level: the stages share the levels evenly.</summary>
    private int FirstLevel(int stage)
    {
        int levels = levelManager?.howmanylevelsyouwant ?? 0;
        return HowManyStageYouWant <= 0 ? 0 : Math.Min(levels, stage * levels / HowManyStageYouWant);
    }

    /// <summary>Takes the total from the progress record, which also stores it.</summary>
    private void CountStars()
    {
        if (levelManager.IsPresent())
        {
            levelManager.PublishStarTotal();
        }
    }

    private static Label? ChildLabel(SceneObject button, int child) =>
        child < button.Transform.ChildCount ? button.Transform.GetChild(child).Owner.GetInChildren<Label>(includeInactive: true) : null;
}
