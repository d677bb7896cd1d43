using System.Numerics;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

/// <summary>
/// Lays the shown children of its control out side by side, centred, each as wide as
/// <see cref="MaxItemWidth"/> at most and as tall as the control, <see cref="Gap"/> apart: a row
/// whose members come and go (the result panel's buttons, the target entries) never shows a hole.
/// </summary>
internal sealed class RowLayout : Behaviour
{
    /// <summary>Canvas units between two members.</summary>
    public float Gap = 24f;

    /// <summary>The widest a member gets, canvas units.</summary>
    public float MaxItemWidth = float.MaxValue;

    protected override void OnActivate() => Arrange();

    protected override void OnFrame() => Arrange();

    private void Arrange()
    {
        if (Owner.Get<UiRect>() is not { } row)
        {
            return;
        }

        List<UiRect> shown = [.. Owner.Transform.Children
            .Where(child => child.Owner.ActiveSelf)
            .Select(child => child.Owner.Get<UiRect>())
            .OfType<UiRect>()];
        if (shown.Count == 0)
        {
            return;
        }

        // The row's drawn size: a row stretched over its parent has no size of its own.
        Vector2 size = row.CanvasRect.Size;
        float each = MathF.Min(MaxItemWidth, (size.X - (Gap * (shown.Count - 1))) / shown.Count);
        float x = (size.X - ((each * shown.Count) + (Gap * (shown.Count - 1)))) / 2f;
        foreach (UiRect member in shown)
        {
            member.Place(new Vector2(0f, 1f), new Vector2(x, 0f), new Vector2(each, size.Y));
            x += each + Gap;
        }
    }
}
