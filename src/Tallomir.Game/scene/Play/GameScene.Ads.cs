using System.Numerics;
using Tallomir.Game.Ads;
using Tallomir.Game.Art;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

// Advertising: the ad manager over the desktop's house ad network, and the full-screen house ad on
// a canvas of its own above every other.
public static partial class GameScene
{
    /// <summary>The ad canvas's sort order: an ad covers the splash and every panel.</summary>
    public const int AdCanvasOrder = 20;

    private static void BuildAds(ScreenKit kit)
    {
        var network = new HouseAdNetwork();
        kit.Scene.Create(nameof(AdsManager)).Add(new AdsManager { Network = network });

        SceneObject canvas = kit.Scene.Create("AdCanvas");
        canvas.Add(new Canvas { SortOrder = AdCanvasOrder });
        var screen = canvas.Add<HouseAdScreen>();
        SceneObject panel = kit.Screen("HouseAd", canvas, null, Palette.DeepWater);
        SceneObject card = kit.Centred("HouseAdCard", panel, Vector2.Zero, new Vector2(1400f, 760f));
        kit.Panel(card, Theme.Card);
        screen.Kind = kit.TextAt("HouseAdKind", card, 48f, 36f, 600f, 48f, "", 30f, Theme.Caption, TextAnchor.MiddleLeft);
        screen.Heading = kit.TextAt("HouseAdHeading", card, 48f, 180f, 1304f, 120f, "", 72f, Theme.Title, bold: true);
        screen.Body = kit.TextAt("HouseAdBody", card, 120f, 320f, 1160f, 200f, "", 40f, Theme.Body);
        screen.Body.Wrap = true;
        screen.Countdown = kit.TextAt("HouseAdCountdown", card, 48f, 580f, 1304f, 64f, "", 34f, Theme.Caption);
        screen.CloseButton = kit.ButtonAt("AdCloseButton", card, 1400f - 48f - 220f, 620f, 220f, 96f, "Close", ButtonLook.Primary, screen.CloseAd).Owner;
        screen.CloseButton.SetActive(false);
        screen.Panel = panel;
        panel.SetActive(false);
    }

    /// <summary>A screen change that waits for an interstitial of <paramref name="type"/>, or happens at once without an ad manager.</summary>
    private static Action ThroughInterstitial(string type, Action change) => () =>
    {
        if (AdsManager.inst is { } ads && ads.IsPresent())
        {
            ads.ShowInterstitial(type);
        }
        else
        {
            change();
        }
    };

    private static void OfferRewardedAd(string rewardType)
    {
        if (AdsManager.inst is { } ads && ads.IsPresent())
        {
            ads.showRewardVideo(rewardType);
        }
    }
}
