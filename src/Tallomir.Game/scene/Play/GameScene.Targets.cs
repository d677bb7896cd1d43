/*
 * Builds two pieces of UI during scene construction and leaves both switched off, with their parts
 * stored in GameManager's fields. Each builder makes a container with a RowLayout, then calls a
 * helper for slots 1 to 3 that returns its parts as a tuple. BuildInstructionPanel must run before
 * BuildBow, which copies manager.instructionPanel into the bow's ArrowRotate.
 */
using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

// The kill targets of a level: the instruction panel before play, with the fish to catch and how
// many, and the row of counters under the score during play, each ticked off once its target is met.
public static partial class GameScene
{
    /// <summary>
    /// Both the width an entry is built at and the layout's cap on it. Three entries with two gaps
    /// of 32 take 3 × 230 + 2 × 32 = 754 units of the well.
    /// </summary>
    private const float TargetEntryWidth = 230f;

    /// <summary>The targets shown at the start of a level with kill targets; OK lets the level run.</summary>
    private static void BuildInstructionPanel(ScreenKit kit, SceneObject canvas, GameManager manager)
    {
        const float Width = 900f;
        (SceneObject root, SceneObject card, _) = kit.Dialog(nameof(GameManager.instructionPanel), canvas, new Vector2(Width, 600f), "Level targets");
        kit.DialogText("InstructionText", card, 112f, 56f, "Catch these fish to clear the level:");
        SceneObject well = kit.At("InstructionTargets", card, ScreenKit.DialogPadding, 184f, Width - 2f * ScreenKit.DialogPadding, 240f);
        kit.Panel(well, Theme.Well);
        SceneObject entries = kit.Filling("InstructionEntries", well, 16f);
        entries.Add(new RowLayout { MaxItemWidth = TargetEntryWidth, Gap = 32f });
        (manager.fish1ui, manager.instructiopanel1fidhimg1, manager.fish1uitext) = InstructionEntry(kit, entries, 1);
        (manager.fish2ui, manager.instructiopanel1fidhimg2, manager.fish2uitext) = InstructionEntry(kit, entries, 2);
        (manager.fish3ui, manager.instructiopanel1fidhimg3, manager.fish3uitext) = InstructionEntry(kit, entries, 3);
        kit.DialogButtons(card, 456f, 96f, new RowButton("OkButton", "OK", ButtonLook.Primary, () =>
        {
            // The panel is already hidden when AfterOkInstruction runs.
            root.SetActive(false);
            manager.AfterOkInstruction();
        }));
        // Index 0 is null, so FirstKind's sprite lands at index 1 and the others follow in kind
        // order. The + 1 makes the range include LastKind.
        manager.fishsprite = [null, .. Enumerable.Range(NamePrefixes.FirstKind, NamePrefixes.LastKind - NamePrefixes.FirstKind + 1).Select(kind => FishArt.Shared.Kind(kind).Sprite)];
        manager.instructionPanel = root;
        root.SetActive(false);
    }

    /// <summary>
    /// The tuple is unpacked by position into the manager's fields, so its order matters. Object
    /// names carry the slot number: slot 2 gives fish2ui and fish2uitext.
    /// </summary>
    private static (SceneObject Entry, Image Picture, Label Text) InstructionEntry(ScreenKit kit, SceneObject parent, int slot)
    {
        SceneObject entry = kit.At($"fish{slot}ui", parent, 0f, 0f, TargetEntryWidth, 208f);
        Image picture = kit.Picture(kit.At($"instructiopanel1fidhimg{slot}", entry, 15f, 8f, 200f, 120f), kit.Art.Star);
        Label text = kit.TextAt($"fish{slot}uitext", entry, 0f, 136f, TargetEntryWidth, 64f, "(0/0)", 48f, Theme.Title, bold: true);
        return (entry, picture, text);
    }

    /// <summary>The row of kill-target counters under the score, hidden until a level with targets fills it.</summary>
    private static void BuildTargetsRow(ScreenKit kit, SceneObject start, GameManager manager)
    {
        const float Height = 84f, Caption = 150f;
        // Anchored to the top middle, where a negative y moves down: the row hangs 18 units below
        // the HUD.
        SceneObject row = kit.Anchored(nameof(GameManager.instructionpanel2), start, new Vector2(0.5f, 1f), new Vector2(0f, -(HudTop + HudHeight + 18f)), new Vector2(ScoreWidth, Height));
        kit.Panel(row, Theme.HudPanel);
        kit.TextAt("TargetsTitle", row, 28f, 0f, Caption, Height, "Targets", 30f, Theme.Title, TextAnchor.MiddleLeft, bold: true);
        // Starts at 150 + 20 = 170 and is ScoreWidth - 190 wide, which leaves 20 units free at the
        // right edge.
        SceneObject counters = kit.At("TargetCounters", row, Caption + 20f, 0f, ScoreWidth - Caption - 40f, Height);
        counters.Add(new RowLayout { MaxItemWidth = 190f, Gap = 12f });
        var entries = new SceneObject[3];
        (entries[0], manager.instructiopanel2fidhimg1, manager.fish1uiUptext, manager.fishui1inst) = TargetCounter(kit, counters, 1);
        (entries[1], manager.instructiopanel2fidhimg2, manager.fish2uiUptext, manager.fishui2inst) = TargetCounter(kit, counters, 2);
        (entries[2], manager.instructiopanel2fidhimg3, manager.fish3uiUptext, manager.fishui3inst) = TargetCounter(kit, counters, 3);
        // The array counts from 0 and the slots from 1, so targetCounters[0] is slot 1.
        manager.targetCounters = entries;
        manager.instructionpanel2 = row;
        row.SetActive(false);
    }

    /// <summary>One counter: the kind's picture, "(kills/requirement)" and, once met, a tick over the picture's corner.</summary>
    private static (SceneObject Entry, Image Picture, Label Progress, Image Check) TargetCounter(ScreenKit kit, SceneObject parent, int slot)
    {
        SceneObject entry = kit.At($"TargetCounter{slot}", parent, 0f, 0f, 190f, 84f);
        Image picture = kit.Picture(kit.At($"instructiopanel2fidhimg{slot}", entry, 0f, 12f, 90f, 60f), kit.Art.Star);
        Label progress = kit.TextAt($"fish{slot}uiUptext", entry, 90f, 0f, 100f, 84f, "(0/0)", 30f, Theme.Body, bold: true);
        // Covers 62 to 102 across and 40 to 80 down, over the lower right corner of the picture,
        // which ends at 90 and 72. Being created after the picture, it is drawn on top.
        Image check = kit.Picture(kit.At($"fishui{slot}inst", entry, 62f, 40f, 40f, 40f), kit.Art.Check);
        // The owner object is switched off, not the Image, so showing the tick means activating
        // its Owner.
        check.Owner.SetActive(false);
        return (entry, picture, progress, check);
    }
}
