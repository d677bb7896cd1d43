using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Ads;

// Interstitials: screen changes that wait for an ad to be closed.
public sealed partial class AdsManager
{
    /// <summary>Loads a new interstitial unless one is loaded already; the previous object, if any, is dropped.</summary>
    public void RequestAndLoadInterstitialAd()
    {
        if (InterstitialLoaded || !AdsEnabled || Network is null)
        {
            return;
        }

        interstitial = Network.CreateInterstitial(IntertitialID);
        interstitial.OnAdLoaded += OnMainThread(Interstitial_OnAdLoaded);
        interstitial.OnAdClosed += OnMainThread(Interstitial_OnAdClosed);
        interstitial.LoadAd(AdRequest.Empty);
    }

    /// <summary>An interstitial that loads while the splash screen is up is shown over it.</summary>
    public void Interstitial_OnAdLoaded(object? sender, EventArgs args)
    {
        if (GameManager.inst is { } manager && manager.IsPresent() && IsShown(manager.splashScreen))
        {
            ShowInterstitial("Splash");
        }
    }

    /// <summary>Shows the loaded interstitial before the screen change <paramref name="interstitialType"/>; without one, changes screen at once.</summary>
    public void ShowInterstitial(string interstitialType)
    {
        interstitalType = interstitialType;
        if (InterstitialLoaded && AdsEnabled)
        {
            interstitial!.Show();
        }
        else
        {
            NextScreen();
        }
    }

    public void Interstitial_OnAdClosed(object? sender, EventArgs args) => Invoke(nameof(NextScreen), NextScreenDelay);

    /// <summary>The screen change <see cref="interstitalType"/> names; any other text does nothing. The type is kept.</summary>
    public void NextScreen()
    {
        GameManager? manager = GameManager.inst;
        if (manager.IsMissing())
        {
            return;
        }

        switch (interstitalType)
        {
            case "Restart":
                manager.Restart();
                break;
            case "Menu":
                manager.BackPressedPlayScreen();
                break;
            case "Next":
                manager.NextPressedPlayScreen();
                break;
            case "BowUse":
                manager.OkPressedBowuse();
                break;
            case "Splash":
                Reset_SplashShowCount();
                LeaveSplash(manager);
                break;
        }
    }

    /// <summary>The splash closes into the main menu, as its own timeout does.</summary>
    private static void LeaveSplash(GameManager manager)
    {
        if (!IsShown(manager.splashScreen))
        {
            return;
        }

        manager.splashScreen!.SetActive(false);
        manager.main?.SetActive(true);
    }

    private static bool IsShown(SceneObject? screen) => screen.IsPresent() && screen.ActiveInHierarchy;
}
