using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Fish;

/// <summary>
/// The blowfish (kind 7): every few route choices it puffs up for a few more, and while puffed up
/// (tag "Blow") no arrow kills it, no piranha eats it and no arrow contact stops it. Its drift is
/// the template's until the first puff, 0.5 while puffed up and 2 after each deflation.
/// </summary>
public sealed class MoveBlowFish : Swimmer
{
    public const string BlowTrigger = "Blow";

    public const string OverTrigger = "Over";

    /// <summary>Drift speed while puffed up, units per second.</summary>
    public const float InflatedSpeed = 0.5f;

    /// <summary>Drift speed after a deflation, units per second.</summary>
    public const float DeflatedSpeed = 2f;

    /// <summary>Route choices counted in the current phase.</summary>
    public int Currenttargetmovement;

    /// <summary>The count at which the next puff comes.</summary>
    public int targetblow = 3;

    /// <summary>The count past which the current puff ends.</summary>
    public int randomint;

    /// <summary>Puffed up.</summary>
    public bool isin;

    protected override string DeadTag => Tags.DeadFishBlow;

    protected override bool StopsOnArrowContact => !isin;

    /// <summary>A wander target as every fish takes, with the puff cycle counted on it; a dead blowfish chooses nothing.</summary>
    public override void FindTarget()
    {
        if (!ismove)
        {
            return;
        }

        Transform wanderTarget = Manager.movementpos[Random.Range(0, WanderTargetCount)];
        if (Currenttargetmovement < targetblow)
        {
            Currenttargetmovement++;
        }
        else if (!isin)
        {
            Inflate();
        }
        else if (++Currenttargetmovement > randomint)
        {
            Deflate();
        }

        HeadFor(wanderTarget);
    }

    /// <summary>Eaten only while not puffed up.</summary>
    public override void DeadBone()
    {
        if (Owner.Tag == Tags.BlowFish)
        {
            base.DeadBone();
        }
    }

    private void Inflate()
    {
        targetblow = Random.Range(3, 8);
        speed = InflatedSpeed;
        myanimator?.SetTrigger(BlowTrigger);
        Owner.Tag = Tags.Blow;
        isin = true;
        randomint = Currenttargetmovement + Random.Range(2, 6);
    }

    private void Deflate()
    {
        Currenttargetmovement = 0;
        myanimator?.SetTrigger(OverTrigger);
        Owner.Tag = Tags.BlowFish;
        isin = false;
        speed = DeflatedSpeed;
    }
}
