using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Content.Aquarium;

/// <summary>A trigger over the chest's mouth: each pebble that falls in is counted on its label, and the chest glows a moment.</summary>
public sealed class TreasureChest : Behaviour
{
    private const float GlowSeconds = 0.4f;

    private float glowLeft;

    public TextRenderer? Label { get; set; }

    public SpriteRenderer? Picture { get; set; }

    /// <summary>Pebbles caught so far.</summary>
    public int Caught { get; private set; }

    protected override void OnFirstFrame() => ShowCount();

    protected override void OnTriggerContact(SceneObject other)
    {
        if (other.Tag != "Pebble")
        {
            return;
        }

        Caught++;
        glowLeft = GlowSeconds;
        ShowCount();
    }

    protected override void OnFrame()
    {
        glowLeft = MathF.Max(0f, glowLeft - Time.DeltaTime);
        if (Picture is not null)
        {
            Picture.Color = Color.Lerp(Color.White, Art.Palette.Gold, glowLeft / GlowSeconds);
        }
    }

    private void ShowCount()
    {
        if (Label is not null)
        {
            Label.Text = Caught == 1 ? "1 pebble in the chest" : $"{Caught} pebbles in the chest";
        }
    }
}
