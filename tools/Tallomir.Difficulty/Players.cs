/*
 * Ties each player name carried by jobs and result lines to the bot that plays it; a new player
 * needs a constant, a place in the list and a case in the switch.
 */
using Tallomir.Game.Bots;

namespace Tallomir.Difficulty;

/// <summary>The players the tool compares, by the names its table uses.</summary>
internal static class Players
{
    public const string Careful = "careful";
    public const string Careless = "careless";
    public const string NoAim = "no-aim";

    public static IReadOnlyList<string> All { get; } = [Careful, Careless, NoAim];

    public static IPointerPlayer Make(string name, int seed) => name switch
    {
        Careful => new AimingBot(BotSkill.Careful, seed),
        Careless => new AimingBot(BotSkill.Careless, seed),
        NoAim => new NoAimPlayer(),
        _ => throw new ArgumentException($"no player named {name}", nameof(name)),
    };
}
