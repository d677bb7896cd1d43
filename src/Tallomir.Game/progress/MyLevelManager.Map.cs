using System.Globalization;
using Tallomir.Game.Level;
using Tallomir.Platform.Input;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Progress;

// The level map: one slot per level in map order (five regular levels, then their bonus level),
// rebuilt from the live progress lists every time the map is shown.
public sealed partial class MyLevelManager
{
    /// <summary>Slots the view must be past (counted from level 1) before the map scrolls to the reached level.</summary>
    private const int ScrollFromSlot = 10;

    /// <summary>The highest vertical position the reached level scrolls the map to.</summary>
    private const float HighestReachedPosition = 0.9f;

    /// <summary>The level slots in map order: N regular slots and (N - 1) / 5 bonus slots.</summary>
    public SceneObject[] LevelObj = [];

    /// <summary>Where each slot goes, in the same order.</summary>
    public UiRect[] Levelsrect = [];

    /// <summary>The map's scroll view; position 0 is the bottom, where level 1 is.</summary>
    public ScrollView? scrollRect;

    /// <summary>The star header: "(earned/possible)".</summary>
    public Label? GlobalStarText;

    /// <summary>Background of an open slot, cleared or not.</summary>
    public Sprite? clearedLevel;

    /// <summary>Background of a locked slot.</summary>
    public Sprite? UnclearedLevel;

    /// <summary>Colour of the number on an open slot.</summary>
    public Color OpenLabelColor = Color.White;

    /// <summary>Colour of the number on a locked slot.</summary>
    public Color LockedLabelColor = Color.White;

    /// <summary>Stars counted by the last build of the map.</summary>
    public int totalgotstar;

    /// <summary>Stars possible on the levels counted: 3 for every level with at least one star.</summary>
    public int outofstar;

    /// <summary>The number label, star group and open marker of the slot being built.</summary>
    public SceneObject? ch0;

    public SceneObject? ch1;

    public SceneObject? ch3;

    private int focusFirstSlot;
    private int focusEndSlot;

    /// <summary>Every star of the progress record, regular and bonus levels.</summary>
    public int TotalStars => starcountlevel.Sum() + starcountlevelBonus.Sum();

    /// <summary>
    /// Makes the stage screen's total and the stored "AllStar" the stars of the progress record;
    /// run whenever the lists are loaded or saved, so the three never disagree.
    /// </summary>
    public void PublishStarTotal()
    {
        TempGlobal.totalwinstar = TotalStars;
        TempInGameData.SetAllStarCount(TempGlobal.totalwinstar);
    }

    protected override void OnActivate()
    {
        LoadData();
        Invoke(nameof(ResetScroll), 0.01f);
    }

    protected override void OnFrame()
    {
        if (Scene.Input.GetKeyDown(Key.S))
        {
            SaveData();
        }
    }

    /// <summary>
    /// Builds every slot from the progress lists and sets the star header. With fewer slots,
    /// rectangles or bonus entries than the levels need, the build stops at the first one missing:
    /// the slots built so far keep their new state and the header is left as it was. A manager
    /// without any slot keeps progress only and builds nothing.
    /// </summary>
    public void LoadData()
    {
        if (LevelObj.Length == 0)
        {
            return;
        }

        totalgotstar = 0;
        outofstar = 0;
        ResetScroll();
        foreach (SceneObject slot in LevelObj)
        {
            if (slot.Transform.ChildCount > 2 && slot.Transform.GetChild(2).Owner.Get<Image>() is { } marker)
            {
                marker.Enabled = true;
            }
        }

        if (!BuildSlots())
        {
            return;
        }

        if (GlobalStarText.IsPresent())
        {
            GlobalStarText.Text = "(" + totalgotstar.ToString(CultureInfo.InvariantCulture) + "/" + outofstar.ToString(CultureInfo.InvariantCulture) + ")";
        }

        Invoke(nameof(ResetScrollReached), 0.05f);
    }

    /// <summary>Scrolls the map to the bottom, where level 1 is.</summary>
    public void ResetScroll()
    {
        if (scrollRect.IsPresent())
        {
            scrollRect.VerticalNormalizedPosition = 0f;
        }
    }

    /// <summary>Scrolls up to the row of the last regular level with stars, in steps of 0.05 per five slots, at most 0.9.</summary>
    public void ResetScrollReached()
    {
        int reached = Globals.CurrentReachedLevel;
        if (reached < ScrollFromSlot || scrollRect.IsMissing())
        {
            return;
        }

        scrollRect.VerticalNormalizedPosition = PositionOfSlot(reached);
    }

    /// <summary>0.05 for every five slots, at most 0.9: slot 37 is at 0.35, slot 92 at 0.9.</summary>
    private static float PositionOfSlot(int slot) => Math.Min(HighestReachedPosition, 5 * (slot / 5) / 100f);

    /// <summary>
    /// The map was opened for the stage whose slots run from <paramref name="firstSlot"/> up to
    /// <paramref name="endSlot"/>: once the map has scrolled to the reached level, it scrolls on to
    /// the stage's first row unless the reached level lies in that stage.
    /// </summary>
    public void FocusStage(int firstSlot, int endSlot)
    {
        focusFirstSlot = firstSlot;
        focusEndSlot = endSlot;
        Invoke(nameof(ScrollToStage), 0.06f);
    }

    /// <summary>Scrolls to the first row of the stage last focused, as the reached level would scroll there.</summary>
    public void ScrollToStage()
    {
        int reached = Globals.CurrentReachedLevel;
        if (scrollRect.IsMissing() || (reached >= focusFirstSlot && reached < focusEndSlot))
        {
            return;
        }

        scrollRect.VerticalNormalizedPosition = PositionOfSlot(focusFirstSlot);
    }

    /// <summary>The text of a regular slot's label (the level's number) or a bonus slot's ("B" and its number).</summary>
    public static string SlotCaption(int index, bool bonus) =>
        (bonus ? GameManager.BonusLevelPrefix : "") + (index + 1).ToString(CultureInfo.InvariantCulture);

    private bool BuildSlots()
    {
        int slot = 0;
        int bonus = 0;
        for (int level = 0; level < howmanylevelsyouwant; level++)
        {
            if (level != 0 && level % 5 == 0)
            {
                if (!BuildSlot(slot, bonus, true))
                {
                    return false;
                }

                bonus++;
                slot++;
            }

            if (!BuildSlot(slot, level, false))
            {
                return false;
            }

            slot++;
        }

        return true;
    }

    private bool BuildSlot(int slot, int index, bool bonus)
    {
        List<bool> unlocked = bonus ? levelunlockedBonus : levelunlocked;
        List<int> stars = bonus ? starcountlevelBonus : starcountlevel;
        if (slot >= LevelObj.Length || slot >= Levelsrect.Length || index >= unlocked.Count || index >= stars.Count
            || LevelObj[slot].IsMissing() || LevelObj[slot].Transform.ChildCount < 3)
        {
            Log.Error($"The level map has no slot {slot} for {(bonus ? "bonus " : "")}level {index + 1}: the map stops there.");
            return false;
        }

        SceneObject target = LevelObj[slot];
        string name = index.ToString(CultureInfo.InvariantCulture);
        target.Name = name;
        MoveOnto(target, Levelsrect[slot]);
        ch0 = target.Transform.GetChild(0).Owner;
        ch1 = target.Transform.GetChild(1).Owner;
        ch3 = target.Transform.GetChild(2).Owner;
        Button? button = target.Get<Button>();
        if (button is not null)
        {
            button.ClickActions.Clear();
            button.AddClickAction(() => GameManager.inst?.PlayLevel(name, bonus));
        }

        Label? label = ch0.Get<Label>();
        if (label is not null)
        {
            label.Text = SlotCaption(index, bonus);
        }

        int earned = stars[index];
        if (unlocked[index])
        {
            ShowOpen(target, button, label, earned, slot, bonus);
        }
        else
        {
            ShowLocked(target, button, label);
        }

        if (!bonus)
        {
            ShowStars(earned);
        }

        return true;
    }

    private void ShowOpen(SceneObject target, Button? button, Label? label, int earned, int slot, bool bonus)
    {
        SetBackground(target, clearedLevel);
        SetInteractable(button, true);
        SetLabelColor(label, OpenLabelColor);
        ch3!.SetActive(true);
        if (earned >= 1)
        {
            ch1!.SetActive(true);
            ch3.SetActive(false);
            ShowStarMarks(earned);
            totalgotstar += earned;
            outofstar += 3;
            if (!bonus)
            {
                Globals.CurrentReachedLevel = slot;
            }
        }
        else
        {
            ch1!.SetActive(false);
        }
    }

    private void ShowLocked(SceneObject target, Button? button, Label? label)
    {
        SetBackground(target, UnclearedLevel);
        SetInteractable(button, false);
        SetLabelColor(label, LockedLabelColor);
        ch3!.SetActive(false);
    }

    private void ShowStars(int earned)
    {
        ch1!.SetActive(earned != 0);
        if (earned != 0)
        {
            ShowStarMarks(earned);
        }
    }

    /// <summary>Shows the first <paramref name="earned"/> star marks of the star group; the marks after them keep their state.</summary>
    private void ShowStarMarks(int earned)
    {
        for (int mark = 0; mark < Math.Min(earned, ch1!.Transform.ChildCount); mark++)
        {
            ch1.Transform.GetChild(mark).Owner.SetActive(true);
        }
    }

    private static void MoveOnto(SceneObject slot, UiRect place)
    {
        if (slot.Get<UiRect>() is not { } rect || place.IsMissing())
        {
            return;
        }

        rect.AnchorMin = place.AnchorMin;
        rect.AnchorMax = place.AnchorMax;
        rect.Pivot = place.Pivot;
        rect.AnchoredPosition = place.AnchoredPosition;
    }

    private static void SetBackground(SceneObject slot, Sprite? sprite)
    {
        if (slot.Get<Image>() is { } image)
        {
            image.Sprite = sprite;
        }
    }

    private static void SetInteractable(Button? button, bool interactable)
    {
        if (button is not null)
        {
            button.Interactable = interactable;
        }
    }

    private static void SetLabelColor(Label? label, Color color)
    {
        if (label is not null)
        {
            label.Color = color;
        }
    }
}
