using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Game.Bow;
using Tallomir.Game.Level;
using Tallomir.Game.Presentation;
using Tallomir.Game.Sound;
using Tallomir.Platform.Audio;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Content.Play;

/// <summary>
/// What turns shots into score on the play field: four trigger borders round the field, out of
/// sight, that remove the arrows reaching them; the templates an arrow, the collector and the
/// level controller copy (the blast area, the coin of a second arrow in a dead fish, the floating
/// points, the hat-trick effect, the triple-hit watcher); and the <see cref="Collector"/> on the
/// basket, whose catch area just under the rim takes the dead fish in. The bodies in the basket
/// draw on the sorting layer "Collector", between the basket's back and the swimming fish.
/// </summary>
public static class PlayFieldBuilder
{
    public const string BorderName = "FieldBorder";
    public const string ScoreUpTemplateName = "ScoreUp";
    public const string HattrickTemplateName = "Hattrick";
    public const string TrippleshootedTemplateName = "Trippleshooted";

    /// <summary>Beyond the field, world units: more than an arrow's length, so an arrow is out of sight before it goes.</summary>
    public const float BorderMargin = 2.5f;

    /// <summary>Thicker than the 2 units anything can move in one physics step, so no arrow skips a border.</summary>
    public const float BorderThickness = 4f;

    /// <summary>World units: a blast takes the fish within about two body lengths of the arrow's head.</summary>
    public const float BlastRadius = 1.5f;

    public const float ScoreUpSeconds = 1f;
    public const float CoinSeconds = 1f;
    public const float HattrickSeconds = 1.6f;

    /// <summary>The field the camera shows at rest: 16:9 at a half-height of 5 world units.</summary>
    public static readonly RectangleF Field = new(-80f / 9f, -5f, 160f / 9f, 10f);

    /// <summary>The catch area in the basket's frame: the opening under the rim, where the basket points lie.</summary>
    public static readonly Vector2 CatchAreaSize = new(1.9f, 0.9f);

    public static readonly Vector2 CatchAreaOffset = new(0f, 0.35f);

    /// <summary>Where the hat-trick effect shows: over the middle of the field, its stars and its rise clear of the score and target bars.</summary>
    public static readonly Vector2 HattrickPosition = new(0f, 1.4f);

    private const string HattrickText = "Hat-trick!";
    private const float CoinScale = 0.5f;

    // Within the effects layer: bursts at the back, then coins, then texts, so numbers stay readable over a burst.
    private const int BurstOrder = 0;
    private const int CoinOrder = 1;
    private const int TextOrder = 2;

    // The points rise about a fish's height over their life, in bold with a dark rim so they read
    // over any fish or the sand.
    private const float ScoreUpTextSize = 0.9f;
    private const float ScoreUpOutline = 0.05f;
    private const float ScoreUpRise = 1.1f;

    // Enough for four strikes in a row before the oldest bubbles are taken over.
    private const int HitBubbleCapacity = 48;

    private static readonly Lazy<Sprite> BlastPicture = new(BlastPainter.Burst);
    private static readonly Lazy<Sprite> ShockPicture = new(BlastPainter.Shock);
    private static readonly Lazy<Sprite> HattrickPicture = new(HattrickPainter.Banner);

    /// <summary>How far past the burst the shock ring runs, as a multiple of the burst's size.</summary>
    private const float ShockReach = 1.6f;

    // World units: a dozen small rings thrown out of the strike that float up and fade within 0.6 s.
    private static readonly ParticleBurst HitBubbles = new()
    {
        Count = 12,
        MinLifetime = 0.35f,
        MaxLifetime = 0.6f,
        MinSpeed = 0.8f,
        MaxSpeed = 2.4f,
        SpawnRadius = 0.08f,
        Gravity = new Vector2(0f, 3f),
        Drag = 2.5f,
        StartSize = 0.22f,
        EndSize = 0.1f,
        StartColor = Palette.Foam.WithAlpha(0.95f),
        EndColor = Palette.Foam.WithAlpha(0f),
        Look = ParticleLook.Ring,
    };

    /// <summary>What the builder made, for the caller and for tests.</summary>
    public sealed record Parts(Collector Collector, IReadOnlyList<SceneObject> Borders, Template BlastArea, Template Coin, Template ScoreUp, Template Hattrick, Template Trippleshooted);

    /// <summary>
    /// Builds the borders and the templates, registered by name, and puts the collector on
    /// <paramref name="manager"/>'s basket (<c>Collectorobj</c>). Call it once the basket, the
    /// score line <c>scoreText</c> and the score bar exist; it sets <paramref name="manager"/>'s
    /// <c>collector</c> and <c>HattrickPrefab</c>.
    /// </summary>
    public static Parts Build(Scene scene, GameManager manager)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(manager);
        AddCollectorSortingLayer(scene);
        IReadOnlyList<SceneObject> borders = BuildBorders(scene);
        Template blast = scene.Templates.Register(ArrowFunction.BlastAreaTemplateName, BuildBlastArea);
        Template coin = scene.Templates.Register(ArrowFunction.CoinTemplateName, BuildCoin);
        Template scoreUp = scene.Templates.Register(new Template(ScoreUpTemplateName, BuildScoreUp, RefitScoreUp));
        Template hattrick = scene.Templates.Register(HattrickTemplateName, BuildHattrick);
        Template watcher = scene.Templates.Register(TrippleshootedTemplateName, BuildWatcher);
        BuildHitFeel(scene);
        Collector collector = BuildCollector(scene, manager, scoreUp);
        manager.collector = collector;
        manager.HattrickPrefab = hattrick;
        return new Parts(collector, borders, blast, coin, scoreUp, hattrick, watcher);
    }

    /// <summary>The four arrow-removing borders round <see cref="Field"/>, each overlapping its neighbours at the corners.</summary>
    public static IReadOnlyList<SceneObject> BuildBorders(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        RectangleF inner = new(Field.X - BorderMargin, Field.Y - BorderMargin, Field.Width + 2f * BorderMargin, Field.Height + 2f * BorderMargin);
        float wide = inner.Width + 2f * BorderThickness;
        float tall = inner.Height + 2f * BorderThickness;
        float half = BorderThickness / 2f;
        return
        [
            Border(scene, "Left", new Vector2(inner.X - half, inner.Center.Y), new Vector2(BorderThickness, tall)),
            Border(scene, "Right", new Vector2(inner.XMax + half, inner.Center.Y), new Vector2(BorderThickness, tall)),
            Border(scene, "Bottom", new Vector2(inner.Center.X, inner.Y - half), new Vector2(wide, BorderThickness)),
            Border(scene, "Top", new Vector2(inner.Center.X, inner.YMax + half), new Vector2(wide, BorderThickness)),
        ];
    }

    private static SceneObject Border(Scene scene, string side, Vector2 centre, Vector2 size)
    {
        SceneObject border = scene.Create(BorderName + side);
        border.Transform.Position = centre;
        border.Add(new BoxCollider { Size = size, IsTrigger = true });
        border.Add<DestroyArrow>();
        return border;
    }

    /// <summary>Puts "Collector" right after the basket's back layer, unless the scene has it already.</summary>
    private static void AddCollectorSortingLayer(Scene scene)
    {
        List<string> layers = [.. scene.Rendering.SortingLayers];
        if (layers.Contains(Collector.SortingLayerName))
        {
            return;
        }

        int back = layers.IndexOf(GameScene.BasketBackSortingLayer);
        layers.Insert(back >= 0 ? back + 1 : layers.Count, Collector.SortingLayerName);
        scene.Rendering.DefineSortingLayers([.. layers]);
    }

    private static Collector BuildCollector(Scene scene, GameManager manager, Template scoreUp)
    {
        SceneObject basket = manager.Collectorobj.IsPresent()
            ? manager.Collectorobj
            : throw new InvalidOperationException("The play field needs the basket (Collectorobj) built first.");
        SceneObject killed = scene.Create(nameof(Collector.KilledParent), basket);
        basket.Add(new BoxCollider { Size = CatchAreaSize, Offset = CatchAreaOffset, IsTrigger = true });
        return basket.Add(new Collector
        {
            scoreText = manager.scoreText,
            KilledParent = killed,
            gm = manager,
            scoreUpPrefab = scoreUp,
            scoreUpDestroyDelay = ScoreUpSeconds,
        });
    }

    /// <summary>The bubbles and flash of a strike: one object at the origin whose pool every strike shares.</summary>
    private static HitFeel BuildHitFeel(Scene scene)
    {
        SceneObject feel = scene.Create(HitFeel.ObjectName);
        var bubbles = feel.Add(new ParticleEffect { Capacity = HitBubbleCapacity, Burst = HitBubbles });
        feel.Add(new ParticleRenderer { SortingLayer = GameScene.EffectsSortingLayer, OrderInLayer = BurstOrder });
        return feel.Add(new HitFeel { bubbles = bubbles });
    }

    /// <summary>
    /// The trigger that harms, with its pictures on children so their growth never scales it: the
    /// burst swells out of the arrow's head and fades, and a shock ring runs out past it.
    /// </summary>
    private static SceneObject BuildBlastArea(Scene scene)
    {
        SceneObject area = scene.Create(ArrowFunction.BlastAreaTemplateName);
        area.Add(new CircleCollider { Radius = BlastRadius, IsTrigger = true });
        SceneObject burst = scene.Create("Burst", area);
        burst.Add(new SpriteRenderer { Sprite = BlastPicture.Value, SortingLayer = GameScene.EffectsSortingLayer, OrderInLayer = BurstOrder });
        burst.Add(new FloatingPopup { riseSpeed = 0f, fadeSeconds = blast1.LifeSeconds, solidShare = 0.3f, popSeconds = 0.22f, popScale = 0.3f });
        SceneObject shock = scene.Create("Shock", area);
        shock.Transform.LocalScale = new Vector2(ShockReach);
        shock.Add(new SpriteRenderer { Sprite = ShockPicture.Value, SortingLayer = GameScene.EffectsSortingLayer, OrderInLayer = BurstOrder });
        shock.Add(new FloatingPopup { riseSpeed = 0f, fadeSeconds = blast1.LifeSeconds * 0.6f, popSeconds = blast1.LifeSeconds * 0.6f, popScale = 0.4f });
        area.Add<blast1>();
        return area;
    }

    private static SceneObject BuildCoin(Scene scene)
    {
        SceneObject coin = scene.Create(ArrowFunction.CoinTemplateName);
        coin.Transform.LocalScale = new Vector2(CoinScale);
        coin.Add(new SpriteRenderer { Sprite = GameArt.Shared.Coin, SortingLayer = GameScene.EffectsSortingLayer, OrderInLayer = CoinOrder });
        coin.Add(new FloatingPopup { fadeSeconds = CoinSeconds });
        coin.Add(new DestroyMe { destroytime = CoinSeconds });
        return coin;
    }

    /// <summary>Its first child carries the text the collector sets.</summary>
    private static SceneObject BuildScoreUp(Scene scene)
    {
        SceneObject popup = scene.Create(ScoreUpTemplateName);
        TextRenderer points = scene.Create("Points", popup).Add(new TextRenderer());
        LookOfPoints(points);
        popup.Add(new FloatingPopup { riseSpeed = ScoreUpRise, fadeSeconds = ScoreUpSeconds, solidShare = 0.55f, popSeconds = 0.15f, popScale = 1.5f });
        return popup;
    }

    /// <summary>A spent "+N" back as <see cref="BuildScoreUp"/> makes it: one shows after every kill.</summary>
    private static void RefitScoreUp(SceneObject popup)
    {
        LookOfPoints(popup.Transform.GetChild(0).Owner.Get<TextRenderer>()!);
        popup.Get<FloatingPopup>()!.Refit();
    }

    private static void LookOfPoints(TextRenderer points)
    {
        points.Text = "";
        points.Size = ScoreUpTextSize;
        points.Alignment = TextAlignment.Center;
        points.Bold = true;
        points.Color = Palette.Sunfish;
        points.OutlineWidth = ScoreUpOutline;
        points.OutlineColor = Palette.Ink;
        points.SortingLayer = GameScene.EffectsSortingLayer;
        points.OrderInLayer = TextOrder;
    }

    private static SceneObject BuildHattrick(Scene scene)
    {
        SceneObject effect = scene.Create(HattrickTemplateName);
        effect.Transform.Position = HattrickPosition;
        scene.Create("Banner", effect).Add(new SpriteRenderer { Sprite = HattrickPicture.Value, SortingLayer = GameScene.EffectsSortingLayer, OrderInLayer = CoinOrder });
        effect.Add(new TextRenderer
        {
            Text = HattrickText,
            Size = 1.1f,
            Bold = true,
            Color = Palette.Gold,
            OutlineWidth = 0.08f,
            OutlineColor = Palette.Ink,
            SortingLayer = GameScene.EffectsSortingLayer,
            OrderInLayer = TextOrder,
        });
        effect.Add(new FloatingPopup { riseSpeed = 0.3f, fadeSeconds = HattrickSeconds, solidShare = 0.6f, popSeconds = 0.25f, popScale = 2f });
        effect.Add<HattrickCue>();
        effect.Add(new DestroyMe { destroytime = HattrickSeconds });
        return effect;
    }

    private static SceneObject BuildWatcher(Scene scene)
    {
        SceneObject watcher = scene.Create(TrippleshootedTemplateName);
        watcher.Add(new GetTrippleShotCall { audioS = watcher.Add(new AudioChannel { Clip = GameSounds.Shared.Star }) });
        return watcher;
    }
}
