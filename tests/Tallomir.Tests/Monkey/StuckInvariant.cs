namespace Tallomir.Tests.Monkey;

/// <summary>
/// The game is stuck when the shown screens and panels stay the same for <see cref="LimitSeconds"/>
/// of unscaled time although the monkey keeps acting: at its pace every screen offers a way out
/// (a pause button, a back key, a close button) well within that time.
/// </summary>
internal sealed class StuckInvariant : IInvariant
{
    public const double LimitSeconds = 300;

    private string screens = "";
    private double since;

    public string Name => "not stuck";

    public string? Check(GameView game)
    {
        string now = string.Join(",", game.Screens);
        double time = game.Scene.Time.UnscaledNow;
        if (now != screens)
        {
            screens = now;
            since = time;
        }

        return time - since > LimitSeconds ? $"the screens [{now}] have not changed for {LimitSeconds} s" : null;
    }
}
