using Tallomir.Game.Art;
using Tallomir.Game.Level;
using Tallomir.Game.Presentation;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

/// <summary>
/// The game scene: the play field in the world (backdrop, bow, basket, the fish parent) and, on two
/// canvases, every screen and panel, with the <see cref="GameManager"/> that shows and hides them.
/// The screen canvas holds, back to front, the play screen's HUD, the main menu, the stage screen,
/// the level map and the panels over them; the top canvas holds the splash screen, the more-games panel and the
/// notices. Screens, panels and buttons are named after the manager's fields (<c>main</c>,
/// <c>level</c>, <c>start</c>, <c>pausepanels</c>, <c>Nextbtn</c>, ...) and other controls in plain
/// English (<c>PlayButton</c>, the map's <c>Level1</c> and <c>B1</c>, ...), so scripts can click them.
/// </summary>
public static partial class GameScene
{
    /// <summary>The scene index the game scene is registered at: the first scene the app loads.</summary>
    public const int Index = 0;

    /// <summary>The name of the canvas of the screens and panels.</summary>
    public const string ScreenCanvasName = "GameCanvas";

    /// <summary>The top canvas's sort order: the splash and the more-games panel cover every screen.</summary>
    public const int TopCanvasOrder = 10;

    public static void Build(Scene scene) => Build(scene, waterEffect: true);

    /// <summary>Builds the scene; with <paramref name="waterEffect"/> false the field is drawn without the distortion (<c>--no-water</c>).</summary>
    public static void Build(Scene scene, bool waterEffect)
    {
        using (scene.BeginConstruction())
        {
            var kit = new ScreenKit(scene, GameArt.Shared);
            SceneObject managerObject = scene.Create(nameof(GameManager));
            GameManager manager = managerObject.Add<GameManager>();
            BuildAudio(scene);
            BuildWorld(scene, kit.Art, manager, waterEffect && Effects.WaterSetting.IsOn(Progress.InGameData.Store));
            LoadLevels(scene, manager);
            BuildBowPieces(manager);

            SceneObject screens = scene.Create(ScreenCanvasName);
            screens.Add<Canvas>();
            SceneObject top = scene.Create(nameof(GameManager.splashScreenCanvas));
            top.Add(new Canvas { SortOrder = TopCanvasOrder });
            manager.splashScreenCanvas = top;
            Notice notice = BuildNotice(kit, top);
            manager.ShowNotice = text => notice.Show(text);
            manager.productName = GameLauncher.ProductName;
            manager.android_Link = StoreLinks.Android;
            manager.ios_Link = StoreLinks.Ios;

            BuildHud(kit, screens, manager);
            BuildMainMenu(kit, screens, manager);
            LevelMap.Build(kit, screens, manager, StageScreen.Build(kit, screens, manager));
            BuildPlayPanels(kit, screens, manager);
            BuildMenuPanels(kit, screens, manager);
            BuildBow(kit, top, manager);
            PlayFieldBuilder.Parts playField = PlayFieldBuilder.Build(scene, manager);
            manager.bow!.Get<Bow.ArrowRotate>()!.Trippleshooted = playField.Trippleshooted;
            AttractMode attract = BuildAttractMode(kit, top, manager);
            BuildFirstShotHint(kit, top, manager, attract);
            BuildSplash(kit, top, manager);
            BuildAds(kit);
            BuildFocusRing(kit);
            notice.Owner.Transform.SetAsLastSibling();
            scene.Create("Console").Add<Debug.Console>();
        }
    }
}
