using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Game.Bow;
using Tallomir.Game.Level;
using Tallomir.Game.Sound;
using Tallomir.Platform.Audio;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

/// <summary>
/// Builds the bow: an object tagged "Bow" aiming left into the field, whose trigger collider takes
/// the press; the string, a line through three anchors (the tips and the rest point); the hand;
/// <see cref="ArrowRotate.ArrowParent"/>, which nocked arrows sit under; and the four arrow
/// templates. It also builds the no-arrow pop-up, the notice the bow and the level controller
/// show when a power is locked or opens. Arrows and the bow get physics layers of their own, so
/// arrows touch neither each other (the triple set leaves the bow overlapping) nor the bow.
/// </summary>
public static partial class BowBuilder
{

    /// <summary>The bow's aim at rest, degrees: left, into the field.</summary>
    public const float RestAim = 180f;

    /// <summary>World units per unit of <see cref="ArrowRotate.ArrowParent"/>: the longest pull draws the string 1.08 units back.</summary>
    public const float ArrowParentScale = 1.8f;

    /// <summary>The strength before the first pull: a press and release without pulling shoots the weakest arrow.</summary>
    public const float InitialForce = ArrowRotate.MinForce;

    /// <summary>
    /// The press area in the bow's frame, world units: generous round the bow, a unit beyond the limb
    /// tips and the room behind the string where the hand draws, so a press need not find the thin limbs.
    /// </summary>
    public static readonly Vector2 PressArea = new(3.4f, 5.6f);

    /// <summary>Where the press area's centre is, in the bow's frame: shifted back toward the drawing hand.</summary>
    public static readonly Vector2 PressAreaOffset = new(-0.4f, 0f);

    /// <summary>The string's rest point in the bow's frame (its aim is +x).</summary>
    public static readonly Vector2 StringRest = new(-BowPainter.StringOffset, 0f);

    /// <summary>The name of the bow's solid guard.</summary>
    public const string GuardName = "BowGuard";

    /// <summary>The guard's box in the bow's frame, world units: the limbs from tip to tip.</summary>
    public static readonly Vector2 GuardSize = new(1.0f, 2f * BowPainter.TipReach);

    private const int BowOrder = 0;
    private const int StringOrder = 1;
    private const int ArrowOrder = 2;
    private const int HandOrder = 3;

    private static readonly Lazy<Pictures> Art = new(Pictures.Paint);

    /// <summary>What the caller wires: the bow's object and behaviour, and the no-arrow pop-up's group, text and picture.</summary>
    public sealed record Parts(SceneObject Bow, ArrowRotate ArrowRotate, CanvasGroup NoArrowPopupGroup, Label NoArrowPopupText, Image NoArrowPopupImage);

    /// <summary>
    /// Builds the bow at <paramref name="position"/> (world) drawn on <paramref name="sortingLayer"/>,
    /// and the no-arrow pop-up, hidden, under <paramref name="noticeParent"/> (a canvas or a control
    /// on one), drawn with <paramref name="skin"/>. The caller hands the parts to the level
    /// controller and sets the bow's panels and buttons.
    /// </summary>
    public static Parts Build(Scene scene, Vector2 position, string sortingLayer, SceneObject noticeParent, UiSkin skin)
    {
        PhysicsLayers.Install(scene);
        const int arrowLayer = PhysicsLayers.Arrow;
        const int bowLayer = PhysicsLayers.Bow;
        Pictures art = Art.Value;

        SceneObject bow = scene.Create(nameof(GameManager.bow));
        bow.Tag = Tags.Bow;
        bow.Layer = bowLayer;
        bow.Transform.Position = position;
        bow.Transform.Rotation = RestAim;
        bow.Add(new SpriteRenderer { Sprite = art.Limbs, FlipX = true, SortingLayer = sortingLayer, OrderInLayer = BowOrder });
        bow.Add(new BoxCollider { Size = PressArea, Offset = PressAreaOffset, IsTrigger = true });
        bow.Add<AudioChannel>();
        Guard(scene, bow);

        List<Transform?> anchors =
        [
            Anchor(scene, bow, "StringTop", StringRest + new Vector2(0f, BowPainter.TipReach)),
            Anchor(scene, bow, "StringRest", StringRest),
            Anchor(scene, bow, "StringBottom", StringRest - new Vector2(0f, BowPainter.TipReach)),
        ];
        SceneObject stringObject = scene.Create("String", bow);
        var line = stringObject.Add(new LineRenderer { Width = BowPainter.StringWidth, Color = BowPainter.StringShade, SortingLayer = sortingLayer, OrderInLayer = StringOrder });

        SceneObject arrowParent = scene.Create(nameof(ArrowRotate.ArrowParent), bow);
        arrowParent.Transform.LocalScale = new Vector2(ArrowParentScale);
        SceneObject hand = scene.Create("RightHand", bow);
        hand.Transform.LocalPosition = StringRest;
        hand.Add(new SpriteRenderer { Sprite = art.Hand, SortingLayer = sortingLayer, OrderInLayer = HandOrder });

        var arrowRotate = bow.Add(new ArrowRotate
        {
            lr = line,
            BowStringPointTransform = [.. anchors],
            SafeBowStringPointTransform = [.. anchors],
            SafeBowStringPointTransformtemp = [.. anchors],
            RightHandiobj = hand,
            ArrowParent = arrowParent.Transform,
            ArrowPrefab = ArrowTemplate("Arrow", art.Normal, BowPainter.ArrowLook.Normal, arrowLayer, sortingLayer),
            arrowPrefabLightPower = ArrowTemplate("ArrowLightning", art.Lightning, BowPainter.ArrowLook.Lightning, arrowLayer, sortingLayer),
            ArrowPrefabPower3 = ArrowTemplate("ArrowBlast", art.Blast, BowPainter.ArrowLook.Blast, arrowLayer, sortingLayer),
            ArrowSmartPrefeb = ArrowTemplate("ArrowSmart", art.Smart, BowPainter.ArrowLook.Smart, arrowLayer, sortingLayer),
            ArrowInstPos = new Vector2(ArrowRotate.RestArrowX, 0f),
            B_ArrowInstPos1 = new Vector2(ArrowRotate.RestArrowX, FanRise(ArrowRotate.TripleFan[0])),
            B_ArrowInstPos2 = new Vector2(ArrowRotate.RestArrowX, FanRise(ArrowRotate.TripleFan[1])),
            B_ArrowInstPos3 = new Vector2(ArrowRotate.RestArrowX, FanRise(ArrowRotate.TripleFan[2])),
            Force = InitialForce,
            stringPull = GameSounds.Shared.StringPull,
            stringRelease = GameSounds.Shared.StringRelease,
            arrowSwoosh = GameSounds.Shared.ArrowSwoosh,
        });

        StringHighlight(scene, stringObject, line, sortingLayer);
        BuildPowers(scene, bow, arrowRotate, sortingLayer, art.ShieldBubble);
        BuildGuide(scene, arrowRotate, sortingLayer);
        return BuildNoArrowPopup(scene, noticeParent, skin, bow, arrowRotate);
    }

    /// <summary>
    /// The bow's solid guard round its limbs, tagged "Bow" like the bow: on a layer only the spoiler
    /// fish's hull meets, so the fish's collision breaks the bow while arrows and other fish pass.
    /// </summary>
    private static void Guard(Scene scene, SceneObject bow)
    {
        SceneObject guard = scene.Create(GuardName, bow);
        guard.Tag = Tags.Bow;
        guard.Layer = PhysicsLayers.BowGuard;
        guard.Add(new BoxCollider { Size = GuardSize });
    }

    /// <summary>A thin bright line along the string's middle, so the dark-edged string reads as a round cord.</summary>
    private static void StringHighlight(Scene scene, SceneObject stringObject, LineRenderer line, string sortingLayer)
    {
        SceneObject shine = scene.Create("StringShine", stringObject);
        shine.Add(new LineRenderer { Width = BowPainter.StringWidth * 0.4f, Color = BowPainter.StringColor, SortingLayer = sortingLayer, OrderInLayer = StringOrder });
        shine.Add(new LineEcho { Source = line });
    }

    private static Transform Anchor(Scene scene, SceneObject bow, string name, Vector2 localPosition)
    {
        SceneObject anchor = scene.Create(name, bow);
        anchor.Transform.LocalPosition = localPosition;
        return anchor.Transform;
    }

    /// <summary>The bow's pictures, painted once per process.</summary>
    private sealed record Pictures(Sprite Limbs, Sprite Hand, Sprite Normal, Sprite Lightning, Sprite Blast, Sprite Smart, Sprite ShieldBubble)
    {
        public static Pictures Paint() => new(
            BowPainter.Limbs(),
            BowPainter.Hand(),
            BowPainter.Arrow(BowPainter.ArrowLook.Normal, -NockX),
            BowPainter.Arrow(BowPainter.ArrowLook.Lightning, -NockX),
            BowPainter.Arrow(BowPainter.ArrowLook.Blast, -NockX),
            BowPainter.Arrow(BowPainter.ArrowLook.Smart, -NockX),
            ShieldPainter.Bubble());
    }
}
