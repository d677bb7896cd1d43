using Tallomir.Game.Level;

namespace Tallomir.Game.Fish;

/// <summary>
/// The piranha (kind 6): at every shot it dashes for half a second, 10 units a second faster, with
/// its mouth (<see cref="Swimmer.mycollider"/>, on a child carrying <see cref="PiranaEat"/>) open;
/// the mouth eats what it touches. It cannot be eaten itself.
/// </summary>
public sealed class PiranaMove : Swimmer
{
    /// <summary>Drift speed a dash adds, units per second.</summary>
    public const float DashSpeedUp = 10f;

    /// <summary>Seconds a dash lasts.</summary>
    public const float DashSeconds = 0.5f;

    public const string AttackTrigger = "Attack";

    public const string SimpleTrigger = "Simple";

    /// <summary>The cruising speed, copied at creation.</summary>
    public float startSpeed;

    protected override string DeadTag => Tags.DeadPirana;

    /// <summary>A shot: dash, mouth open, and calm down half a second later.</summary>
    public void MoveFast()
    {
        speed += DashSpeedUp;
        myanimator?.SetTrigger(AttackTrigger);
        mycollider?.Enabled = true;
        Invoke(nameof(MoveSlow), DashSeconds);
    }

    /// <summary>Back to cruising, mouth shut.</summary>
    public void MoveSlow()
    {
        speed = startSpeed;
        mycollider?.Enabled = false;
        myanimator?.SetTrigger(SimpleTrigger);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        startSpeed = speed;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        GameManager.subscribemeForSpeedUp += MoveFast;
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        GameManager.subscribemeForSpeedUp -= MoveFast;
    }
}
