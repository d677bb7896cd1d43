using Tallomir.Game.Level;

namespace Tallomir.Game.Fish;

/// <summary>
/// The shark: a big swimmer that takes <see cref="Health"/> hits (a blast counts two) before a hit
/// kills it, changes course every 1 to 3 seconds and bares its teeth on a timer: calm for
/// <see cref="sharattacktimeafter"/> seconds, attacking for <see cref="sharkcooldowntime"/>. The
/// timer runs whatever the shark's state. Lightning and piranhas have nothing to call on it.
/// </summary>
public sealed class MoveShark : Swimmer
{
    public const string AttackTrigger = "Attack";

    public const string IdleTrigger = "Idle";

    /// <summary>Hits left before a hit kills.</summary>
    public float Health = 5f;

    /// <summary>The attack animation is on.</summary>
    public bool isAttacking;

    /// <summary>Seconds since the attack animation last switched.</summary>
    public float CurrentimeForattack;

    /// <summary>Seconds of calm before the attack animation starts.</summary>
    public float sharattacktimeafter = 4f;

    /// <summary>Seconds the attack animation lasts.</summary>
    public float sharkcooldowntime = 2f;

    protected override string DeadTag => Tags.DeadFishShark;

    protected override bool FacingReversed => true;

    protected override (float Min, float Max) RoutePeriod => (1f, 3f);

    protected override void OnFrame()
    {
        AttackCycle();
        Swim();
    }

    private void AttackCycle()
    {
        CurrentimeForattack += Time.DeltaTime;
        if (isAttacking && CurrentimeForattack > sharkcooldowntime)
        {
            myanimator?.SetTrigger(IdleTrigger);
            isAttacking = false;
            CurrentimeForattack = 0f;
        }
        else if (!isAttacking && CurrentimeForattack > sharattacktimeafter)
        {
            myanimator?.SetTrigger(AttackTrigger);
            isAttacking = true;
            CurrentimeForattack = 0f;
        }
    }
}
