using System.Numerics;
using Tallomir.Game.Fish;
using Tallomir.Game.Presentation;
using Tallomir.Platform.Animation;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Content.Play;

/// <summary>
/// Puts a spent fish of one recycling template back as its builder made it. The scene restores
/// names, tags, layers, activity, placement, parents and enabled flags; this restores the rest:
/// every picture's look (noted from the template's first copy, pictures taken depth first, root
/// first), the body's settings, the collider's trigger flag, the animator's fired triggers, the
/// swimming and swim-look fields, and the strike feel's hold on its picture.
/// </summary>
internal sealed class FishRefit(bool trigger)
{
    private PictureLook[]? looks;

    /// <summary>Notes the looks of <paramref name="fish"/> as just built, once per template, and hands the fish on.</summary>
    public SceneObject Noted(SceneObject fish)
    {
        if (looks is null)
        {
            var noted = new List<PictureLook>();
            Note(fish.Transform, noted);
            looks = [.. noted];
        }

        return fish;
    }

    /// <summary>Everything the scene does not restore, back on <paramref name="fish"/> as built.</summary>
    public void Refit(SceneObject fish)
    {
        int next = 0;
        PutBack(fish.Transform, ref next);
        RefitBody(fish.Get<Rigidbody>()!);
        fish.Get<PolygonCollider>()!.IsTrigger = trigger;
        Swimmer swimmer = fish.Get<Swimmer>()!;
        HitFeel.Of(fish.Scene)?.Forget(swimmer.livesr!);
        swimmer.Refit();
        SceneObject picture = fish.Transform.GetChild(0).Owner;
        picture.Get<Animator>()!.Fired.Clear();
        picture.Get<SwimLook>()!.Refit();
    }

    private static void RefitBody(Rigidbody body)
    {
        body.LinearVelocity = Vector2.Zero;
        body.AngularVelocity = 0f;
        body.GravityScale = 0f;
        body.IsKinematic = false;
        body.Constraints = BodyConstraints.FreezeRotation;
        body.Mass = 1f;
        body.LinearDrag = 0f;
        body.AngularDrag = 0.05f;
        body.IsBullet = false;
    }

    private static void Note(Transform at, List<PictureLook> noted)
    {
        if (at.Owner.Get<SpriteRenderer>() is { } look)
        {
            noted.Add(new PictureLook(look.Sprite, look.Color, look.FlipX, look.FlipY, look.Flash, look.SortingLayer, look.OrderInLayer));
        }

        for (int i = 0; i < at.ChildCount; i++)
        {
            Note(at.GetChild(i), noted);
        }
    }

    private void PutBack(Transform at, ref int next)
    {
        if (at.Owner.Get<SpriteRenderer>() is { } look)
        {
            looks![next++].PutOn(look);
        }

        for (int i = 0; i < at.ChildCount; i++)
        {
            PutBack(at.GetChild(i), ref next);
        }
    }

    /// <summary>One picture's settings as built.</summary>
    private readonly record struct PictureLook(Sprite? Sprite, Color Color, bool FlipX, bool FlipY, float Flash, string SortingLayer, int OrderInLayer)
    {
        public void PutOn(SpriteRenderer look)
        {
            look.Sprite = Sprite;
            look.Color = Color;
            look.FlipX = FlipX;
            look.FlipY = FlipY;
            look.Flash = Flash;
            look.SortingLayer = SortingLayer;
            look.OrderInLayer = OrderInLayer;
        }
    }
}
