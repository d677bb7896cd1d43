/*
 * Pairs the controller's screen and panel objects with their field names, so that
 * GameHarness.ShowOnly can switch them by name.
 */
using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.Harness;

/// <summary>The screens and panels of the play screen's controller, by field name.</summary>
internal static class GameScreens
{
    /// <summary>
    /// Fields that are null are dropped, so callers can use each screen without a check. The
    /// strings are the names tests pass in: ShowOnly("level") turns that screen on and turns off
    /// the others listed here, so a screen missing from the list would keep its state.
    /// </summary>
    public static IEnumerable<(string Name, SceneObject Screen)> Of(GameManager manager) =>
        new (string, SceneObject?)[]
        {
            ("splashScreen", manager.splashScreen), ("main", manager.main), ("StageScreen", manager.StageScreen), ("level", manager.level),
            ("start", manager.start), ("instructionPanel", manager.instructionPanel),
            ("instructionpanel2", manager.instructionpanel2), ("bonusLevelNotify", manager.bonusLevelNotify),
            ("TimerObj", manager.TimerObj), ("GameoverScreen", manager.GameoverScreen),
            ("pausepanels", manager.pausepanels), ("AreYouSure", manager.AreYouSure),
            ("AreYouSurePanel", manager.AreYouSurePanel), ("StorePopUp", manager.StorePopUp),
            ("SettingController", manager.SettingController),
        }.Where(entry => entry.Item2 is not null).Select(entry => (entry.Item1, entry.Item2!));
}
