using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

/// <summary>
/// The stage screen, the first stop after the main menu's Play: five stages from the deep up to
/// the shallows, side by side, each a card that opens the level map at its levels once the
/// player's stars reach its requirement. A locked card shows a padlock and how many stars it
/// needs. The <see cref="MainLevelManager"/> on the screen makes the cards (copies named "0" to "4")
/// every time the screen is shown.
/// </summary>
public static class StageScreen
{
    /// <summary>The name of the stage button's template.</summary>
    public const string ButtonTemplate = "MainStageButton";

    /// <summary>Stars needed for each stage.</summary>
    public static readonly int[] Requirements = [0, 30, 60, 90, 120];

    /// <summary>The stages' names, from the first (deepest) to the last.</summary>
    public static readonly string[] Names = ["The Deep", "Twilight Water", "Kelp Forest", "Coral Reef", "Sunlit Shallows"];

    private const float CardWidth = MapPainter.CardWidth;
    private const float CardHeight = MapPainter.CardHeight;

    internal static MainLevelManager Build(ScreenKit kit, SceneObject canvas, GameManager manager)
    {
        SceneObject screen = kit.Screen(nameof(GameManager.StageScreen), canvas, kit.Art.Backdrops[0].Texture, Palette.Foam);
        manager.StageScreen = screen;
        kit.ButtonAt("StageBackButton", screen, 48f, 48f, 220f, 84f, "Back", ButtonLook.Quiet, () =>
        {
            screen.SetActive(false);
            if (manager.main.IsPresent())
            {
                manager.main.SetActive(true);
            }
        });
        SceneObject header = kit.Anchored("StageHeader", screen, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1100f, 220f));
        DisplayTitle.At(kit, "StageTitle", header, new RectangleF(0f, 34f, 1100f, 90f), "Choose a stage", 72f, Theme.Title);
        kit.TextAt("StageHint", header, 0f, 124f, 1100f, 40f, "Stars from your levels open the stages further up", 30f, Theme.Body);
        BuildStarTotal(kit, screen);

        SceneObject parent = kit.Centred("MainStageParent", screen, new Vector2(0f, -50f), new Vector2(1800f, CardHeight));
        MapArt art = MapArt.Shared;
        MainLevelManager? stagesOnScreen = null;
        MainLevelManager stages = screen.Add(new MainLevelManager
        {
            HowManyStageYouWant = Names.Length,
            MainStageBtnPrefab = new Template(ButtonTemplate, _ => BuildButton(kit, () => stagesOnScreen)),
            MainStageParent = parent,
            MainBgSpriteByStage = [.. Enumerable.Range(0, Names.Length).Select(stage => art.Stages[Math.Max(0, MapArt.StageCards - 1 - stage)])],
            MainNameByStage = Names,
            requiredstartounlock = Requirements,
            ButtonSpacing = CardWidth + 40f,
        });
        stagesOnScreen = stages;
        screen.SetActive(false);
        return stages;
    }

    private static void BuildStarTotal(ScreenKit kit, SceneObject screen)
    {
        SceneObject total = kit.Anchored("StageStarPanel", screen, new Vector2(1f, 1f), new Vector2(-48f, -48f), new Vector2(260f, 84f));
        kit.Panel(total, Theme.HudPanel);
        kit.Picture(kit.At("StageStarIcon", total, 18f, 12f, 60f, 60f), kit.Art.Star);
        Label stars = kit.TextAt("StageStarTotal", total, 94f, 0f, 150f, 84f, "0", 44f, Theme.Title, TextAnchor.MiddleLeft, bold: true);
        total.Add(new NumberDisplay { Display = stars, Read = () => TempGlobal.totalwinstar });
    }

    /// <summary>
    /// A stage card: the name (child 0), the padlock (child 1), the requirement (child 2), the levels
    /// it holds (child 3), once open the stars earned in it (child 4), and a badge counting its bonus
    /// levels. The card's picture carries its own shadow below the face.
    /// </summary>
    private static SceneObject BuildButton(ScreenKit kit, Func<MainLevelManager?> stages)
    {
        SceneObject card = kit.Scene.Create(ButtonTemplate);
        card.Add<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardWidth, CardHeight));
        card.Add(new Image { Color = Color.White });
        Button button = card.Add<Button>();
        // A locked card stays solid, only darker; its padlock says why.
        button.Colors = SelectableColors.Default with { Disabled = new Color(110, 110, 124) };

        SceneObject name = kit.At("StageName", card, 12f, 24f, CardWidth - 24f, 60f);
        kit.Text(name, "", 40f, Palette.Foam, bold: true);
        // The padlock sits in the open water above the stage's picture and the requirement on its
        // sand, so the creatures and scenery of a locked stage still show between them.
        kit.Picture(kit.At("StageLock", card, (CardWidth - LockSide) / 2f, 184f, LockSide, LockSide), MapArt.Shared.Lock);
        SceneObject requirement = kit.At("StageRequirement", card, 18f, MapPainter.CardFaceHeight - 92f, CardWidth - 36f, 72f);
        kit.Panel(requirement, Palette.Ink.WithAlpha(0.82f));
        kit.Picture(kit.At("StageRequirementStar", requirement, 12f, 18f, 36f, 36f), kit.Art.Star);
        Label need = kit.Text(kit.At("StageRequirementText", requirement, 54f, 4f, CardWidth - 36f - 62f, 64f), "", 24f, Theme.Title, wrap: true);
        need.Bold = true;
        kit.TextAt("StageLevels", card, 12f, 84f, CardWidth - 24f, 40f, "", 28f, Theme.Body);

        SceneObject earned = kit.At("StageStars", card, 50f, 200f, CardWidth - 100f, 84f);
        kit.Panel(earned, Palette.Ink.WithAlpha(0.75f));
        kit.Picture(kit.At("StageStarsIcon", earned, 16f, 14f, 56f, 56f), kit.Art.Star);
        kit.TextAt("StageStarsText", earned, 80f, 0f, CardWidth - 196f, 84f, "", 36f, Theme.Title, TextAnchor.MiddleCenter, bold: true);

        SceneObject badge = kit.At("StageBonus", card, (CardWidth - BadgeWidth) / 2f, 130f, BadgeWidth, 44f);
        kit.Panel(badge, Color.Lerp(Palette.Orchid, Palette.Ink, 0.35f));
        Label bonus = kit.Text(kit.Filling("StageBonusText", badge), "", 24f, Palette.Foam, bold: true);
        card.Add(new StageBonusBadge { Stages = stages, Text = bonus });
        return card;
    }

    private const float BadgeWidth = 210f;

    private const float LockSide = 84f;
}
