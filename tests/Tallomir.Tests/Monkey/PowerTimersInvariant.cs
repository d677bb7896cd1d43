using Tallomir.Game.Bow;
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.Monkey;

/// <summary>
/// While the bow is out, the shield, the laser and the lightning bolts each stay on no longer than
/// their own time in scaled seconds (a frame's slack); putting the bow away ends them all.
/// </summary>
internal sealed class PowerTimersInvariant : IInvariant
{
    private const double Slack = 0.1;

    private readonly PowerClock shield = new("the shield", ArrowRotate.ShieldSeconds);
    private readonly PowerClock laser = new("the laser", Laser.LaserSeconds);
    private readonly PowerClock bolts = new("the lightning bolts", ArrowRotate.LightningSeconds);

    public string Name => "powers end on time";

    public string? Check(GameView game)
    {
        ArrowRotate? bow = ArrowRotate.Instance.IsPresent() && ArrowRotate.Instance!.Scene == game.Scene ? ArrowRotate.Instance : null;
        bool bowOut = bow is not null && bow.Owner.ActiveInHierarchy;
        double now = game.Scene.Time.Now;
        return shield.Check(bowOut && bow!.IsShieldOn, now)
            ?? laser.Check(bowOut && bow!.laser is { islaserOn: true }, now)
            ?? bolts.Check(bowOut && bow!.BoltsShown > 0, now);
    }

    /// <summary>How long one power has been on without a break.</summary>
    private sealed class PowerClock(string name, float seconds)
    {
        private double? since;

        public string? Check(bool on, double now)
        {
            since = on ? since ?? now : null;
            return since is { } start && now - start > seconds + Slack ? $"{name} has been on for {now - start:0.00} s, longer than its {seconds} s" : null;
        }
    }
}
