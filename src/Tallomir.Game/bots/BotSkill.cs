namespace Tallomir.Game.Bots;

/// <summary>
/// How well an <see cref="AimingBot"/> plays. <paramref name="AimErrorDegrees"/> is the spread
/// (one standard deviation) of its launch angle around the true solution;
/// <paramref name="ReactionSeconds"/> is how old what it sees is when it acts, and how long it waits
/// after an arrow is nocked before it presses on the bow.
/// </summary>
public sealed record BotSkill(double AimErrorDegrees, double ReactionSeconds)
{
    /// <summary>A careful player: a steady hand and a calm pace.</summary>
    public static BotSkill Careful { get; } = new(1.0, 0.8);

    /// <summary>A careless player: loose in the aim and slow to notice where the fish went, never quicker than a careful one.</summary>
    public static BotSkill Careless { get; } = new(6.0, 1.0);

    /// <summary>A perfect eye with no delay, for checking the solver itself.</summary>
    public static BotSkill Perfect { get; } = new(0.0, 0.0);
}
