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
/// The level map <c>level</c>: every level as a round slot in a vertical scroll view, level 1 at the
/// bottom, one row for each five regular levels and their bonus level (B1 after level 5, B2 after
/// level 10, ...), rising toward the surface. The rows wind: the first runs left to right, the
/// next right to left, and a path of beads leads from each level to the next, with each bonus level
/// off to the side where its row ends. A slot object is named by its level's index in its
/// own list ("0", "1", ...), so regular and bonus slots share names; its number label is named
/// "Level1", "Level2", ... or "B1", "B2", ..., unique names for scripts to click. The
/// <see cref="MyLevelManager"/> on the screen fills the slots every time the map is shown.
/// </summary>
public static class LevelMap
{
    /// <summary>Slots a row: five regular levels and their bonus level.</summary>
    public const int Columns = GameManager.LevelsPerBonus + 1;

    // Places across a row: a bonus place at either end and the five regular places between.
    private const int Places = Columns + 1;

    private const float Slot = MapPainter.SlotSide;
    private const float Gap = 36f;
    private const float BonusGap = 40f;
    private const float RowPitch = Slot + 50f;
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
            LockedLabelColor = Palette.Foam.WithAlpha(0.45f),
        };
        BuildHeader(kit, screen, map, stages);
        SceneObject content = BuildList(kit, screen, map, rows);
        MapTrail trail = screen.Add<MapTrail>();
        Image[] pieces = [.. Enumerable.Range(1, slots - 1).Select(slot => BuildTrailPiece(kit, content, slot))];
        map.LevelObj = new SceneObject[slots];
        map.Levelsrect = new UiRect[slots];
        int regularIndex = 0, bonusIndex = 0;
        for (int slot = 0; slot < slots; slot++)
        {
            bool isBonus = IsBonus(slot);
            int index = isBonus ? bonusIndex++ : regularIndex++;
            map.Levelsrect[slot] = Place(kit, content, slot);
            map.LevelObj[slot] = BuildSlot(kit, content, index, isBonus);
            if (slot > 0)
            {
                trail.Add(pieces[slot - 1], map.LevelObj[slot].Get<Button>()!, isBonus);
            }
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
        DisplayTitle title = DisplayTitle.At(kit, "MapTitle", header, new RectangleF(0f, 30f, 1000f, 90f), "Level map", 72f, Theme.Title);
        Label hint = kit.TextAt("MapHint", header, 0f, 120f, 1000f, 40f, "Clear a level to open the next; a bonus level follows every fifth", 30f, Theme.Body);
        screen.Add(new MapHeading { Title = title, Hint = hint, Stages = stages, Map = map, Names = StageScreen.Names });

        SceneObject stars = kit.Anchored("MapStarPanel", screen, new Vector2(1f, 1f), new Vector2(-48f, -48f), new Vector2(300f, 84f));
        kit.Panel(stars, Theme.HudPanel);
        kit.Picture(kit.At("MapStarIcon", stars, 18f, 12f, 60f, 60f), kit.Art.Star);
        map.GlobalStarText = kit.TextAt(nameof(MyLevelManager.GlobalStarText), stars, 88f, 0f, 196f, 84f, "", 40f, Theme.Title, TextAnchor.MiddleLeft, bold: true);
    }

    private static SceneObject BuildList(ScreenKit kit, SceneObject screen, MyLevelManager map, int rows)
    {
        float width = RowWidth + 2f * Padding;
        var offsetMin = new Vector2(-width / 2f, ListBottom);
        var offsetMax = new Vector2(width / 2f, -ListTop);
        kit.Panel(Column(kit, "LevelListShadow", screen, offsetMin + ShadowDrop, offsetMax + ShadowDrop), Palette.Ink.WithAlpha(0.45f));
        SceneObject list = Column(kit, "LevelList", screen, offsetMin, offsetMax);
        kit.Panel(list, Palette.Ink.WithAlpha(0.62f), takesPointer: true);

        var view = list.Add<ScrollView>();
        SceneObject viewport = kit.Filling("LevelViewport", list, 6f);
        SceneObject content = kit.Scene.Create("LevelGrid", viewport);
        UiRect contentRect = content.Add<UiRect>();
        contentRect.AnchorMin = new Vector2(0f, 1f);
        contentRect.AnchorMax = Vector2.One;
        contentRect.Pivot = new Vector2(0.5f, 1f);
        contentRect.SizeDelta = new Vector2(0f, SurfaceBand + rows * RowPitch + Padding);
        content.Add(new RawImage { Texture = MapArt.Shared.Water, RaycastTarget = false });
        DisplayTitle.At(kit, "MapSurface", content, new RectangleF(0f, 100f, width - 12f, 70f), "The surface", 52f, Theme.Title);
        kit.TextAt("MapSurfaceHint", content, 0f, 170f, width - 12f, 40f, "Clear every level to come up into the light", 28f, Theme.Body);
        view.Viewport = viewport.Get<UiRect>();
        view.Content = contentRect;
        map.scrollRect = view;
        return content;
    }

    // A control as tall as the screen less the given offsets, centred across it.
    private static SceneObject Column(ScreenKit kit, string name, SceneObject screen, Vector2 offsetMin, Vector2 offsetMax)
    {
        SceneObject column = kit.Scene.Create(name, screen);
        UiRect rect = column.Add<UiRect>();
        rect.AnchorMin = new Vector2(0.5f, 0f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
        return column;
    }

    /// <summary>The rectangle slot <paramref name="slot"/> is moved onto: rows from the bottom, winding, the bonus level where its row ends.</summary>
    private static UiRect Place(ScreenKit kit, SceneObject content, int slot)
    {
        SceneObject place = kit.Anchored("SlotPlace" + slot.ToString(CultureInfo.InvariantCulture), content, Vector2.Zero, Corner(slot), new Vector2(Slot, Slot));
        return place.Get<UiRect>()!;
    }

    /// <summary>The bottom-left corner of slot <paramref name="slot"/> in the map's content, canvas units from its bottom-left.</summary>
    private static Vector2 Corner(int slot)
    {
        int row = slot / Columns;
        return new Vector2(PlaceLeft(PlaceInRow(slot)), Padding + (row * RowPitch));
    }

    /// <summary>0 and <see cref="Places"/> - 1 are the bonus places at the ends; 1 to 5 the regular ones.</summary>
    private static int PlaceInRow(int slot)
    {
        int column = slot % Columns;
        bool rightward = slot / Columns % 2 == 0;
        if (IsBonus(slot))
        {
            return rightward ? Places - 1 : 0;
        }

        return rightward ? 1 + column : Columns - 1 - column;
    }

    private static float PlaceLeft(int place) =>
        Padding - 6f + (place * (Slot + Gap)) + (place >= 1 ? BonusGap : 0f) + (place == Places - 1 ? BonusGap : 0f);

    private static bool IsBonus(int slot) => slot % Columns == Columns - 1;

    /// <summary>
    /// The path's piece into slot <paramref name="slot"/>: from the regular level before it (past a
    /// bonus slot, which hangs off the path), across a row or up to the next one.
    /// </summary>
    private static Image BuildTrailPiece(ScreenKit kit, SceneObject content, int slot)
    {
        int from = IsBonus(slot - 1) ? slot - 2 : slot - 1;
        Vector2 a = Corner(from) + MedallionOffset, b = Corner(slot) + MedallionOffset;
        bool across = MathF.Abs(a.Y - b.Y) < 1f;
        MapArt art = MapArt.Shared;
        Vector2 size = across
            ? new Vector2(MapPainter.TrailLength, MapPainter.TrailThickness)
            : new Vector2(MapPainter.TrailThickness, MapPainter.TrailLength);
        string name = "Trail" + slot.ToString(CultureInfo.InvariantCulture);
        SceneObject piece = kit.Anchored(name, content, Vector2.Zero, ((a + b) / 2f) - (size / 2f), size);
        return piece.Add(new Image { Sprite = across ? art.TrailAcross : art.TrailUp, Color = MapTrail.Dim, RaycastTarget = false });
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
        kit.TextAt(SlotLabelName(index, bonus), slot, 0f, 26f, Slot, 74f, caption, bonus ? 52f : 62f, Palette.Foam, bold: true);

        const float RowLeft = (Slot - MapPainter.StarRowWidth) / 2f;
        SceneObject stars = kit.At("Stars", slot, RowLeft, StarRowTop, MapPainter.StarRowWidth, MapPainter.StarRowHeight);
        kit.Picture(stars, art.StarRow);
        for (int mark = 0; mark < 3; mark++)
        {
            Vector2 centre = MapPainter.StarCentre(mark);
            const float Side = MapPainter.StarSide;
            SceneObject star = kit.At("Star" + (mark + 1).ToString(CultureInfo.InvariantCulture), stars, centre.X - (Side / 2f), centre.Y - (Side / 2f), Side, Side);
            kit.Picture(star, kit.Art.Star);
            star.SetActive(false);
        }

        stars.SetActive(false);
        SceneObject marker = kit.At("OpenMarker", slot, (Slot - MarkerSide) / 2f, MarkerTop, MarkerSide, MarkerSide);
        kit.Picture(marker, art.PlayMarker);
        Vector2 toMedallion = new(0f, MarkerTop + (MarkerSide / 2f) - MapPainter.MedallionCentre.Y);
        SceneObject beacon = kit.Centred("NextBeacon", marker, toMedallion, new Vector2(MapPainter.BeaconSide, MapPainter.BeaconSide));
        kit.Picture(beacon, art.NextBeacon, bonus ? Palette.Orchid : Color.White);
        beacon.Add<BeaconPulse>();
        return slot;
    }

    private const float StarRowTop = 98f;
    private const float MarkerSide = 52f;
    private const float MarkerTop = 96f;

    private static readonly Vector2 ShadowDrop = new(0f, -12f);

    // From a slot's bottom-left corner to its medallion's centre (y up).
    private static readonly Vector2 MedallionOffset = new(MapPainter.MedallionCentre.X, Slot - MapPainter.MedallionCentre.Y);

    private static float RowWidth => (Places * Slot) + ((Places - 1) * Gap) + (2f * BonusGap);
}
