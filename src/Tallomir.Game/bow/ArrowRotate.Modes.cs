using System.Globalization;
using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Bow;

// Arrow modes and the power stock they spend.
public sealed partial class ArrowRotate
{
    /// <summary>The regular level index (0-based) from which the triple arrow may be chosen.</summary>
    public const int TrippleOpensAt = 5;

    /// <summary>The regular level index from which the blast arrow may be chosen.</summary>
    public const int BlastOpensAt = 35;

    /// <summary>The regular level index from which the smart arrow may be chosen.</summary>
    public const int SmartOpensAt = 15;

    /// <summary>The notice of a power chosen before the level it opens at.</summary>
    public static string LockedPowerMessage(int opensAt) =>
        "This power activate after " + opensAt.ToString(CultureInfo.InvariantCulture) + " level";

    /// <summary>
    /// Switches to <paramref name="_mode"/> and nocks afresh without spending a level arrow. In a
    /// bonus level every mode is taken. In a regular level the normal arrow and the hat-trick
    /// triples are taken, the lightning arrow is not, and the triple, blast and smart arrows only
    /// from the level they open at (before it a notice says so and the mode stays). Ignored during
    /// an auto shot.
    /// </summary>
    public void ChangeMode(int _mode)
    {
        if (isAutoOn)
        {
            return;
        }

        if (Manager?.currentleveldetail.isbonuslevel == true)
        {
            Globals.arrowmode = _mode;
        }
        else
        {
            ChooseRegularMode(_mode);
        }

        DestroyNockedArrows();
        isarrowspawned = false;
        InstantiateArrow(true);
    }

    /// <summary>Takes <paramref name="n"/> triple arrows from the stock.</summary>
    public void REduceTripplecount(int n)
    {
        Globals.G_TrippleCount -= n;
        Manager?.settripplearrowCount();
        Manager?.ResetTrippleArrowCount(true);
    }

    public void REduceTBlastcount(int n)
    {
        Globals.G_BlastCount -= n;
        Manager?.setBlastarrowCount();
        Manager?.ResetBlastArrowCount(true);
    }

    public void REduceTSmartcount(int n)
    {
        Globals.G_SmartCount -= n;
        Manager?.setSmartarrowCount();
        Manager?.ResetSmartArrowCount(true);
    }

    public void REduceTLightcount(int n) => InGameData.SetLightningArrowCount(InGameData.GetLightningArrowCount() - n);

    /// <summary>
    /// Takes from the stored smart-triple count. Nothing adds to it, since the hat-trick grants the
    /// mode without stock, so it stops at 0: a stored negative balance reads as a damaged counter.
    /// </summary>
    public void REduceTSmartTripplecount(int n)
    {
        InGameData.SetSmartTrippleArrowCount(Math.Max(0, InGameData.GetSmartTrippleArrowCount() - n));
        Manager?.setSmartTripplearrowCount();
        Manager?.ResetSmartTrippleArrowCount(true);
    }

    /// <summary>Takes from the stored blast-triple count, like <see cref="REduceTSmartTripplecount"/>.</summary>
    public void REduceBlastTripplecount(int n)
    {
        InGameData.SetBlastTrippleArrowCount(Math.Max(0, InGameData.GetBlastTrippleArrowCount() - n));
        Manager?.setBlastTripplearrowCount();
        Manager?.ResetBlastTrippleArrowCount(true);
    }

    public void REduceTAutocount(int n)
    {
        Globals.G_Auto -= n;
        Manager?.setAutoCount();
        Manager?.ResetAutoCount(true);
    }

    /// <summary>Whether <paramref name="mode"/> needs stock that is used up; the hat-trick triples need none.</summary>
    private static bool StockIsEmpty(int mode) => mode switch
    {
        ArrowModes.Triple => Globals.G_TrippleCount <= 0,
        ArrowModes.Blast => Globals.G_BlastCount <= 0,
        ArrowModes.Smart => Globals.G_SmartCount <= 0,
        ArrowModes.Lightning => InGameData.GetLightningArrowCount() <= 0,
        _ => false,
    };

    private static void ChooseRegularMode(int mode)
    {
        switch (mode)
        {
            case ArrowModes.Normal or ArrowModes.SmartTriple or ArrowModes.BlastTriple:
                Globals.arrowmode = mode;
                break;
            case ArrowModes.Triple:
                ChooseLockedPower(mode, TrippleOpensAt, Manager?.trippleSprite);
                break;
            case ArrowModes.Blast:
                ChooseLockedPower(mode, BlastOpensAt, Manager?.blastimgSprite);
                break;
            case ArrowModes.Smart:
                ChooseLockedPower(mode, SmartOpensAt, Manager?.smartimgSprite);
                break;
        }
    }

    private static void ChooseLockedPower(int mode, int opensAt, Sprite? picture)
    {
        if (Globals.LevelPressed < opensAt)
        {
            Manager?.ShowNoArrowPopup(LockedPowerMessage(opensAt), picture);
            return;
        }

        Globals.arrowmode = mode;
    }
}
