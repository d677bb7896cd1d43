using System.Numerics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Tweening;

namespace Tallomir.Game.Level;

/// <summary>
/// Makes a short-lived picture or text in the world drift up and fade out: every sprite and text
/// of its subtree stays solid for the first <see cref="solidShare"/> of <see cref="fadeSeconds"/>,
/// then loses its opacity evenly. With <see cref="popSeconds"/> set it first shrinks from
/// <see cref="popScale"/> times its size to its size, so it lands with a small punch. Whoever made
/// the object removes it; the fade only makes the end soft.
/// </summary>
public sealed class FloatingPopup : Behaviour
{
    /// <summary>World units per second upward.</summary>
    public float riseSpeed = 1.2f;

    /// <summary>Seconds from full opacity to none.</summary>
    public float fadeSeconds = 1f;

    /// <summary>Share of <see cref="fadeSeconds"/>, 0..1, spent at full opacity before the fade starts.</summary>
    public float solidShare;

    /// <summary>Seconds of the pop-in; 0 shows it at its size at once.</summary>
    public float popSeconds;

    /// <summary>Size at the start of the pop-in, as a multiple of the object's own scale.</summary>
    public float popScale = 1.6f;

    private readonly List<SpriteRenderer> sprites = [];
    private readonly List<TextRenderer> texts = [];
    private readonly List<Color> spriteColours = [];
    private readonly List<Color> textColours = [];
    private float age;
    private Vector2 restScale;

    /// <summary>Back as a new one is, for a spent pop-up that shows again: nothing collected, no age.</summary>
    public void Refit()
    {
        sprites.Clear();
        texts.Clear();
        spriteColours.Clear();
        textColours.Clear();
        age = 0f;
        restScale = Vector2.Zero;
    }

    protected override void OnFirstFrame()
    {
        restScale = Transform.LocalScale;
        Collect(Owner);
        foreach (SpriteRenderer sprite in sprites)
        {
            spriteColours.Add(sprite.Color);
        }

        foreach (TextRenderer text in texts)
        {
            textColours.Add(text.Color);
        }
    }

    protected override void OnFrame()
    {
        age += Time.DeltaTime;
        Transform.Position += new Vector2(0f, riseSpeed * Time.DeltaTime);
        if (popSeconds > 0f)
        {
            float settled = EasingCurves.Evaluate(Easing.EaseOutExpo, Math.Min(1f, age / popSeconds));
            Transform.LocalScale = restScale * (popScale + ((1f - popScale) * settled));
        }

        float opacity = Opacity(age);
        for (int i = 0; i < sprites.Count; i++)
        {
            sprites[i].Color = spriteColours[i].WithAlpha(spriteColours[i].A / 255f * opacity);
        }

        for (int i = 0; i < texts.Count; i++)
        {
            texts[i].Color = textColours[i].WithAlpha(textColours[i].A / 255f * opacity);
        }
    }

    private float Opacity(float seconds)
    {
        float solid = fadeSeconds * Math.Clamp(solidShare, 0f, 1f);
        float fading = fadeSeconds - solid;
        return fading > 0f ? Math.Clamp(1f - ((seconds - solid) / fading), 0f, 1f) : 0f;
    }

    private void Collect(SceneObject node)
    {
        node.GetAll(sprites);
        node.GetAll(texts);
        foreach (Transform child in node.Transform.Children)
        {
            Collect(child.Owner);
        }
    }
}
