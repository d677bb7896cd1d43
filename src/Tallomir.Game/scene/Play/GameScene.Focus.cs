using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Game.Presentation;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

// The keyboard and gamepad focus ring, on a canvas of its own above every other: a dark outline
// with a bright one inside it, so it reads on light buttons and on dark water alike.
public static partial class GameScene
{
    /// <summary>The focus ring's sort order: above the ads, whose close button it can be around.</summary>
    public const int FocusCanvasOrder = 30;

    private const float FocusInnerInset = 4f;

    private static void BuildFocusRing(ScreenKit kit)
    {
        SceneObject canvasObject = kit.Scene.Create("FocusCanvas");
        Canvas canvas = canvasObject.Add(new Canvas { SortOrder = FocusCanvasOrder });
        SceneObject ring = kit.Scene.Create("FocusRing", canvasObject);
        UiRect rect = ring.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero });
        ring.Add(new Image { Sprite = kit.Art.Skin.FocusFrame, Border = UiSkin.FocusBorder, Color = Palette.Ink, RaycastTarget = false });
        SceneObject inner = kit.Scene.Create("FocusRingInner", ring);
        inner.Add<UiRect>().StretchToFill(FocusInnerInset);
        inner.Add(new Image { Sprite = kit.Art.Skin.FocusFrame, Border = UiSkin.FocusBorder, Color = Palette.Sunfish, RaycastTarget = false });
        ring.SetActive(false);
        canvasObject.Add(new FocusRing { Ring = rect, Canvas = canvas });
    }
}
