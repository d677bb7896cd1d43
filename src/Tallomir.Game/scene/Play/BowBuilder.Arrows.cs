using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Game.Bow;
using Tallomir.Game.Level;
using Tallomir.Game.Sound;
using Tallomir.Platform.Audio;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Content.Play;

// The arrow templates. An arrow points along its x axis; its units are those of the arrow parent.
// Child 0 is the head (where a blast goes off), child 1 the nock, which the string holds while
// the arrow is drawn. Its audio channel holds the hit sound. The collider is off while the arrow
// sits on the bow; the launch turns it on.
public static partial class BowBuilder
{
    /// <summary>Where an arrow's nock is, in its own frame: on the string's rest point when the arrow sits at rest.</summary>
    public const float NockX = -BowPainter.StringOffset / ArrowParentScale - ArrowRotate.RestArrowX;

    /// <summary>Where an arrow's tip is, in its own frame.</summary>
    public const float TipX = NockX + BowPainter.ArrowLength;

    /// <summary>The hitting part of an arrow, in its own frame: the front half, so an arrow sticks by its head.</summary>
    public static readonly Vector2 ArrowHitSize = new(BowPainter.ArrowLength / 2f, 0.09f);

    private static Template ArrowTemplate(string name, Sprite picture, BowPainter.ArrowLook look, int layer, string sortingLayer) => new(name, scene =>
    {
        SceneObject arrow = scene.Create(name);
        arrow.Tag = Tags.Arrow;
        arrow.Layer = layer;
        arrow.Add(new SpriteRenderer { Sprite = picture, SortingLayer = sortingLayer, OrderInLayer = ArrowOrder });
        arrow.Add(new BoxCollider { Size = ArrowHitSize, Offset = new Vector2(TipX - ArrowHitSize.X / 2f, 0f), Enabled = false });
        arrow.Add(new AudioChannel { Clip = GameSounds.Shared.ArrowHit });
        arrow.Add<ArrowFunction>();
        arrow.Add<ArrowFlight>();
        scene.Create("Head", arrow).Transform.LocalPosition = new Vector2(TipX, 0f);
        scene.Create("Nock", arrow).Transform.LocalPosition = new Vector2(NockX, 0f);
        Trail(scene, arrow, look, sortingLayer);
        return arrow;
    }, spent => RefitArrow(spent, picture, sortingLayer));

    /// <summary>Puts a spent arrow's components back as <see cref="ArrowTemplate"/> builds them, for its next shot.</summary>
    private static void RefitArrow(SceneObject arrow, Sprite picture, string sortingLayer)
    {
        SpriteRenderer look = arrow.Get<SpriteRenderer>()!;
        look.Sprite = picture;
        look.Color = Color.White;
        look.FlipX = false;
        look.FlipY = false;
        look.Flash = 0f;
        look.SortingLayer = sortingLayer;
        look.OrderInLayer = ArrowOrder;
        BoxCollider hit = arrow.Get<BoxCollider>()!;
        hit.Size = ArrowHitSize;
        hit.Offset = new Vector2(TipX - ArrowHitSize.X / 2f, 0f);
        hit.IsTrigger = false;
        AudioChannel sound = arrow.Get<AudioChannel>()!;
        sound.Clip = GameSounds.Shared.ArrowHit;
        sound.Volume = 1f;
        sound.Loop = false;
        sound.Mute = false;
        arrow.Get<ArrowFunction>()!.Refit();
    }

    // Child 2, after the head and the nock: the streak behind a flying arrow, under the arrow itself.
    private static void Trail(Scene scene, SceneObject arrow, BowPainter.ArrowLook look, string sortingLayer)
    {
        Color color = BowPainter.TrailColor(look);
        SceneObject trail = scene.Create("Trail", arrow);
        trail.Add(new LineRenderer { StartWidth = 0.06f, EndWidth = 0.01f, StartColor = color, EndColor = color.WithAlpha(0f), UseWorldSpace = false, Enabled = false, SortingLayer = sortingLayer, OrderInLayer = ArrowOrder - 1 });
        trail.Add(new ArrowTrail { NockOffset = new Vector2(NockX, 0f) });
    }

    /// <summary>How far up an arrow of the fan turned by <paramref name="degrees"/> sits, so that the three nocks meet on the string.</summary>
    private static float FanRise(float degrees) => -NockX * MathF.Sin(degrees * MathF.PI / 180f);
}
