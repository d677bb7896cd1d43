namespace Tallomir.Tests.Monkey;

/// <summary>The first broken rule of a run: which, what was wrong, and when (frame, unscaled seconds).</summary>
internal sealed record MonkeyFailure(string Invariant, string Problem, int Frame, double Time)
{
    public override string ToString() => $"\"{Invariant}\" broken at frame {Frame} ({Time:0.00} s): {Problem}";
}
