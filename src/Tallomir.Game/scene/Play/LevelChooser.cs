using System.Globalization;
using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

/// <summary>
/// The level chooser <c>level</c>: every level as a button in play order (regular levels 1 to 5,
/// bonus level B1, regular levels 6 to 10, B2, ...) in a grid that scrolls, and a way back to the
/// main menu. A button starts its level through <see cref="GameManager.PlayLevel"/> with the
/// level's index in its own list.
/// </summary>
public static class LevelChooser
{
    /// <summary>Buttons a row: two runs of five regular levels and their bonus level.</summary>
    public const int Columns = 2 * (GameManager.LevelsPerBonus + 1);

    private const float Cell = 112f;
    private const float Gap = 20f;
    private const float RunGap = 36f;
    private const float GridPadding = 28f;
    private const float ListTop = 184f;
    private const float ListBottom = 48f;

    /// <summary>One level's place in the chooser: its button's name and caption, and what it plays.</summary>
    public readonly record struct Slot(string Name, string Caption, int Index, bool IsBonus);

    /// <summary>
    /// The levels in the order a player meets them: each bonus level right after the regular level
    /// that precedes it (bonus b, counted from 0, after regular index 5b + 4) while there are
    /// regular levels to follow; bonus levels beyond that come last.
    /// </summary>
    public static List<Slot> PlayOrder(int regularCount, int bonusCount)
    {
        var slots = new List<Slot>(regularCount + bonusCount);
        int bonus = 0;
        for (int regular = 0; regular < regularCount; regular++)
        {
            slots.Add(new Slot($"Level{regular + 1}", Number(regular + 1), regular, false));
            if ((regular + 1) % GameManager.LevelsPerBonus == 0 && bonus < bonusCount)
            {
                slots.Add(BonusSlot(bonus++));
            }
        }

        while (bonus < bonusCount)
        {
            slots.Add(BonusSlot(bonus++));
        }

        return slots;
    }

    internal static void Build(ScreenKit kit, SceneObject canvas, GameManager manager)
    {
        SceneObject screen = kit.Screen(nameof(GameManager.level), canvas, kit.Art.Backdrops[0].Texture, Palette.Foam);
        manager.level = screen;
        kit.ButtonAt("BackButton", screen, 48f, 48f, 220f, 84f, "Back", ButtonLook.Quiet, () =>
        {
            screen.SetActive(false);
            if (manager.main.IsPresent())
            {
                manager.main.SetActive(true);
            }
        });
        SceneObject header = kit.Anchored("ChooserHeader", screen, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1000f, ListTop));
        kit.TextAt("ChooserTitle", header, 0f, 36f, 1000f, 80f, "Choose a level", 64f, Theme.Body, bold: true);
        kit.TextAt("ChooserHint", header, 0f, 114f, 1000f, 40f, "A bonus level follows every fifth level", 28f, Theme.Caption);

        List<Slot> slots = PlayOrder(manager.makelevel.Count, manager.MakeLevelBonus.Count);
        SceneObject content = BuildList(kit, screen, RowCount(slots.Count));
        for (int i = 0; i < slots.Count; i++)
        {
            AddButton(kit, content, slots[i], i, manager);
        }

        screen.SetActive(false);
    }

    private static SceneObject BuildList(ScreenKit kit, SceneObject screen, int rows)
    {
        float width = GridWidth + 2f * GridPadding;
        SceneObject list = kit.Scene.Create("LevelList", screen);
        UiRect rect = list.Add<UiRect>();
        rect.AnchorMin = new Vector2(0.5f, 0f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.OffsetMin = new Vector2(-width / 2f, ListBottom);
        rect.OffsetMax = new Vector2(width / 2f, -ListTop);
        kit.Panel(list, Palette.Ink.WithAlpha(0.55f), takesPointer: true);

        var view = list.Add<ScrollView>();
        SceneObject viewport = kit.Filling("LevelViewport", list, 6f);
        SceneObject content = kit.Scene.Create("LevelGrid", viewport);
        UiRect contentRect = content.Add<UiRect>();
        contentRect.AnchorMin = new Vector2(0f, 1f);
        contentRect.AnchorMax = Vector2.One;
        contentRect.Pivot = new Vector2(0.5f, 1f);
        contentRect.SizeDelta = new Vector2(0f, 2f * GridPadding + rows * Cell + (rows - 1) * Gap);
        view.Viewport = viewport.Get<UiRect>();
        view.Content = contentRect;
        return content;
    }

    private static void AddButton(ScreenKit kit, SceneObject content, Slot slot, int place, GameManager manager)
    {
        int column = place % Columns;
        int row = place / Columns;
        float x = GridPadding - 6f + column * (Cell + Gap) + (column >= Columns / 2 ? RunGap - Gap : 0f);
        float top = GridPadding + row * (Cell + Gap);
        ButtonLook look = slot.IsBonus ? new ButtonLook(Palette.Orchid, Palette.Ink) : ButtonLook.Secondary;
        string index = slot.Index.ToString(CultureInfo.InvariantCulture);
        kit.ButtonAt(slot.Name, content, x, top, Cell, Cell, slot.Caption, look, () => manager.PlayLevel(index, slot.IsBonus), 40f);
    }

    private static float GridWidth => Columns * Cell + (Columns - 1) * Gap + (RunGap - Gap);

    private static int RowCount(int slots) => Math.Max(1, (slots + Columns - 1) / Columns);

    private static Slot BonusSlot(int bonus) => new($"Bonus{bonus + 1}", GameManager.BonusLevelPrefix + Number(bonus + 1), bonus, true);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
