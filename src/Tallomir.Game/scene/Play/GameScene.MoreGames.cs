/*
 * Builds the more-games panel and the entry row it is filled with. BuildMenuPanels registers
 * BuildMoreGamesPanel and BuildGameDetail as template factories, so neither tree exists until its
 * template is made. The panel builder lays out the card, has helpers make the scrolling list, the
 * spinner and the error state, and hands those objects to a MoreGames component on the root. That
 * component supplies the retry, privacy and destroy actions the buttons call. Position among
 * siblings matters here, so the order of the creation calls is part of the contract.
 */
using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Game.Level;
using Tallomir.Game.Promo;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

// The more-games panel and its entries. The panel's first child is its card, the card's first child
// the list, and the list's first child holds the entries, as the panel's behaviour expects to find them.
public static partial class GameScene
{
    public const string MoreGamesErrorCaption = "The list of games could not be loaded. Check your connection and try again.";

    private const float MoreGamesWidth = 1240f;
    private const float MoreGamesHeight = 960f;
    private const float MoreGamesListTop = 136f;
    private const float MoreGamesListHeight = 640f;
    private const float MoreGamesListInset = 10f;
    private const float GameDetailHeight = 150f;
    private const float GameDetailGap = 14f;
    private const float GameIconSide = 118f;

    /// <summary>
    /// Derived from the card's width less the dialog padding on both sides, so the list, the title
    /// and the error state stay aligned when either changes.
    /// </summary>
    private static float MoreGamesListWidth => MoreGamesWidth - 2f * ScreenKit.DialogPadding;

    /// <summary>
    /// Leaves the list inset free on both sides, 20 units in all, which matches the width
    /// BuildMoreGamesList gives the content.
    /// </summary>
    private static float GameDetailWidth => MoreGamesListWidth - 2f * MoreGamesListInset;

    private static SceneObject BuildMoreGamesPanel(ScreenKit kit, GameManager manager)
    {
        SceneObject root = kit.Screen(GameManager.MoreGamePanelTemplate, null, null, Palette.Ink.WithAlpha(0.72f));
        SceneObject card = kit.Centred(GameManager.MoreGamePanelTemplate + "Card", root, Vector2.Zero, new Vector2(MoreGamesWidth, MoreGamesHeight));
        kit.Panel(card, Theme.Card, takesPointer: true);
        // Made before the title and the buttons so that it comes ahead of them among the card's
        // children.
        SceneObject list = BuildMoreGamesList(kit, card, out SceneObject content);
        kit.TextAt(GameManager.MoreGamePanelTemplate + "Title", card, ScreenKit.DialogPadding, 40f, MoreGamesListWidth, 64f, "More games", 54f, Theme.Title, bold: true);
        // The pitch is row height plus gap, 150 + 14 = 164 units from one entry's top to the next.
        var panel = root.Add(new MoreGames
        {
            privecyPolicyLink = StoreLinks.PrivacyPolicy,
            content = content,
            entryPitch = GameDetailHeight + GameDetailGap,
            loaderImage = BuildSpinner(kit, list),
        });
        // Set after construction because the retry button needs the Retry method of the finished
        // component. The field receives the whole empty state, with icon, message and button, so
        // showing or hiding it affects all three.
        panel.errorText = BuildMoreGamesError(kit, list, panel.Retry);
        // The buttons start at 136 + 640 + 40 = 816 and end at 912, which leaves 48 units of the
        // 960-high card below them.
        kit.DialogButtons(
            card,
            MoreGamesListTop + MoreGamesListHeight + 40f,
            96f,
            new RowButton("PrivacyButton", "Privacy policy", ButtonLook.Quiet, panel.OpenPrivecyPolicy),
            new RowButton("CloseButton", "Close", ButtonLook.Secondary, () =>
            {
                panel.DestroyThis();
                // Clears the manager's reference along with the panel, so it does not go on
                // pointing at a destroyed object.
                manager.moreGameScreen = null;
            }));
        return root;
    }

    // The list is its own viewport: it clips the entries, which scroll inside it.
    private static SceneObject BuildMoreGamesList(ScreenKit kit, SceneObject card, out SceneObject content)
    {
        SceneObject list = kit.At("MoreGamesList", card, ScreenKit.DialogPadding, MoreGamesListTop, MoreGamesListWidth, MoreGamesListHeight);
        kit.Panel(list, Palette.Ink.WithAlpha(0.55f), takesPointer: true);
        var view = list.Add<ScrollView>();
        // Created before the spinner and the error state, which also go under the list, so the
        // content stays the list's first child.
        content = kit.Scene.Create("MoreGamesContent", list);
        UiRect contentRect = content.Add<UiRect>();
        // Anchored along the list's top edge with the pivot at the top, so added height extends
        // downwards. The width follows the list less both insets, and the height starts at zero.
        contentRect.AnchorMin = new Vector2(0f, 1f);
        contentRect.AnchorMax = Vector2.One;
        contentRect.Pivot = new Vector2(0.5f, 1f);
        contentRect.AnchoredPosition = new Vector2(0f, -MoreGamesListInset);
        contentRect.SizeDelta = new Vector2(-2f * MoreGamesListInset, 0f);
        view.Viewport = list.Get<UiRect>();
        view.Content = contentRect;
        return list;
    }

    private static SceneObject BuildSpinner(ScreenKit kit, SceneObject list)
    {
        SceneObject spinner = kit.Centred("MoreGamesSpinner", list, Vector2.Zero, new Vector2(LoaderDots.Side, LoaderDots.Side));
        spinner.Add<LoaderDots>();
        for (int i = 0; i < LoaderDots.Count; i++)
        {
            // Every dot starts at the spinner's centre; only its size and alpha depend on the
            // index here.
            SceneObject dot = kit.Centred("SpinnerDot" + i, spinner, Vector2.Zero, new Vector2(LoaderDots.DotSide(i), LoaderDots.DotSide(i)));
            dot.Add(new Image { Sprite = kit.Art.Skin.Disc, Color = Palette.Lagoon.WithAlpha(LoaderDots.DotAlpha(i)), RaycastTarget = false });
        }

        return spinner;
    }

    // The empty state: the crossed-out cloud, the message under it and a button that asks again.
    private static SceneObject BuildMoreGamesError(ScreenKit kit, SceneObject list, Action retry)
    {
        const float IconWidth = 192f;
        const float IconHeight = 160f;
        const float RetryWidth = 320f;
        SceneObject empty = kit.At("MoreGamesEmpty", list, 0f, 0f, MoreGamesListWidth, MoreGamesListHeight);
        kit.Picture(kit.At("MoreGamesErrorIcon", empty, (MoreGamesListWidth - IconWidth) / 2f, 96f, IconWidth, IconHeight), kit.Art.NoConnection);
        Label text = kit.TextAt("MoreGamesError", empty, 120f, 280f, MoreGamesListWidth - 240f, 120f, MoreGamesErrorCaption, 36f, Theme.Body);
        text.Wrap = true;
        SceneObject button = kit.At("RetryButton", empty, (MoreGamesListWidth - RetryWidth) / 2f, 436f, RetryWidth, 96f);
        kit.MakeButton(button, "Try again", ButtonLook.Primary, retry, 36f);
        // Starts hidden, so a newly built panel does not show the failure message.
        empty.SetActive(false);
        return empty;
    }

    /// <summary>One entry: the icon (child 0), the name (child 1), the description (child 2), then the install badge; the whole row is its button.</summary>
    private static SceneObject BuildGameDetail(ScreenKit kit)
    {
        const float Badge = 220f;
        // Icon inset, icon, then the same inset again: 16 + 118 + 16 = 150.
        float textLeft = 2f * (GameDetailHeight - GameIconSide) / 2f + GameIconSide;
        // The 48 is two gaps of 24, one between text and badge and one between badge and the row's
        // right edge.
        float textWidth = GameDetailWidth - textLeft - Badge - 48f;
        SceneObject entry = kit.Scene.Create(MoreGames.GameDetailTemplate);
        entry.Add<UiRect>().Place(new Vector2(0f, 1f), Vector2.Zero, new Vector2(GameDetailWidth, GameDetailHeight));
        // A shade lighter and bluer than the list under it, so each entry stands up from it as a card.
        entry.Add(new Image { Sprite = kit.Art.Skin.Panel, Border = UiSkin.PanelBorder, Color = Color.Lerp(Palette.DeepWater, Palette.Lagoon, 0.14f) });
        entry.Add<Button>();
        entry.Add<GameDetailHandler>();
        float iconInset = (GameDetailHeight - GameIconSide) / 2f;
        kit.At("GameIcon", entry, iconInset, iconInset, GameIconSide, GameIconSide).Add(new Tallomir.Platform.UI.RawImage { Texture = kit.Art.Skin.Shade, Color = Palette.DeepWater, RaycastTarget = false });
        // Names and descriptions come from the network: shown as plain text, so a reply cannot restyle the panel with markup.
        Label name = kit.TextAt("GameName", entry, textLeft, 16f, textWidth, 50f, "", 38f, Theme.Title, TextAnchor.MiddleLeft, bold: true);
        name.RichText = false;
        Label description = kit.TextAt("GameDescription", entry, textLeft, 68f, textWidth, 70f, "", 28f, Theme.Body, TextAnchor.UpperLeft);
        description.RichText = false;
        description.Wrap = true;
        SceneObject badge = kit.At("InstallBadge", entry, GameDetailWidth - Badge - 24f, (GameDetailHeight - 76f) / 2f, Badge, 76f);
        // Ignores the pointer, as the icon does, so a press on the badge reaches the row's own
        // button.
        badge.Add(new Image { Sprite = kit.Art.Skin.ButtonFace, Border = UiSkin.ButtonBorder, Color = ButtonLook.Primary.Fill, RaycastTarget = false });
        kit.Text(kit.Filling("InstallBadgeLabel", badge), "Install", 32f, ButtonLook.Primary.Ink, bold: true);
        return entry;
    }
}
