namespace Tallomir.Game.Progress;

/// <summary>Arithmetic on a stored balance (coins, a stock of arrows): it never overflows and never goes below 0.</summary>
public static class Balance
{
    /// <summary><paramref name="balance"/> plus <paramref name="amount"/> (which may be negative), held within 0..int.MaxValue.</summary>
    public static int Add(int balance, int amount) => (int)Math.Clamp((long)balance + amount, 0L, int.MaxValue);
}
