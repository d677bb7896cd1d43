using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Game.Audio;
using Tallomir.Game.Bow;
using Tallomir.Game.Level;
using Tallomir.Game.Presentation;
using Tallomir.Game.Shop;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

// The end of a level: the result panel (a clear with its stars, score and coins, or a failure),
// the life panel after the bow breaks, and the bow's broken pieces.
public static partial class GameScene
{
    private const float ResultWidth = 880f;
    private const float StarSize = 150f;
    private const float SideStarSize = 124f;

    /// <summary>Canvas pixels above its place a star starts its fall.</summary>
    private const float StarDropHeight = 260f;

    /// <summary>Seconds before each earned star lands, first to third.</summary>
    private static readonly float[] StarHolds = [0.25f, 0.6f, 0.95f];

    /// <summary>Coins seen flying to the counter when a level pays.</summary>
    private const int FlyingCoinCount = 5;

    // The result card drops in from this far above its place (canvas units) over this many seconds.
    private const float ResultDropHeight = 140f;
    private const float ResultDropSeconds = 0.3f;

    /// <summary>
    /// The result panel: the status across the top (two lines for "Complete" and the level), the
    /// star group (child 0 the three empty slots, children 1 to 3 the stars earned), or in its place
    /// the failure picture; the score, the coins won, and the way on in a row that closes up
    /// around the buttons shown.
    /// </summary>
    private static void BuildResultPanel(ScreenKit kit, SceneObject canvas, GameManager manager)
    {
        float inner = ResultWidth - 2f * ScreenKit.DialogPadding;
        (SceneObject root, SceneObject card, Label title) = kit.Dialog(nameof(GameManager.GameoverScreen), canvas, new Vector2(ResultWidth, 700f), GameManager.FailedStatus);
        title.Owner.Name = nameof(GameManager.levelclearedstatus);
        title.Rect.SizeDelta = new Vector2(inner, 132f);
        title.FontSize = 62f;
        manager.levelclearedstatus = title;
        manager.clearedStatusColor = Palette.Sunfish;
        manager.failedStatusColor = Palette.Coral;

        SceneObject stars = kit.At(nameof(GameManager.starsparent), card, ScreenKit.DialogPadding, 184f, inner, 160f);
        BuildStars(kit, stars, card);
        manager.starsparent = stars;

        SceneObject lost = kit.At(nameof(GameManager.looseimageobj), card, ScreenKit.DialogPadding, 184f, inner, 160f);
        kit.Picture(kit.Centred("LooseFish", lost, Vector2.Zero, new Vector2(300f, 150f)), FishArt.Shared.Bones, Palette.Foam.WithAlpha(0.55f));
        lost.SetActive(false);
        manager.looseimageobj = lost;

        SceneObject won = kit.At(nameof(GameManager.scoretextwinobj), card, ScreenKit.DialogPadding, 364f, inner, 76f);
        kit.Panel(won, Theme.Well);
        kit.TextAt("ScoreCaption", won, 28f, 0f, 300f, 76f, "Score", 34f, Theme.Caption, TextAnchor.MiddleLeft);
        manager.levelscoretext = kit.TextAt(nameof(GameManager.levelscoretext), won, inner - 328f, 0f, 300f, 76f, "0", 46f, Theme.Body, TextAnchor.MiddleRight, bold: true);
        won.Add<TotalScoreCue>();
        manager.scoretextwinobj = won;

        SceneObject lose = kit.At(nameof(GameManager.scoretextlooseobj), card, ScreenKit.DialogPadding, 364f, inner, 160f);
        kit.Panel(lose, Theme.Well);
        kit.TextAt("LooseText", lose, 28f, 0f, inner - 56f, 160f, "Not enough to clear the level.\nHave another go!", 36f, Theme.Body);
        lose.SetActive(false);
        manager.scoretextlooseobj = lose;

        SceneObject coins = kit.At(nameof(GameManager.Coinobj), card, ScreenKit.DialogPadding, 452f, inner, 76f);
        kit.Panel(coins, Theme.Well);
        SceneObject counter = kit.At("CoinIcon", coins, 22f, 10f, 56f, 56f);
        kit.Picture(counter, kit.Art.Coin);
        counter.Tag = Tags.FindPos;
        kit.TextAt("CoinCaption", coins, 94f, 0f, 300f, 76f, "Coins", 34f, Theme.Caption, TextAnchor.MiddleLeft);
        manager.CoinText = kit.TextAt(nameof(GameManager.CoinText), coins, inner - 328f, 0f, 300f, 76f, "0", 46f, Theme.Title, TextAnchor.MiddleRight, bold: true);
        manager.Coinobj = coins;

        SceneObject row = kit.At("ResultButtons", card, ScreenKit.DialogPadding, 560f, inner, 96f);
        row.Add(new RowLayout { MaxItemWidth = 240f });
        kit.MakeButton(kit.At("RestartButton", row, 0f, 0f, 240f, 96f), "Restart", ButtonLook.Secondary, ThroughInterstitial("Restart", manager.Restart));
        manager.Revivebtn = kit.MakeButton(kit.At(nameof(GameManager.Revivebtn), row, 0f, 0f, 240f, 96f), "Revive", ButtonLook.Primary, () => OfferRewardedAd("GameContinue"));
        manager.Revivebtn.Owner.Add<ReviveAvailableCheck>();
        manager.Revivebtn.Owner.SetActive(false);
        manager.Nextbtn = kit.MakeButton(kit.At(nameof(GameManager.Nextbtn), row, 0f, 0f, 240f, 96f), "Next", ButtonLook.Primary, ThroughInterstitial("Next", manager.NextPressedPlayScreen)).Owner;
        kit.MakeButton(kit.At("MenuButton", row, 0f, 0f, 240f, 96f), "Menu", ButtonLook.Quiet, ThroughInterstitial("Menu", manager.BackPressedPlayScreen));

        root.Add(new ShakeLevelComplete
        {
            CoinText = manager.CoinText,
            NextBtn = manager.Nextbtn,
            Progressorignal = manager.ProgressSlider,
            FlyingCoins = FlyingCoins(kit, root),
            CoinsFrom = manager.levelscoretext,
            FlightDelay = ResultDropSeconds,
        });
        PanelEase drop = root.Get<PanelEase>()!;
        drop.Offset = new Vector2(0f, ResultDropHeight);
        drop.Seconds = ResultDropSeconds;
        manager.GameoverScreen = root;
        root.SetActive(false);
    }

    /// <summary>
    /// The coins that fly to the counter: over the card, not on it, so a star knocking the card
    /// does not carry a coin in flight off its line; the counter's size, so a landed coin covers it.
    /// </summary>
    private static coinmovementtreasure[] FlyingCoins(ScreenKit kit, SceneObject root)
    {
        var coins = new coinmovementtreasure[FlyingCoinCount];
        for (int i = 0; i < coins.Length; i++)
        {
            SceneObject coin = kit.Centred($"FlyingCoin{i + 1}", root, Vector2.Zero, new Vector2(56f, 56f));
            kit.Picture(coin, kit.Art.Coin);
            coins[i] = coin.Add(new coinmovementtreasure { time = 0.45f });
            coin.SetActive(false);
        }

        return coins;
    }

    private static void BuildStars(ScreenKit kit, SceneObject group, SceneObject card)
    {
        SceneObject slots = kit.Filling("StarSlots", group);
        for (int i = 0; i < 3; i++)
        {
            kit.Picture(StarPlace(kit, $"StarSlot{i + 1}", slots, i), kit.Art.StarSlot);
        }

        for (int i = 0; i < 3; i++)
        {
            SceneObject star = StarPlace(kit, $"Star{i + 1}", group, i);
            kit.Picture(star, kit.Art.Star);
            Vector3 rest = new(star.Get<UiRect>()!.AnchoredPosition, 0f);
            star.Add(new shakeStar
            {
                starthold = StarHolds[i],
                StartPos = rest + new Vector3(0f, StarDropHeight, 0f),
                DestinationPos = rest,
                shakeobj = card,
                ps = StarSparkles(kit, star),
            });
            star.SetActive(false);
        }
    }

    /// <summary>Gold sparkles thrown out round a star as it lands, canvas pixels.</summary>
    private static ParticleEffect StarSparkles(ScreenKit kit, SceneObject star)
    {
        SceneObject burst = kit.Filling(star.Name + "Sparkles", star);
        var effect = burst.Add(new ParticleEffect
        {
            Capacity = 16,
            Burst = new ParticleBurst
            {
                Count = 14,
                MinLifetime = 0.35f,
                MaxLifetime = 0.7f,
                MinSpeed = 160f,
                MaxSpeed = 420f,
                SpawnRadius = 30f,
                Drag = 2.5f,
                StartSize = 26f,
                EndSize = 6f,
                StartColor = Palette.Gold,
                EndColor = Palette.Foam.WithAlpha(0f),
                Look = ParticleLook.Picture,
                Picture = kit.Art.Star,
            },
        });
        burst.Add<ParticleGraphic>();
        return effect;
    }

    // The middle star is larger and the side stars sit a little lower, as on a podium.
    private static SceneObject StarPlace(ScreenKit kit, string name, SceneObject parent, int index)
    {
        float size = index == 1 ? StarSize : SideStarSize;
        var offset = new Vector2((index - 1) * (StarSize + 28f), index == 1 ? 8f : -14f);
        return kit.Centred(name, parent, offset, new Vector2(size, size));
    }

    /// <summary>
    /// The life panel after the bow breaks: the title, the bow on a medallion with a badge counting
    /// the lives left, the question, the coins the attempt paid, and a life to use or the way to the
    /// result panel when none is left.
    /// </summary>
    private static void BuildLifePanel(ScreenKit kit, SceneObject canvas, GameManager manager)
    {
        const float Width = 820f;
        float inner = Width - 2f * ScreenKit.DialogPadding;
        (SceneObject root, SceneObject card, Label title) = kit.Dialog(nameof(GameManager.bowshoppanel), canvas, new Vector2(Width, 720f), "");
        title.FontSize = 62f;
        title.Rect.SizeDelta = new Vector2(inner, 80f);
        manager.Bowshoptitle = title;
        BuildLifeMedallion(kit, card, Width);
        manager.bowshopdetail = kit.DialogText(nameof(GameManager.bowshopdetail), card, 318f, 96f, "");

        SceneObject coins = kit.At("BowPanelCoins", card, ScreenKit.DialogPadding, 430f, inner, 104f);
        kit.Panel(coins, Theme.Well);
        kit.Picture(kit.At("BowPanelCoinIcon", coins, 40f, 20f, 64f, 64f), kit.Art.Coin);
        manager.BowPanelCoinText = kit.TextAt(nameof(GameManager.BowPanelCoinText), coins, 120f, 0f, inner - 240f, 104f, "", 34f, Theme.Title, bold: true);

        SceneObject row = kit.At("LifeButtons", card, ScreenKit.DialogPadding, 568f, inner, 96f);
        row.Add(new RowLayout { MaxItemWidth = 360f });
        manager.usebtnbowshop = kit.MakeButton(kit.At(nameof(GameManager.usebtnbowshop), row, 0f, 0f, 360f, 96f), "Use a life", ButtonLook.Primary, () =>
        {
            root.SetActive(false);
            ThroughInterstitial("BowUse", manager.OkPressedBowuse)();
        }).Owner;
        manager.okbtnbowshop = kit.MakeButton(kit.At(nameof(GameManager.okbtnbowshop), row, 0f, 0f, 360f, 96f), "OK", ButtonLook.Secondary, () =>
        {
            root.SetActive(false);
            manager.GameOver();
        }).Owner;
        manager.bowshoppanel = root;
        root.SetActive(false);
    }

    /// <summary>The bow on a lit disc under the title, with a coral badge at its shoulder showing the lives left.</summary>
    private static void BuildLifeMedallion(ScreenKit kit, SceneObject card, float cardWidth)
    {
        const float Size = 168f;
        SceneObject medallion = kit.At("LifeMedallion", card, (cardWidth - Size) / 2f, 140f, Size, Size);
        medallion.Add(new Image { Sprite = kit.Art.Skin.Disc, Color = Theme.Well, RaycastTarget = false });
        SceneObject ring = kit.Filling("LifeMedallionRim", medallion);
        ring.Add(new Image { Sprite = kit.Art.Skin.Ring, Color = Palette.Sunfish.WithAlpha(0.4f), RaycastTarget = false });
        kit.Picture(kit.Filling("BrokenBowIcon", medallion, 30f), kit.Art.BowIcon);

        SceneObject badge = kit.At("LifeCountBadge", medallion, Size - 62f, -6f, 72f, 72f);
        badge.Add(new Image { Sprite = kit.Art.Skin.Disc, Color = Palette.Coral, RaycastTarget = false });
        Label count = kit.Text(kit.Filling("LifeCount", badge), "0", 38f, Palette.Ink, bold: true);
        badge.Add(new NumberDisplay { Display = count, Read = () => Globals.G_Bow });
    }

    /// <summary>The two halves of a broken bow: loose bodies that fall away and are gone after a few seconds.</summary>
    private static void BuildBowPieces(GameManager manager)
    {
        manager.bowobjs = [BowPiece("BowPieceTop", 0.9f, flip: false), BowPiece("BowPieceBottom", -0.9f, flip: true)];
    }

    private static Template BowPiece(string name, float height, bool flip) => new(name, scene =>
    {
        SceneObject piece = scene.Create(name);
        piece.Transform.Position = new Vector2(BowPosition.X, BowPosition.Y + height);
        piece.Transform.LocalScale = new Vector2(0.55f);
        piece.Add(new SpriteRenderer { Sprite = GameArt.Shared.Bow, FlipY = flip, SortingLayer = BowSortingLayer });
        piece.Add<Rigidbody>();
        piece.Add(new DestroyMe { destroytime = 4f });
        return piece;
    });
}
