using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Game.Bow;
using Tallomir.Game.Level;
using Tallomir.Game.Presentation;
using Tallomir.Game.Shop;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

// The play screen: a HUD over the field that leaves the water free for the bow. The pause button
// and the level number top left, the score and its bar top centre, the arrow counter (or the
// countdown) top right, and the power buttons along the bottom. Only buttons take the pointer.
public static partial class GameScene
{
    private const float HudMargin = 36f;
    private const float HudTop = 28f;
    private const float HudHeight = 100f;
    private const float ScoreWidth = 760f;
    private const float CounterWidth = 240f;
    private const float PowerSize = 120f;
    private const float PowerGap = 28f;
    private const float PowerGroupGap = 64f;
    private const float PowerBottom = 28f;
    private const string PowerPanelName = "PowerPanel";

    /// <summary>Canvas pixels the tucked power panel sits to the right: only its arrow stays in sight.</summary>
    private const float PowerPanelTucked = 1440f;

    /// <summary>Where the star markers sit on the score bar before a level sets its thresholds (share of the bar).</summary>
    private static readonly float[] DefaultStarPlaces = [0.5f, 0.75f, 1f];

    private static void BuildHud(ScreenKit kit, SceneObject canvas, GameManager manager)
    {
        SceneObject start = kit.Filling(nameof(GameManager.start), canvas);
        manager.start = start;
        BuildPauseAndLevel(kit, start, manager);
        BuildScore(kit, start, manager);
        BuildCounters(kit, start, manager);
        BuildPowerRow(kit, start, manager);
        BuildTargetsRow(kit, start, manager);
        start.SetActive(false);
    }

    private static void BuildPauseAndLevel(ScreenKit kit, SceneObject start, GameManager manager)
    {
        SceneObject pause = kit.At(nameof(GameManager.pauseButton), start, HudMargin, HudTop, HudHeight, HudHeight);
        manager.pauseButton = kit.RoundButton(pause, kit.Art.Pause, Theme.HudPanel, () => manager.Pause());
        start.Add(new PauseKey { Manager = manager });

        SceneObject badge = kit.At(nameof(GameManager.LevelBadge), start, HudMargin + HudHeight + 20f, HudTop, 200f, HudHeight);
        kit.Panel(badge, Theme.HudPanel);
        kit.TextAt("LevelCaption", badge, 0f, 10f, 200f, 30f, "Level", 24f, Theme.Caption);
        manager.LevelText = kit.TextAt(nameof(GameManager.LevelText), badge, 0f, 38f, 200f, 56f, "1", 46f, Theme.Title, bold: true);
        manager.LevelBadge = badge;

        SceneObject practice = kit.At(nameof(GameManager.PracticeBadge), start, HudMargin + HudHeight + 20f, HudTop, 240f, HudHeight);
        kit.Panel(practice, Theme.HudPanel);
        kit.Text(kit.Filling("PracticeText", practice), "Practice", 40f, Theme.Title, bold: true);
        manager.PracticeBadge = practice;
        practice.SetActive(false);
    }

    private static void BuildScore(ScreenKit kit, SceneObject start, GameManager manager)
    {
        const float Inset = 32f, BarTop = 60f;
        SceneObject panel = kit.Anchored("ScorePanel", start, new Vector2(0.5f, 1f), new Vector2(0f, -HudTop), new Vector2(ScoreWidth, HudHeight));
        kit.Panel(panel, Theme.HudPanel);
        manager.scoreText = kit.TextAt(nameof(GameManager.scoreText), panel, Inset, 8f, ScoreWidth - 2f * Inset, 44f, "Score : 0", 30f, Theme.Body, TextAnchor.MiddleLeft, bold: true);

        SceneObject bar = kit.At(nameof(GameManager.ProgressSlider), panel, Inset, BarTop, ScoreWidth - 2f * Inset, UiSkin.BarHeight);
        bar.Add(new Image { Sprite = kit.Art.Skin.Bar, Border = UiSkin.BarBorder, Color = Palette.Foam.WithAlpha(0.18f), RaycastTarget = false });
        var slider = bar.Add(new Slider { Interactable = false });
        // A score bar shows progress: it keeps its colours rather than the disabled look.
        slider.Colors = SelectableColors.Default with { Disabled = Color.White };
        SceneObject fill = kit.Scene.Create("ScoreFill", bar);
        UiRect fillRect = fill.Add<UiRect>();
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = new Vector2(0f, 1f);
        fillRect.SizeDelta = Vector2.Zero;
        slider.TargetGraphic = fill.Add(new Image { Sprite = kit.Art.Skin.Bar, Border = UiSkin.BarBorder, Color = Palette.Sunfish, RaycastTarget = false });
        slider.FillRect = fillRect;
        manager.ProgressSlider = slider;

        manager.starMarkers = new Image[DefaultStarPlaces.Length];
        for (int i = 0; i < DefaultStarPlaces.Length; i++)
        {
            // A marker's place on the bar is its anchor's x, the share of the bar a threshold is at.
            SceneObject marker = kit.Anchored($"StarMarker{i + 1}", bar, new Vector2(DefaultStarPlaces[i], 0.5f), Vector2.Zero, new Vector2(46f, 46f));
            marker.Get<UiRect>()!.Pivot = new Vector2(0.5f, 0.5f);
            manager.starMarkers[i] = kit.Picture(marker, kit.Art.Star);
        }
    }

    private static void BuildCounters(ScreenKit kit, SceneObject start, GameManager manager)
    {
        var corner = new Vector2(1f, 1f);
        var place = new Vector2(-HudMargin, -HudTop);
        var size = new Vector2(CounterWidth, HudHeight);

        SceneObject arrows = kit.Anchored(nameof(GameManager.arrowremainFrame), start, corner, place, size);
        kit.Panel(arrows, Theme.HudPanel);
        kit.Picture(kit.At("ArrowIcon", arrows, 22f, 30f, 104f, 40f), kit.Art.Arrow);
        manager.arrowremainFrame = arrows;
        manager.arrowremain = kit.TextAt(nameof(GameManager.arrowremain), arrows, 128f, 0f, 96f, HudHeight, "0", 48f, Theme.Body, bold: true);

        SceneObject timer = kit.Anchored(nameof(GameManager.TimerTextFrame), start, corner, place, size);
        kit.Panel(timer, Theme.HudPanel);
        SceneObject dial = kit.At("TimerDial", timer, 18f, 10f, 80f, 80f);
        dial.Add(new Image { Sprite = kit.Art.Skin.Ring, Color = Palette.Foam.WithAlpha(0.16f), RaycastTarget = false });
        manager.timerFillImg = kit.Filling(nameof(GameManager.timerFillImg), dial)
            .Add(new Image { Sprite = kit.Art.Skin.Ring, Color = Palette.Sunfish, Fill = ImageFill.Radial360, RaycastTarget = false });
        manager.TimerTextFrame = timer;
        manager.TimerText = kit.TextAt(nameof(GameManager.TimerText), timer, 110f, 0f, 114f, HudHeight, "0", 48f, Theme.Body, bold: true);
        timer.SetActive(false);

        SceneObject endless = kit.Anchored(nameof(GameManager.PracticeCounter), start, corner, place, size);
        kit.Panel(endless, Theme.HudPanel);
        kit.Picture(kit.At("PracticeArrowIcon", endless, 22f, 30f, 80f, 40f), kit.Art.Arrow);
        kit.TextAt("PracticeCounterText", endless, 104f, 0f, 124f, HudHeight, "Endless", 32f, Theme.Body, bold: true);
        manager.PracticeCounter = endless;
        endless.SetActive(false);

        BuildPowerBadge(kit, start, manager);
    }

    /// <summary>The badge of a five-second power: its ring fills as the power runs and it closes itself when the power ends.</summary>
    private static void BuildPowerBadge(ScreenKit kit, SceneObject start, GameManager manager)
    {
        SceneObject badge = kit.Anchored(nameof(GameManager.TimerObj), start, new Vector2(1f, 1f), new Vector2(-HudMargin, -(HudTop + HudHeight + 20f)), new Vector2(96f, 96f));
        badge.Add(new Image { Sprite = kit.Art.Skin.Disc, Color = Theme.HudPanel, RaycastTarget = false });
        Image ring = kit.Filling("TimerObjFill", badge, 6f).Add(new Image { Sprite = kit.Art.Skin.Ring, Color = Palette.Orchid, Fill = ImageFill.Radial360, RaycastTarget = false });
        kit.Picture(kit.Filling("TimerObjIcon", badge, 22f), kit.Art.Triple);
        badge.Add(new onEnableTimer { ActivateTime = GameManager.EggHitPowerSeconds, timerimg = ring });
        manager.TimerObj = badge;
        badge.SetActive(false);
    }

    /// <summary>
    /// The power buttons ride on a panel that slides in from the right a second after the play
    /// screen shows; its arrow, left of the row, sends it back out and in again.
    /// </summary>
    private static void BuildPowerRow(ScreenKit kit, SceneObject hud, GameManager manager)
    {
        SceneObject start = kit.Filling(PowerPanelName, hud);
        SceneObject arrow = kit.Anchored("PowerPanelArrow", start, new Vector2(0.5f, 0f), new Vector2(PowerCentre(0) - PowerSize, PowerBottom + (PowerSize / 4f)), new Vector2(PowerSize / 2f, PowerSize / 2f));
        arrow.Add(new Image { Sprite = kit.Art.Skin.Disc, Color = Palette.Ink.WithAlpha(0.8f) });
        kit.Text(kit.Filling("PowerPanelArrowText", arrow), ">", 40f, Theme.Body, bold: true);
        var slider = start.Add(new ScrollPowerPanel { StartPos = 0f, DestinationPos = PowerPanelTucked, buttonobj = arrow });
        arrow.Add<Button>().AddClickAction(slider.Toggle);
        (manager.trippleimg, manager.arrowTrippleremain) = PowerButton(kit, start, nameof(GameManager.trippleimg), nameof(GameManager.arrowTrippleremain), kit.Art.Triple, PowerCentre(0), new PowerLock { RegularIndex = GameManager.TripleOpensAt, BonusIndex = GameManager.BonusTripleOpensAt, OpenOnBonusLevels = true });
        (manager.blastimg, manager.arrowBlastremain) = PowerButton(kit, start, nameof(GameManager.blastimg), nameof(GameManager.arrowBlastremain), kit.Art.Blast, PowerCentre(1), new PowerLock { RegularIndex = GameManager.BlastOpensAt, BonusIndex = GameManager.BonusBlastOpensAt, OpenOnBonusLevels = true });
        (manager.smartimg, manager.arrowSmartremain) = PowerButton(kit, start, nameof(GameManager.smartimg), nameof(GameManager.arrowSmartremain), kit.Art.Smart, PowerCentre(2), new PowerLock { RegularIndex = GameManager.SmartOpensAt, BonusIndex = GameManager.BonusSmartOpensAt, OpenOnBonusLevels = true });
        (manager.autoimg, manager.arrowautoremain) = PowerButton(kit, start, nameof(GameManager.autoimg), nameof(GameManager.arrowautoremain), kit.Art.Auto, PowerCentre(3), new PowerLock { RegularIndex = GameManager.AutoShotOpensAt, BonusIndex = GameManager.BonusAutoShotOpensAt });
        manager.trippleimg.Owner.Get<Button>()!.AddClickAction(() => manager.arbow?.ChangeMode(ArrowModes.Triple));
        manager.blastimg.Owner.Get<Button>()!.AddClickAction(() => manager.arbow?.ChangeMode(ArrowModes.Blast));
        manager.smartimg.Owner.Get<Button>()!.AddClickAction(() => manager.arbow?.ChangeMode(ArrowModes.Smart));
        manager.autoimg.Owner.Get<Button>()!.AddClickAction(() => manager.arbow?.AutomaticShot());
        // A locked power is drawn greyed, nearly opaque so a fish behind it does not read as part of it.
        manager.disablecolor = Palette.Stone.WithAlpha(0.88f);
        manager.iceattackpower = SpecialPowerButton(kit, start, nameof(GameManager.iceattackpower), kit.Art.Ice, PowerCentre(4));
        // The ice is one use per attempt: the button greys out once pressed, and the level start gives it back.
        Button ice = manager.iceattackpower;
        ice.AddClickAction(manager.IceAttack);
        ice.AddClickAction(() => ice.Interactable = false);
        manager.laserAttack = SpecialPowerButton(kit, start, nameof(GameManager.laserAttack), kit.Art.Laser, PowerCentre(5));
        manager.laserAttack.AddClickAction(() => manager.arbow?.ActivateLaser());
        var keys = start.Add(new PowerKeys { Manager = manager });
        keys.Buttons.AddRange([manager.trippleimg.Owner.Get<Button>()!, manager.blastimg.Owner.Get<Button>()!, manager.smartimg.Owner.Get<Button>()!, manager.autoimg.Owner.Get<Button>()!, ice, manager.laserAttack]);
    }

    /// <summary>The shield's button, last of the special powers' group; the bow keeps it.</summary>
    private static Button BuildShieldButton(ScreenKit kit, GameManager manager)
    {
        SceneObject panel = manager.start!.Transform.Children.Select(child => child.Owner).First(child => child.Name == PowerPanelName);
        Button shield = SpecialPowerButton(kit, panel, nameof(ArrowRotate.Shieldbtn), kit.Art.Shield, PowerCentre(6));
        shield.AddClickAction(() => manager.arbow?.ActivateShield());
        panel.Get<PowerKeys>()?.Buttons.Add(shield);
        return shield;
    }

    /// <summary>The x of a power button's centre from the screen's middle: four arrow powers, a wider gap, then the three special ones.</summary>
    private static float PowerCentre(int slot)
    {
        const float RowWidth = (7f * PowerSize) + (5f * PowerGap) + PowerGroupGap;
        return (-RowWidth / 2f) + (PowerSize / 2f) + (slot * (PowerSize + PowerGap)) + (slot >= 4 ? PowerGroupGap - PowerGap : 0f);
    }

    /// <summary>
    /// A power's button: its picture (the image the manager tints while the power is locked), the
    /// cover <paramref name="locking"/> shows over it while it is, and the owned count on a badge at
    /// its corner, above the cover so it stays readable.
    /// </summary>
    private static (Image Picture, Label Count) PowerButton(ScreenKit kit, SceneObject start, string name, string countName, Sprite icon, float centre, PowerLock locking)
    {
        SceneObject control = kit.Anchored(name, start, new Vector2(0.5f, 0f), new Vector2(centre, PowerBottom), new Vector2(PowerSize, PowerSize));
        Image picture = control.Add(new Image { Sprite = icon, PreserveAspect = true });
        control.Add<Button>();
        locking.Picture = picture;
        (locking.Cover, locking.OpensAt) = PowerCover(kit, control);
        control.Add(locking);
        SceneObject badge = kit.Anchored(countName + "Badge", control, new Vector2(1f, 1f), new Vector2(10f, 10f), new Vector2(54f, 54f));
        badge.Add(new Image { Sprite = kit.Art.Skin.Disc, Color = Palette.Ink, RaycastTarget = false });
        Label count = kit.Text(kit.Filling(countName, badge), "0", 28f, Theme.Body, bold: true);
        return (picture, count);
    }

    /// <summary>A dark disc over a refused power's picture with a padlock and, on a pill at its foot, the level the power opens at.</summary>
    private static (SceneObject Cover, Label OpensAt) PowerCover(ScreenKit kit, SceneObject control)
    {
        SceneObject cover = kit.Filling(control.Name + "Lock", control);
        cover.Add(new Image { Sprite = kit.Art.Skin.Disc, Color = Palette.Ink.WithAlpha(0.62f), RaycastTarget = false });
        kit.Picture(kit.Centred(control.Name + "Padlock", cover, new Vector2(0f, 12f), new Vector2(PowerSize * 0.5f, PowerSize * 0.5f)), MapArt.Shared.Lock);
        SceneObject pill = kit.Centred(control.Name + "OpensAtPill", cover, new Vector2(0f, -(PowerSize * 0.34f)), new Vector2(PowerSize * 0.72f, 34f));
        pill.Add(new Image { Sprite = kit.Art.Skin.Bar, Border = UiSkin.BarBorder, Color = Palette.Ink.WithAlpha(0.9f), RaycastTarget = false });
        Label opensAt = kit.Text(kit.Filling(control.Name + "OpensAt", pill), "", 24f, Theme.Title, bold: true);
        cover.SetActive(false);
        return (cover, opensAt);
    }

    private static Button SpecialPowerButton(ScreenKit kit, SceneObject start, string name, Sprite icon, float centre)
    {
        SceneObject control = kit.Anchored(name, start, new Vector2(0.5f, 0f), new Vector2(centre, PowerBottom), new Vector2(PowerSize, PowerSize));
        control.Add(new Image { Sprite = icon, PreserveAspect = true });
        return control.Add<Button>();
    }
}
