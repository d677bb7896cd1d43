using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>
/// Every picture of the game screen, baked once per process on first use and shared by every load
/// of the scene: pictures never change once painted, and the backend uploads each texture once.
/// </summary>
public sealed class GameArt
{
    private static readonly Lazy<GameArt> Baked = new(() => new GameArt());

    private GameArt()
    {
        Skin = new UiSkin();
        Backdrops = [BackdropPainter.Lagoon(), BackdropPainter.Reef(), BackdropPainter.Deep()];
        Bow = BowPainter.Paint();
        BasketBack = BasketPainter.Back();
        BasketFront = BasketPainter.Front();
        Star = IconPainter.Star();
        StarSlot = IconPainter.StarSlot();
        Coin = IconPainter.Coin();
        Check = IconPainter.Check();
        Arrow = IconPainter.Arrow();
        BowIcon = IconPainter.Bow();
        Pause = IconPainter.Pause();
        SoundOn = IconPainter.SoundOn();
        SoundOff = IconPainter.SoundOff();
        NoConnection = IconPainter.NoConnection();
        Triple = PowerIconPainter.Triple();
        Blast = PowerIconPainter.Blast();
        Smart = PowerIconPainter.Smart();
        Auto = PowerIconPainter.Auto();
        Ice = PowerIconPainter.Ice();
        Laser = PowerIconPainter.Laser();
        Shield = PowerIconPainter.Shield();
        Logo = TitleLogoPainter.Paint();
        Door = MenuBarIconPainter.Door();
        ShareIcon = MenuBarIconPainter.Share();
    }

    /// <summary>The pictures, painted on the first call.</summary>
    public static GameArt Shared => Baked.Value;

    public UiSkin Skin { get; }

    /// <summary>The play field's backdrops: lagoon, reef, deep water.</summary>
    public IReadOnlyList<Sprite> Backdrops { get; }

    public Sprite Bow { get; }

    public Sprite BasketBack { get; }

    public Sprite BasketFront { get; }

    public Sprite Star { get; }

    public Sprite StarSlot { get; }

    public Sprite Coin { get; }

    /// <summary>A met target's tick.</summary>
    public Sprite Check { get; }

    public Sprite Arrow { get; }

    public Sprite BowIcon { get; }

    public Sprite Pause { get; }

    public Sprite SoundOn { get; }

    public Sprite SoundOff { get; }

    /// <summary>The crossed-out cloud of the more-games panel when its list could not be loaded.</summary>
    public Sprite NoConnection { get; }

    public Sprite Triple { get; }

    public Sprite Blast { get; }

    public Sprite Smart { get; }

    public Sprite Auto { get; }

    public Sprite Ice { get; }

    public Sprite Laser { get; }

    public Sprite Shield { get; }

    /// <summary>The game's name as a logo, for the splash and the main menu.</summary>
    public Sprite Logo { get; }

    /// <summary>An open door with an arrow going out: leaving the game.</summary>
    public Sprite Door { get; }

    /// <summary>Three joined dots: sharing the game.</summary>
    public Sprite ShareIcon { get; }
}
