using System.Globalization;
using Tallomir.Game.Bow;
using Tallomir.Game.Services;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Level;

// Restart, next level, back to the level map, pause, the confirmations, the back key and
// scene loading.
public sealed partial class GameManager
{
    /// <summary>Regular levels between two bonus levels: bonus level b follows regular index 5b + 4.</summary>
    public const int LevelsPerBonus = 5;

    /// <summary>Plays the same level again, unpaused, with the game time running.</summary>
    public void Restart()
    {
        clickString = RestartClick;
        Hide(GameoverScreen);
        if (ProgressSlider.IsPresent())
        {
            ProgressSlider.Value = 0f;
        }

        BeginAttempt();
        ResetInstuction();
        ResetInstuctionUp();
        arbow?.ChangeMode(ArrowModes.Normal);
        arbow?.handleshieldrestart();
    }

    /// <summary>
    /// Plays the level after the current one: after bonus level b the regular index 5(b + 1); after
    /// a regular index L ≠ 0 with L + 1 a multiple of 5 the bonus level L / 5; else the regular
    /// index L + 1. A next level past the end of its list shows the level map instead.
    /// </summary>
    public void NextPressedPlayScreen()
    {
        Hide(GameoverScreen);
        ClearOldLevelGarbage();
        arbow?.ChangeMode(ArrowModes.Normal);
        (int next, bool bonus) = NextLevel(Globals.LevelPressed, currentleveldetail.isbonuslevel);
        if (next >= (bonus ? MakeLevelBonus : makelevel).Count)
        {
            Log.Warning($"The level after {LevelKind(currentleveldetail.isbonuslevel)} level {Globals.LevelPressed} would be {LevelKind(bonus)} level {next}, past the end of the {LevelKind(bonus)} list: back to the level map.");
            BackPressedPlayScreen();
            return;
        }

        PlayLevel(next.ToString(CultureInfo.InvariantCulture), bonus);
    }

    /// <summary>Leaves the play screen for the level map.</summary>
    public void BackPressedPlayScreen()
    {
        // A verdict still waiting would show the result panel over the level map.
        StopRoutine(nameof(AfterLevelComplete));
        CancelInvoke(nameof(DeactivateEggHitPower));
        Hide(GameoverScreen);
        Resume();
        isGameOn = false;
        Hide(bow);
        ClearOldLevelGarbage();
        Hide(start);
        Show(level);
        Hide(TimerObj);

        // Panels of the attempt that live beside the play screen, not inside it.
        Hide(instructionPanel);
        Hide(bowshoppanel);
        Hide(bonusLevelNotify);
        if (ArrowRotate.Instance.IsPresent())
        {
            ArrowRotate.Instance.ChangeMode(ArrowModes.Normal);
            ArrowRotate.Instance.Backpressed();
        }
    }

    /// <summary>Stops or resumes the game time with the pause panel; refused while the result panel is shown.</summary>
    public void Pause()
    {
        if (IsShown(GameoverScreen))
        {
            return;
        }

        isPause = !isPause;
        Time.TimeScale = isPause ? 0f : 1f;
        SetShown(pausepanels, isPause);
    }

    /// <summary>Runs the game time again with the pause panel hidden, paused or not.</summary>
    private void Resume()
    {
        isPause = false;
        Time.TimeScale = 1f;
        Hide(pausepanels);
    }

    /// <summary>Resumes and asks whether to quit the level.</summary>
    public void CloseFromPause()
    {
        Pause();
        AreYousure_start();
    }

    /// <summary>Shows the quit-this-level confirmation.</summary>
    public void AreYousure_start() => Show(AreYouSure);

    /// <summary>Shows the quit-the-app confirmation.</summary>
    public void areYouSure() => Show(AreYouSurePanel);

    public void ExitGame()
    {
        Log.Error("Quit");
        App.Quit();
    }

    /// <summary>
    /// The back key. Unless the splash screen is up, the main menu closes what is open over it
    /// (the shop, the settings, the more-games panel) or, with nothing open, asks to quit the app.
    /// Then the play screen asks to quit the level, the level map returns to the stage screen, or
    /// the stage screen to the main menu.
    /// </summary>
    public void OnBackBtnClick()
    {
        if (!IsShown(splashScreen))
        {
            CloseOverMainMenu();
        }

        if (IsShown(start))
        {
            Show(AreYouSure);
        }
        else if (IsShown(level))
        {
            Hide(level);
            Show(StageScreen);
        }
        else if (IsShown(StageScreen))
        {
            Hide(StageScreen);
            Show(main);
        }
    }

    public void LoadSceneByIndex(int i) => App.LoadScene(i);

    /// <summary>Loads the active scene again.</summary>
    public void LoadCurrent() => App.LoadScene(App.CurrentSceneIndex);

    public void Restartno()
    {
        Globals.restart = false;
        LoadCurrent();
    }

    private IAppControl App => GameServices.Of(Scene).App;

    private static (int Index, bool Bonus) NextLevel(int current, bool bonus)
    {
        if (bonus)
        {
            return ((current + 1) * LevelsPerBonus, false);
        }

        if (current != 0 && (current + 1) % LevelsPerBonus == 0)
        {
            return (current / LevelsPerBonus, true);
        }

        return (current + 1, false);
    }

    private void CloseOverMainMenu()
    {
        bool menu = IsShown(main);
        if (menu && !IsShown(StorePopUp) && !IsShown(SettingController) && moreGameScreen.IsMissing())
        {
            Show(AreYouSurePanel);
        }
        else if (menu && IsShown(OptionsPanel))
        {
            Hide(OptionsPanel);
        }
        else if (menu && IsShown(StorePopUp))
        {
            Hide(StorePopUp);
        }
        else if (menu && IsShown(SettingController))
        {
            Hide(SettingController);
        }
        else if (moreGameScreen.IsPresent())
        {
            Destroy(moreGameScreen);
            moreGameScreen = null;
        }
    }

    private static string LevelKind(bool bonus) => bonus ? "bonus" : "regular";

    private static bool IsShown(SceneObject? screen) => screen.IsPresent() && screen.ActiveInHierarchy;

    private static void Show(SceneObject? screen) => SetShown(screen, true);

    private static void Hide(SceneObject? screen) => SetShown(screen, false);

    private static void SetShown(SceneObject? screen, bool shown)
    {
        if (screen.IsPresent())
        {
            screen.SetActive(shown);
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label.IsPresent())
        {
            label.Text = text;
        }
    }
}
