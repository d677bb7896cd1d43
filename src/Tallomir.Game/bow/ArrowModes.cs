namespace Tallomir.Game.Bow;

/// <summary>
/// The bow's arrow modes, as held in <c>Globals.arrowmode</c> and <see cref="ArrowRotate.currentpower"/>.
/// Single modes nock one arrow, triple modes a fan of three; any other number nocks nothing.
/// </summary>
public static class ArrowModes
{
    public const int Normal = 1;
    public const int Triple = 2;
    public const int Blast = 3;
    public const int Smart = 4;
    public const int Lightning = 5;
    public const int SmartTriple = 6;
    public const int BlastTriple = 7;

    /// <summary>Modes that nock one arrow.</summary>
    public static bool IsSingle(int mode) => mode is Normal or Blast or Smart or Lightning;

    /// <summary>Modes that nock the fan of three.</summary>
    public static bool IsTriple(int mode) => mode is Triple or SmartTriple or BlastTriple;

    /// <summary>The power an arrow of <paramref name="mode"/> hits with: a blast triple's arrows each act as a blast arrow.</summary>
    public static int HitPowerOf(int mode) => mode == BlastTriple ? Blast : mode;
}
