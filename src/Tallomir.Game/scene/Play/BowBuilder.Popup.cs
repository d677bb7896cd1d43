/*
 * Builds the hidden notice card under the caller's parent object and packs its canvas group, label
 * and image, with the finished bow, into the Parts that Build returns. Build calls it last,
 * because the bow and its ArrowRotate must already exist to go into that record. No sprite or
 * wording is set here, so both stay for the holder of the Parts to fill.
 */
using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Game.Bow;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

// The no-arrow pop-up: a card with a picture and a line across the upper middle of the screen. It
// never takes the pointer, so the bow can be pulled while it shows, and fades itself out.
public static partial class BowBuilder
{
    public const string NoArrowPopupName = "noArrowPopup";

    private static readonly Vector2 PopupSize = new(860f, 150f);
    private const float PopupPictureSize = 112f;
    private const float PopupPadding = 24f;
    private const float PopupFontSize = 40f;

    private static Parts BuildNoArrowPopup(Scene scene, SceneObject parent, UiSkin skin, SceneObject bow, ArrowRotate arrowRotate)
    {
        SceneObject popup = scene.Create(NoArrowPopupName, parent);
        popup.Add<UiRect>().Place(new Vector2(0.5f, 0.72f), Vector2.Zero, PopupSize);
        var group = popup.Add(new CanvasGroup { BlocksPointer = false });
        popup.Add(new Image { Sprite = skin.Panel, Border = UiSkin.PanelBorder, Color = Palette.Ink.WithAlpha(0.88f), RaycastTarget = false });

        SceneObject pictureObject = scene.Create("noArrowPopupPicture", popup);
        pictureObject.Add<UiRect>().Place(new Vector2(0f, 0.5f), new Vector2(PopupPadding, 0f), new Vector2(PopupPictureSize, PopupPictureSize));
        var picture = pictureObject.Add(new Image { PreserveAspect = true, RaycastTarget = false });

        SceneObject textObject = scene.Create("noArrowPopupLine", popup);
        float textLeft = 2f * PopupPadding + PopupPictureSize;
        textObject.Add<UiRect>().Place(new Vector2(0f, 0.5f), new Vector2(textLeft, 0f), new Vector2(PopupSize.X - textLeft - PopupPadding, PopupSize.Y - PopupPadding));
        var text = textObject.Add(new Label { FontSize = PopupFontSize, Color = Palette.Foam, Alignment = TextAnchor.MiddleLeft, Bold = true });

        // The fader works on the same group and label that Parts hands out, so a change through
        // either reaches the same card.
        popup.Add(new NoticeFader { Group = group, Text = text });
        popup.SetActive(false);
        return new Parts(bow, arrowRotate, group, text, picture);
    }
}
