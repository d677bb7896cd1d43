namespace Tallomir.Game.Level;

/// <summary>
/// The game's process-wide state: the shared records and the single-instance fields. A new app
/// starts from process-start values, as a fresh process would; tests that run several apps in one
/// process rely on it.
/// </summary>
public static class GameStatics
{
    public static void ResetForNewApp()
    {
        Globals.ResetToDefaults();
        TempGlobal.ResetToDefaults();
        GameManager.inst = null;
        Promo.MoreGames.inst = null;
        GameManager.subscribemeForIce = null;
        GameManager.subscribemeForSpeedUp = null;
        Bow.ArrowRotate.Instance = null;
        Collector.Instance = null;
        Ads.AdsManager.inst = null;
        Shop.OnEnablePopup.inst = null;
        Audio.AudioManager.instance = null;
    }
}
