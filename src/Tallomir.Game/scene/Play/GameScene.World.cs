using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Game.Level;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

// The play field in world units: the camera's half-height is 5, so the 16:9 field spans about
// -8.9..8.9 by -5..5, the bow on the right and the basket on the left.
public static partial class GameScene
{
    public const string BackdropSortingLayer = "Background";
    public const string BasketBackSortingLayer = "BasketBack";
    public const string FishSortingLayer = "Fish";
    public const string BasketFrontSortingLayer = "BasketFront";
    public const string BowSortingLayer = "Bow";
    public const string EffectsSortingLayer = "Effects";

    /// <summary>
    /// Where the bow stands: in the right third of the field, a little below the middle. A full pull
    /// is 0.3 of the viewport (5.3 units across, 3 up or down), and from a press on the bow it stays
    /// inside the window whichever way the bow aims into the field: the bow is 0.686 across and
    /// 0.44 up the viewport.
    /// </summary>
    public static readonly Vector2 BowPosition = new(3.3f, -0.6f);

    /// <summary>Where the basket stands: low on the left.</summary>
    public static readonly Vector2 BasketPosition = new(-7.35f, -3.15f);

    /// <summary>The left-hand layout mirrors the right-hand one about the field's vertical middle; the bow then aims right.</summary>
    private static readonly Vector2 Mirror = new(-1f, 1f);

    private const float LeftHandAim = 0f;


    // The whole field is water; the band fades out just under the top edge and above the sea floor.
    private const float WaterBottom = -4.6f;
    private const float SurfaceTop = 5.4f;
    private const float WaterEdgeFade = 0.4f;

    private static void BuildWorld(Scene scene, GameArt art, GameManager manager, bool waterEffect)
    {
        scene.Rendering.DefineSortingLayers(
            BackdropSortingLayer, "Default", BasketBackSortingLayer, FishSortingLayer, BasketFrontSortingLayer, BowSortingLayer, EffectsSortingLayer, ScenerySortingLayer);
        UnderwaterCamera.Add(scene, Palette.DeepWater, waterEffect, WaterBottom, SurfaceTop, WaterEdgeFade, WaterEdgeFade, arrowKeysScroll: false);

        SceneObject backdrop = scene.Create(nameof(GameManager.Background));
        manager.bgs = [.. art.Backdrops];
        manager.Background = backdrop.Add(new SpriteRenderer { Sprite = manager.bgs[0], SortingLayer = BackdropSortingLayer });
        BuildFieldLife(scene, SeaLifePainter.Shared);

        manager.Collectorobj = BuildBasket(scene, art, manager);
        manager.LeftPosCollector = LayoutAnchor(scene, nameof(GameManager.LeftPosCollector), BasketPosition, 0f);
        manager.RightPosCollector = LayoutAnchor(scene, nameof(GameManager.RightPosCollector), BasketPosition * Mirror, 0f);
        manager.RightPosBow = LayoutAnchor(scene, nameof(GameManager.RightPosBow), BowPosition, BowBuilder.RestAim);
        manager.Leftposbow = LayoutAnchor(scene, nameof(GameManager.Leftposbow), BowPosition * Mirror, LeftHandAim);
        manager.spawnfishParent = scene.Create(nameof(GameManager.spawnfishParent));
        FishBuilder.Build(scene, manager);
        OctopusBuilder.Build(scene, manager);
    }

    // The bow with its string, hand and arrows, the no-arrow notice on the top canvas, and the
    // notices' pictures; the panels it checks before taking input must exist already.
    private static void BuildBow(ScreenKit kit, SceneObject top, GameManager manager)
    {
        BowBuilder.Parts bow = BowBuilder.Build(kit.Scene, BowPosition, BowSortingLayer, top, kit.Art.Skin);
        // Shown by every level start; hidden on the menus.
        bow.Bow.SetActive(false);
        manager.bow = bow.Bow;
        manager.noArrowPopupCG = bow.NoArrowPopupGroup;
        manager.noArrowPopupText = bow.NoArrowPopupText;
        manager.noArrowPopuprefImg = bow.NoArrowPopupImage;
        manager.trippleSprite = kit.Art.Triple;
        manager.blastimgSprite = kit.Art.Blast;
        manager.smartimgSprite = kit.Art.Smart;
        manager.autoimgSprite = kit.Art.Auto;
        bow.ArrowRotate.instructionpanel = manager.instructionPanel;
        bow.ArrowRotate.StorePopUpPanel = manager.StorePopUp;
        // The power buttons that stay off while their power is used are not in the list a release
        // turns back on.
        bow.ArrowRotate.btn =
        [
            manager.pauseButton!, ButtonOf(manager.trippleimg), ButtonOf(manager.blastimg), ButtonOf(manager.smartimg), manager.iceattackpower!,
        ];
        bow.ArrowRotate.automaticbtn = ButtonOf(manager.autoimg);
        bow.ArrowRotate.laserbtn = manager.laserAttack;
        bow.ArrowRotate.Shieldbtn = BuildShieldButton(kit, manager);
    }

    /// <summary>An empty object whose place, turn and scale a layout copies onto the bow or the basket.</summary>
    private static Transform LayoutAnchor(Scene scene, string name, Vector2 position, float rotation)
    {
        Transform anchor = scene.Create(name).Transform;
        anchor.Position = position;
        anchor.Rotation = rotation;
        return anchor;
    }

    private static Button ButtonOf(Image? picture) => picture!.Owner.Get<Button>()!;

    private static SceneObject BuildBasket(Scene scene, GameArt art, GameManager manager)
    {
        SceneObject basket = scene.Create(nameof(GameManager.Collectorobj));
        basket.Transform.Position = BasketPosition;
        manager.backsr = scene.Create("BasketBack", basket).Add(new SpriteRenderer { Sprite = art.BasketBack, SortingLayer = BasketBackSortingLayer });
        manager.frontsr = scene.Create("BasketFront", basket).Add(new SpriteRenderer { Sprite = art.BasketFront, SortingLayer = BasketFrontSortingLayer });
        manager.BackbucketSprites = [art.BasketBack];
        manager.frontbucketsprites = [art.BasketFront];
        return basket;
    }

    /// <summary>
    /// The level table, read and checked as the scene is built (a bad table stops the game with a
    /// message naming the level and field). Each fish kind is its registered template, or until the
    /// fish exist an empty object named after the kind, so name tests on fish already work.
    /// </summary>
    private static void LoadLevels(Scene scene, GameManager manager)
    {
        var kinds = new Dictionary<int, Template>();
        Template OfKind(int kind)
        {
            if (!kinds.TryGetValue(kind, out Template? template))
            {
                string name = NamePrefixes.ForKind(kind);
                template = scene.Templates.Load(name) ?? new Template(name, building => building.Create(name));
                kinds[kind] = template;
            }

            return template;
        }

        LevelTable table = LevelTable.LoadShipped();
        manager.makelevel = table.MakeRegularLevels(OfKind);
        manager.MakeLevelBonus = table.MakeBonusLevels(OfKind);
        manager.fishtargets = [];
        manager.availableallfish = [.. Enumerable.Range(NamePrefixes.FirstKind, NamePrefixes.LastKind - NamePrefixes.FirstKind + 1)
            .Select(kind => scene.Templates.Load(NamePrefixes.ForKind(kind)))
            .OfType<Template>()];
    }
}
