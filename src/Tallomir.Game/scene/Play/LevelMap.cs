using System.Globalization;
using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

/// <summary>
/// The level map <c>level</c>: every level as a slot in a vertical scroll view, level 1 at the
/// bottom, one row for each five regular levels and their bonus level (B1 after level 5, B2 after
/// level 10, ...), rising toward the surface. A slot object is named by its level's index in its
/// own list ("0", "1", ...), so regular and bonus slots share names; its number label is named
/// "Level1", "Level2", ... or "B1", "B2", ..., unique names for scripts to click. The
/// <see cref="MyLevelManager"/> on the screen fills the slots every time the map is shown.
/// </summary>
public static class LevelMap
{
    /// <summary>Slots a row: five regular levels and their bonus level.</summary>
    public const int Columns = GameManager.LevelsPerBonus + 1;

    private const float Slot = MapPainter.SlotSide;
    private const float Gap = 36f;
    private const float BonusGap = 40f;
    private const float RowPitch = Slot + 40f;
    private const float Padding = 36f;
    private const float SurfaceBand = 300f;
    private const float ListTop = 200f;
    private const float ListBottom = 40f;

    private static readonly Color RegularTint = Palette.Lagoon;
    private static readonly Color BonusTint = Palette.Orchid;

    /// <summary>The name of the number label of a slot: "Level" and the number, or "B" and the bonus number.</summary>
    public static string SlotLabelName(int index, bool bonus) =>
        (bonus ? GameManager.BonusLevelPrefix : "Level") + (index + 1).ToString(CultureInfo.InvariantCulture);

    internal static MyLevelManager Build(ScreenKit kit, SceneObject canvas, GameManager manager, MainLevelManager stages)
    {
        MapArt art = MapArt.Shared;
        SceneObject screen = kit.Screen(nameof(GameManager.level), canvas, kit.Art.Backdrops[2].Texture, Palette.Foam);
        manager.level = screen;
        int regular = manager.makelevel.Count;
        int bonus = Math.Max(0, regular - 1) / GameManager.LevelsPerBonus;
        int slots = regular + bonus;
        int rows = Math.Max(1, (slots + Columns - 1) / Columns);

        var map = new MyLevelManager
        {
            howmanylevelsyouwant = regular,
            howManyBonusLevelYouWant = bonus,
            clearedLevel = art.OpenSlot,
            UnclearedLevel = art.LockedSlot,
            OpenLabelColor = Palette.Ink,
            LockedLabelColor = Palette.Foam.WithAlpha(0.6f),
        };
        BuildHeader(kit, screen, map, stages);
        SceneObject content = BuildList(kit, screen, map, rows);
        map.LevelObj = new SceneObject[slots];
        map.Levelsrect = new UiRect[slots];
        int regularIndex = 0, bonusIndex = 0;
        for (int slot = 0; slot < slots; slot++)
        {
            bool isBonus = slot % Columns == Columns - 1;
            int index = isBonus ? bonusIndex++ : regularIndex++;
            map.Levelsrect[slot] = Place(kit, content, slot);
            map.LevelObj[slot] = BuildSlot(kit, content, index, isBonus);
        }

        screen.Add(map);
        screen.Add(new onEnableLevelPanel { levelWaterBg = manager.Background?.Owner });
        manager.alllevelmanager = [map];
        stages.levelManager = map;
        stages.childLevePanels = [.. Enumerable.Repeat(screen, stages.HowManyStageYouWant)];
        screen.SetActive(false);
        return map;
    }

    private static void BuildHeader(ScreenKit kit, SceneObject screen, MyLevelManager map, MainLevelManager stages)
    {
        kit.ButtonAt("BackButton", screen, 48f, 48f, 220f, 84f, "Back", ButtonLook.Quiet, stages.GoBackFromTheScreen);
        SceneObject header = kit.Anchored("MapHeader", screen, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1000f, ListTop));
        kit.TextAt("MapTitle", header, 0f, 36f, 1000f, 80f, "Level map", 64f, Theme.Body, bold: true);
        kit.TextAt("MapHint", header, 0f, 116f, 1000f, 40f, "Clear a level to open the next; a bonus level follows every fifth", 28f, Theme.Caption);

        SceneObject stars = kit.Anchored("MapStarPanel", screen, new Vector2(1f, 1f), new Vector2(-48f, -48f), new Vector2(300f, 84f));
        kit.Panel(stars, Theme.HudPanel);
        kit.Picture(kit.At("MapStarIcon", stars, 18f, 12f, 60f, 60f), kit.Art.Star);
        map.GlobalStarText = kit.TextAt(nameof(MyLevelManager.GlobalStarText), stars, 88f, 0f, 196f, 84f, "", 40f, Theme.Title, TextAnchor.MiddleLeft, bold: true);
    }

    private static SceneObject BuildList(ScreenKit kit, SceneObject screen, MyLevelManager map, int rows)
    {
        float width = RowWidth + 2f * Padding;
        SceneObject list = kit.Scene.Create("LevelList", screen);
        UiRect rect = list.Add<UiRect>();
        rect.AnchorMin = new Vector2(0.5f, 0f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.OffsetMin = new Vector2(-width / 2f, ListBottom);
        rect.OffsetMax = new Vector2(width / 2f, -ListTop);
        kit.Panel(list, Palette.Ink.WithAlpha(0.6f), takesPointer: true);

        var view = list.Add<ScrollView>();
        SceneObject viewport = kit.Filling("LevelViewport", list, 6f);
        SceneObject content = kit.Scene.Create("LevelGrid", viewport);
        UiRect contentRect = content.Add<UiRect>();
        contentRect.AnchorMin = new Vector2(0f, 1f);
        contentRect.AnchorMax = Vector2.One;
        contentRect.Pivot = new Vector2(0.5f, 1f);
        contentRect.SizeDelta = new Vector2(0f, SurfaceBand + rows * RowPitch + Padding);
        content.Add(new RawImage { Texture = MapArt.Shared.Water, RaycastTarget = false });
        kit.TextAt("MapSurface", content, 0f, 110f, width - 12f, 60f, "The surface", 44f, Theme.Title, bold: true);
        kit.TextAt("MapSurfaceHint", content, 0f, 170f, width - 12f, 40f, "Clear every level to come up into the light", 28f, Theme.Body);
        view.Viewport = viewport.Get<UiRect>();
        view.Content = contentRect;
        map.scrollRect = view;
        return content;
    }

    /// <summary>The rectangle slot <paramref name="slot"/> is moved onto: rows from the bottom, the bonus level last in its row.</summary>
    private static UiRect Place(ScreenKit kit, SceneObject content, int slot)
    {
        int column = slot % Columns;
        int row = slot / Columns;
        float x = Padding - 6f + column * (Slot + Gap) + (column == Columns - 1 ? BonusGap : 0f);
        SceneObject place = kit.Anchored("SlotPlace" + slot.ToString(CultureInfo.InvariantCulture), content, Vector2.Zero, new Vector2(x, Padding + row * RowPitch), new Vector2(Slot, Slot));
        return place.Get<UiRect>()!;
    }

    /// <summary>A slot: its face and button, then the number label (child 0), the star group (child 1) and the open marker (child 2).</summary>
    private static SceneObject BuildSlot(ScreenKit kit, SceneObject content, int index, bool bonus)
    {
        MapArt art = MapArt.Shared;
        SceneObject slot = kit.Anchored(index.ToString(CultureInfo.InvariantCulture), content, Vector2.Zero, Vector2.Zero, new Vector2(Slot, Slot));
        slot.Add(new Image { Sprite = art.LockedSlot, Color = bonus ? BonusTint : RegularTint });
        Button button = slot.Add<Button>();
        // A locked slot's face already says so: it must not fade out.
        button.Colors = SelectableColors.Default with { Disabled = Color.White };

        string caption = MyLevelManager.SlotCaption(index, bonus);
        kit.TextAt(SlotLabelName(index, bonus), slot, 0f, 12f, Slot, 84f, caption, bonus ? 50f : 56f, Palette.Foam, bold: true);

        SceneObject stars = kit.At("Stars", slot, (Slot - 132f) / 2f, 94f, 132f, 44f);
        kit.Picture(stars, art.StarRow);
        for (int mark = 0; mark < 3; mark++)
        {
            SceneObject star = kit.At("Star" + (mark + 1).ToString(CultureInfo.InvariantCulture), stars, mark * 44f, 0f, 44f, 44f);
            kit.Picture(star, kit.Art.Star);
            star.SetActive(false);
        }

        stars.SetActive(false);
        kit.Picture(kit.At("OpenMarker", slot, (Slot - 46f) / 2f, 94f, 46f, 46f), art.PlayMarker);
        return slot;
    }

    private static float RowWidth => Columns * Slot + (Columns - 1) * Gap + BonusGap;
}
