/*
 * Builds two hidden panels and, for each, a separate scene object whose component holds the panel,
 * so hiding a panel leaves that component's own object active. BuildAttractMode has to run first,
 * because BuildFirstShotHint takes the AttractMode it returns. The manager must have its bow by
 * then too.
 */
using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Game.Bow;
using Tallomir.Game.Level;
using Tallomir.Game.Presentation;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Content.Play;

// The first-shot hint over the play field and the attract mode with its demo badge (low, above the
// power buttons, clear of the notices in the middle), both on the
// top canvas.
public static partial class GameScene
{
    public const string DemoCaption = "DEMO";
    public const string DemoLeaveCaption = "Click or press any key to play";

    private static AttractMode BuildAttractMode(ScreenKit kit, SceneObject top, GameManager manager)
    {
        // The power buttons share this bottom-centre anchor and reach 148 up (28 + 120), so an
        // offset of 270 leaves 122 between them and the badge.
        SceneObject badge = kit.Anchored("DemoBadge", top, new Vector2(0.5f, 0f), new Vector2(0f, 270f), new Vector2(640f, 132f));
        kit.Panel(badge, Palette.Ink.WithAlpha(0.85f));
        kit.TextAt("DemoTitle", badge, 0f, 10f, 640f, 64f, DemoCaption, 52f, Palette.Gold, bold: true);
        kit.TextAt("DemoLeave", badge, 0f, 76f, 640f, 44f, DemoLeaveCaption, 28f, Theme.Body);
        badge.SetActive(false);
        return kit.Scene.Create(nameof(AttractMode)).Add(new AttractMode { Manager = manager, Badge = badge });
    }

    private static void BuildFirstShotHint(ScreenKit kit, SceneObject top, GameManager manager, AttractMode attract)
    {
        SceneObject line = kit.Anchored("FirstShotHintLine", top, new Vector2(0.5f, 0.5f), new Vector2(120f, 300f), new Vector2(820f, 124f));
        kit.Panel(line, Palette.Ink.WithAlpha(0.85f));
        kit.TextAt("FirstShotHintText", line, 0f, 12f, 820f, 56f, FirstShotHint.Text, 36f, Theme.Body);
        kit.TextAt("FirstShotHintKeys", line, 0f, 72f, 820f, 38f, FirstShotHint.KeysText, 26f, Theme.Caption);
        line.SetActive(false);
        // Bow is looked up once, here, and stays null if the manager has neither source yet;
        // DemoPlaying reads attract.IsPlaying afresh on each call.
        kit.Scene.Create(nameof(FirstShotHint)).Add(new FirstShotHint
        {
            Bow = manager.arbow ?? manager.bow?.Get<ArrowRotate>(),
            Line = line,
            DemoPlaying = () => attract.IsPlaying,
            Covered = kit.AnyScreenShown,
        });
    }
}
