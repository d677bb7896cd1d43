using Tallomir.Game.Level;

namespace Tallomir.Game.Fish;

/// <summary>
/// The gold fish (kind 5): it visits <see cref="MAxtargetmovement"/> - 1 wander targets, then heads
/// for one of the exit points and is gone 10 seconds after that choice, caught or not (one that
/// got away is replaced by a newcomer). Its pictures
/// face the other way from the other kinds'.
/// </summary>
public sealed class GoldfishMove : Swimmer
{
    /// <summary>Seconds from the exit choice to the fish's removal.</summary>
    public const float LeaveSeconds = 10f;

    /// <summary>Route choices made so far.</summary>
    public int Currenttargetmovement;

    /// <summary>Route choices before the fish leaves.</summary>
    public int MAxtargetmovement;

    /// <summary>Still choosing wander targets; cleared once the exit point is chosen.</summary>
    public bool findingTarget = true;

    protected override string DeadTag => Tags.DeadGoldFish;

    protected override bool FacingReversed => true;

    /// <summary>Counts the choice; the last one takes an exit point, after which no route is chosen again.</summary>
    public override void FindTarget()
    {
        if (!findingTarget)
        {
            return;
        }

        Currenttargetmovement++;
        if (Currenttargetmovement < MAxtargetmovement)
        {
            base.FindTarget();
            return;
        }

        findingTarget = false;
        Invoke(nameof(LeaveField), LeaveSeconds);
        HeadFor(Manager.afterattacked[Random.Range(0, Manager.afterattacked.Length)]);
    }

    /// <summary>Gone for good; one that got away alive makes room for a newcomer, so the sea does not empty.</summary>
    public void LeaveField()
    {
        if (Owner.Tag == Tags.GoldFish)
        {
            Manager.RemoveFishFromList(Owner);
            Manager.InstantiateTarget();
        }

        Destroy(Owner);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        findingTarget = true;
    }
}
