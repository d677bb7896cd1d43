using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

// The panels over the play screen, above the HUD: the bonus notice, the instruction panel, the
// pause panel, the result panel and the quit-this-level confirmation (last: the back key can ask
// it over the result panel). Every panel starts hidden; the modal ones take every press.
public static partial class GameScene
{
    private const float StarSlotSize = 132f;
    private const float SideStarSize = 112f;

    private static void BuildPlayPanels(ScreenKit kit, SceneObject canvas, GameManager manager)
    {
        BuildBonusNotice(kit, canvas, manager);
        BuildInstructionPanel(kit, canvas, manager);
        BuildPausePanel(kit, canvas, manager);
        BuildResultPanel(kit, canvas, manager);
        BuildLeaveLevelPanel(kit, canvas, manager);
    }

    private static void BuildBonusNotice(ScreenKit kit, SceneObject canvas, GameManager manager)
    {
        SceneObject notice = kit.Centred(nameof(GameManager.bonusLevelNotify), canvas, new Vector2(0f, 200f), new Vector2(620f, 124f));
        kit.Panel(notice, Palette.Orchid);
        kit.Text(kit.Filling("BonusLevelText", notice), "Bonus level!", 60f, Palette.Ink, bold: true);
        manager.bonusLevelNotify = notice;
        notice.SetActive(false);
    }

    /// <summary>The targets shown at the start of a level with kill targets; the instructions fill its well.</summary>
    private static void BuildInstructionPanel(ScreenKit kit, SceneObject canvas, GameManager manager)
    {
        (SceneObject root, SceneObject card, _) = kit.Dialog(nameof(GameManager.instructionPanel), canvas, new Vector2(900f, 560f), "Level targets");
        kit.Panel(kit.At("InstructionTargets", card, ScreenKit.DialogPadding, 136f, 900f - 2f * ScreenKit.DialogPadding, 240f), Theme.Well);
        kit.DialogButtons(card, 408f, 96f, new RowButton("OkButton", "OK", ButtonLook.Primary, () => root.SetActive(false)));
        manager.instructionPanel = root;
        root.SetActive(false);
    }

    private static void BuildPausePanel(ScreenKit kit, SceneObject canvas, GameManager manager)
    {
        const float Width = 640f, ButtonHeight = 96f, Gap = 24f, First = 150f;
        (SceneObject root, SceneObject card, _) = kit.Dialog(nameof(GameManager.pausepanels), canvas, new Vector2(Width, First + 3f * ButtonHeight + 2f * Gap + ScreenKit.DialogPadding), "Paused");
        float inner = Width - 2f * ScreenKit.DialogPadding;
        kit.ButtonAt("ResumeButton", card, ScreenKit.DialogPadding, First, inner, ButtonHeight, "Resume", ButtonLook.Primary, manager.Pause);
        // A restart from the pause panel resumes first, so the panel closes and the new attempt runs.
        kit.ButtonAt("RestartButton", card, ScreenKit.DialogPadding, First + ButtonHeight + Gap, inner, ButtonHeight, "Restart", ButtonLook.Secondary, () =>
        {
            manager.Pause();
            manager.Restart();
        });
        kit.ButtonAt("MenuButton", card, ScreenKit.DialogPadding, First + 2f * (ButtonHeight + Gap), inner, ButtonHeight, "Menu", ButtonLook.Quiet, manager.CloseFromPause);
        manager.pausepanels = root;
        root.SetActive(false);
    }

    /// <summary>
    /// The result panel: a title with room for two lines, the star group (child 0 the three empty
    /// slots, children 1 to 3 the stars earned, hidden until a clear shows them), the score, the
    /// coins won (<c>Coinobj</c>) and the way on.
    /// </summary>
    private static void BuildResultPanel(ScreenKit kit, SceneObject canvas, GameManager manager)
    {
        const float Width = 880f;
        float inner = Width - 2f * ScreenKit.DialogPadding;
        (SceneObject root, SceneObject card, Label title) = kit.Dialog(nameof(GameManager.GameoverScreen), canvas, new Vector2(Width, 684f), "Level over");
        title.Owner.Name = "levelclearedstatus";
        title.Rect.SizeDelta = new Vector2(inner, 128f);
        title.FontSize = 50f;

        BuildStars(kit, kit.At("starsparent", card, ScreenKit.DialogPadding, 176f, inner, 148f));

        SceneObject score = kit.At("scoretextwinobj", card, ScreenKit.DialogPadding, 340f, inner, 72f);
        kit.Panel(score, Theme.Well);
        kit.TextAt("ScoreCaption", score, 28f, 0f, 300f, 72f, "Score", 32f, Theme.Caption, TextAnchor.MiddleLeft);
        manager.levelscoretext = kit.TextAt(nameof(GameManager.levelscoretext), score, inner - 328f, 0f, 300f, 72f, "0", 44f, Theme.Body, TextAnchor.MiddleRight, bold: true);

        SceneObject coins = kit.At(nameof(GameManager.Coinobj), card, ScreenKit.DialogPadding, 424f, inner, 72f);
        kit.Panel(coins, Theme.Well);
        kit.Picture(kit.At("CoinIcon", coins, 22f, 10f, 52f, 52f), kit.Art.Coin);
        kit.TextAt("CoinCaption", coins, 90f, 0f, 300f, 72f, "Coins", 32f, Theme.Caption, TextAnchor.MiddleLeft);
        kit.TextAt("CoinText", coins, inner - 328f, 0f, 300f, 72f, "0", 44f, Theme.Title, TextAnchor.MiddleRight, bold: true);
        manager.Coinobj = coins;

        kit.DialogButtons(
            card,
            540f,
            96f,
            new RowButton("RestartButton", "Restart", ButtonLook.Secondary, manager.Restart),
            new RowButton("Nextbtn", "Next", ButtonLook.Primary, manager.NextPressedPlayScreen),
            new RowButton("MenuButton", "Menu", ButtonLook.Quiet, manager.BackPressedPlayScreen));
        manager.GameoverScreen = root;
        root.SetActive(false);
    }

    private static void BuildStars(ScreenKit kit, SceneObject group)
    {
        SceneObject slots = kit.Filling("StarSlots", group);
        for (int i = 0; i < 3; i++)
        {
            kit.Picture(StarPlace(kit, $"StarSlot{i + 1}", slots, i), kit.Art.StarSlot);
        }

        for (int i = 0; i < 3; i++)
        {
            kit.Picture(StarPlace(kit, $"Star{i + 1}", group, i), kit.Art.Star).Owner.SetActive(false);
        }
    }

    // The middle star is larger and the side stars sit a little lower, as on a podium.
    private static SceneObject StarPlace(ScreenKit kit, string name, SceneObject parent, int index)
    {
        float size = index == 1 ? StarSlotSize : SideStarSize;
        var offset = new Vector2((index - 1) * (StarSlotSize + 24f), index == 1 ? 8f : -12f);
        return kit.Centred(name, parent, offset, new Vector2(size, size));
    }

    private static void BuildLeaveLevelPanel(ScreenKit kit, SceneObject canvas, GameManager manager)
    {
        (SceneObject root, SceneObject card, _) = kit.Dialog(nameof(GameManager.AreYouSure), canvas, new Vector2(760f, 420f), "Leave this level?");
        kit.DialogText("LeaveLevelText", card, 124f, 110f, "The score of this attempt will be lost.");
        kit.DialogButtons(
            card,
            268f,
            96f,
            new RowButton("NoButton", "No", ButtonLook.Quiet, () => root.SetActive(false)),
            new RowButton("YesButton", "Yes", ButtonLook.Danger, () =>
            {
                root.SetActive(false);
                manager.BackPressedPlayScreen();
            }));
        manager.AreYouSure = root;
        root.SetActive(false);
    }
}
