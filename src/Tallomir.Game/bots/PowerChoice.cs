using System.Numerics;
using Tallomir.Game.Bow;
using Tallomir.Game.Level;
using Tallomir.Game.Content.Play;
using Tallomir.Game.Presentation;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Bots;

/// <summary>
/// When a player would reach for a power arrow of the stock: the blast when the fish the shot is
/// meant for has company within the blast's reach, the triple when fish stand along the shot's line.
/// Only with stock left, on a level the power is open on, while the bow holds a normal arrow, and
/// once the power panel has glided in and settled, so the button is where the pointer goes.
/// </summary>
public static class PowerChoice
{
    /// <summary>The blast arrow's button.</summary>
    public const string BlastButton = nameof(GameManager.blastimg);

    /// <summary>The triple arrow's button.</summary>
    public const string TripleButton = nameof(GameManager.trippleimg);

    /// <summary>Fish, the target among them, that make a crowd worth a blast or a line worth a triple.</summary>
    public const int CrowdSize = 3;

    /// <summary>How far from the shot's line a fish still counts as in line, world units: about the triple fan's spread over the field.</summary>
    public const float InLineWidth = 1.2f;

    /// <summary>
    /// The name of the power button to click before this shot, or null to shoot as the bow is.
    /// <paramref name="meeting"/> is where the shot meets its fish and <paramref name="others"/> where
    /// the other fish will be then (world units); <paramref name="launch"/> is where the arrow leaves.
    /// </summary>
    public static string? ButtonFor(GameManager manager, Vector2 launch, Vector2 meeting, IReadOnlyCollection<Vector2> others)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(others);
        if (Globals.arrowmode != ArrowModes.Normal || !PanelSettled(manager))
        {
            return null;
        }

        bool bonus = manager.currentleveldetail.isbonuslevel;
        if (Globals.G_BlastCount > 0 && IsOpen(bonus, ArrowRotate.BlastOpensAt) && 1 + others.Count(fish => Vector2.Distance(fish, meeting) <= PlayFieldBuilder.BlastRadius) >= CrowdSize)
        {
            return BlastButton;
        }

        if (Globals.G_TrippleCount > 0 && IsOpen(bonus, ArrowRotate.TrippleOpensAt) && 1 + others.Count(fish => InLine(launch, meeting, fish)) >= CrowdSize)
        {
            return TripleButton;
        }

        return null;
    }

    // In a bonus level every power is open.
    private static bool IsOpen(bool bonus, int opensAt) => bonus || Globals.LevelPressed >= opensAt;

    /// <summary>Ahead of the bow and within <see cref="InLineWidth"/> of the line through the meeting point.</summary>
    private static bool InLine(Vector2 launch, Vector2 meeting, Vector2 fish)
    {
        Vector2 along = Vector2.Normalize(meeting - launch);
        Vector2 offset = fish - launch;
        float ahead = Vector2.Dot(offset, along);
        return ahead > 0f && MathF.Abs(along.X * offset.Y - along.Y * offset.X) <= InLineWidth;
    }

    /// <summary>The panel the power buttons ride on is in and has stopped gliding.</summary>
    private static bool PanelSettled(GameManager manager)
    {
        if (manager.blastimg?.Owner.Parent is not { } panel || panel.Get<ScrollPowerPanel>() is not { IsMoveIn: true } slider || panel.Get<UiRect>() is not { } rect)
        {
            return false;
        }

        return MathF.Abs(rect.AnchoredPosition.X - slider.StartPos) < 0.5f;
    }
}
