using System.Numerics;
using Tallomir.Game.Bow;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Presentation;

/// <summary>
/// What a player sees when an arrow strikes a fish: a burst of bubbles from the point of the
/// strike and a short white flash on the fish's picture. It sits on one object at the world's
/// origin with a <see cref="ParticleEffect"/>, so every burst shares one fixed pool; flashes take a
/// fixed set of slots. Nothing here reads or writes game state or the game's random draws.
/// </summary>
public sealed class HitFeel : Behaviour
{
    /// <summary>The name of the object carrying it, which arrows look up.</summary>
    public const string ObjectName = "HitFeel";

    /// <summary>Seconds a flash takes to die away.</summary>
    public const float FlashSeconds = 0.12f;

    /// <summary>Flashes that can fade at once; a further strike takes over the oldest.</summary>
    public const int FlashSlots = 8;

    private readonly SpriteRenderer?[] lit = new SpriteRenderer?[FlashSlots];
    private readonly float[] ages = new float[FlashSlots];
    private int nextSlot;

    /// <summary>The bubbles; set by whoever builds the object.</summary>
    public ParticleEffect? bubbles;

    // The last one found: every arrow asks on its first frame, and a search by name walks the whole scene.
    private static HitFeel? lastFound;

    /// <summary>The strike feel of <paramref name="scene"/>, when its play field has one.</summary>
    public static HitFeel? Of(Scene scene)
    {
        if (lastFound is { } known && known.Scene == scene && known.IsPresent() && known.Owner.Name == ObjectName)
        {
            return known;
        }

        HitFeel? found = scene.FindByName(ObjectName)?.Get<HitFeel>();
        lastFound = found ?? lastFound;
        return found;
    }

    /// <summary>Bubbles out of <paramref name="point"/> (world) and a flash on <paramref name="fish"/>'s picture.</summary>
    public void Strike(Vector2 point, SceneObject fish)
    {
        if (bubbles is not null)
        {
            bubbles.Origin = point - Transform.Position;
            bubbles.Play();
        }

        if (PictureOf(fish) is { } picture)
        {
            int slot = nextSlot;
            nextSlot = (nextSlot + 1) % FlashSlots;
            lit[slot]?.Flash = 0f;
            lit[slot] = picture;
            ages[slot] = 0f;
            picture.Flash = 1f;
        }
    }

    /// <summary>Stops fading <paramref name="picture"/>, whose fish went and comes back as a new one.</summary>
    public void Forget(SpriteRenderer picture)
    {
        for (int i = 0; i < FlashSlots; i++)
        {
            if (lit[i] == picture)
            {
                lit[i] = null;
            }
        }
    }

    protected override void OnFrame()
    {
        for (int i = 0; i < FlashSlots; i++)
        {
            if (lit[i] is not { } picture)
            {
                continue;
            }

            ages[i] += Time.DeltaTime;
            float left = 1f - (ages[i] / FlashSeconds);
            picture.Flash = Math.Max(0f, left);
            if (left <= 0f)
            {
                lit[i] = null;
            }
        }
    }

    private static SpriteRenderer? PictureOf(SceneObject fish) =>
        FishKill.KindOf(fish)?.livesr
        ?? (fish.Transform.ChildCount > 0 ? fish.Transform.GetChild(0).Owner.Get<SpriteRenderer>() : null);
}
