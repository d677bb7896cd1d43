using System.Numerics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Level;

/// <summary>
/// Makes a short-lived picture or text in the world drift up and fade out: every sprite and text
/// of its subtree loses its opacity evenly over <see cref="fadeSeconds"/>. Whoever made the object
/// removes it; the fade only makes the end soft.
/// </summary>
public sealed class FloatingPopup : Behaviour
{
    /// <summary>World units per second upward.</summary>
    public float riseSpeed = 1.2f;

    /// <summary>Seconds from full opacity to none.</summary>
    public float fadeSeconds = 1f;

    private readonly List<SpriteRenderer> sprites = [];
    private readonly List<TextRenderer> texts = [];
    private readonly List<Color> spriteColours = [];
    private readonly List<Color> textColours = [];
    private float age;

    protected override void OnFirstFrame()
    {
        Collect(Owner);
        spriteColours.AddRange(sprites.Select(sprite => sprite.Color));
        textColours.AddRange(texts.Select(text => text.Color));
    }

    protected override void OnFrame()
    {
        age += Time.DeltaTime;
        Transform.Position += new Vector2(0f, riseSpeed * Time.DeltaTime);
        float opacity = fadeSeconds > 0f ? Math.Clamp(1f - age / fadeSeconds, 0f, 1f) : 0f;
        for (int i = 0; i < sprites.Count; i++)
        {
            sprites[i].Color = spriteColours[i].WithAlpha(spriteColours[i].A / 255f * opacity);
        }

        for (int i = 0; i < texts.Count; i++)
        {
            texts[i].Color = textColours[i].WithAlpha(textColours[i].A / 255f * opacity);
        }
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
