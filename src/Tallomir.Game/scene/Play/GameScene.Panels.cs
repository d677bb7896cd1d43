using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Content.Play;

// The panels over the play screen, above the HUD: the bonus notice, the instruction panel, the
// pause panel, the result panel, the life panel and the quit-this-level confirmation (last: the back key can ask
// it over the result panel). Every panel starts hidden; the modal ones take every press.
public static partial class GameScene
{
    private static void BuildPlayPanels(ScreenKit kit, SceneObject canvas, GameManager manager)
    {
        BuildBonusNotice(kit, canvas, manager);
        BuildInstructionPanel(kit, canvas, manager);
        BuildPausePanel(kit, canvas, manager);
        BuildResultPanel(kit, canvas, manager);
        BuildLifePanel(kit, canvas, manager);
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
