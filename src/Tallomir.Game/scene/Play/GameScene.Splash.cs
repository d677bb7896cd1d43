using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Game.Effects;
using Tallomir.Game.Level;
using Tallomir.Game.Presentation;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

// The top canvas: the splash screen, which covers everything for its first seconds, and the
// notice line that short messages use.
public static partial class GameScene
{
    private static void BuildSplash(ScreenKit kit, SceneObject top, GameManager manager)
    {
        SceneObject splash = SceneryScreen(kit, nameof(GameManager.splashScreen), top, Palette.Foam);
        SceneObject titleBlock = kit.Centred("SplashTitleBlock", splash, new Vector2(0f, 40f), new Vector2(1400f, 420f));
        kit.Picture(kit.At("SplashTitle", titleBlock, 0f, 0f, 1400f, 340f), kit.Art.Logo);
        kit.TextAt("SplashLine", titleBlock, 0f, 350f, 1400f, 60f, "An underwater archery game", 44f, Theme.Title);
        splash.Add(new SplashScreenManager { Menu = manager.main });
        manager.splashScreen = splash;
        titleBlock.Add(new Bob { Amplitude = 10f, Period = 5f });
        BuildMenuScenery(kit, manager);
    }

    private static Notice BuildNotice(ScreenKit kit, SceneObject top)
    {
        // Room for two lines, for a notice that explains a failure.
        SceneObject line = kit.Anchored("Notice", top, new Vector2(0.5f, 0f), new Vector2(0f, 124f), new Vector2(1080f, 80f));
        kit.Panel(line, Palette.Ink.WithAlpha(0.9f));
        Label text = kit.Text(kit.Filling("NoticeText", line, 12f), "", 28f, Theme.Body, wrap: true);
        var notice = line.Add(new Notice { Line = text });
        line.SetActive(false);
        return notice;
    }
}
