using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Tallomir.Platform.Physics;

/// <summary>
/// The last two fixtures a collider took off its body, each with the transform scale it was built
/// for, so a scale that flips back and forth (a fish turning round) puts a built fixture back
/// instead of building a new shape each turn. Scales match bit for bit, so a reused fixture is the
/// one a rebuild would make. Dropped whenever the collider's own shape changes.
/// </summary>
internal sealed class SpareFixtures
{
    private Fixture? newest;
    private Vector2 newestScale;
    private Fixture? older;
    private Vector2 olderScale;

    /// <summary>Keeps <paramref name="fixture"/>, built for <paramref name="scale"/> and already off its body; the older spare goes.</summary>
    public void Keep(Fixture fixture, Vector2 scale)
    {
        older = newest;
        olderScale = newestScale;
        newest = fixture;
        newestScale = scale;
    }

    /// <summary>The spare built for <paramref name="scale"/>, taken out of the spares; null when there is none.</summary>
    public Fixture? Take(Vector2 scale)
    {
        if (newest is not null && SameBits(newestScale, scale))
        {
            Fixture found = newest;
            newest = older;
            newestScale = olderScale;
            older = null;
            return found;
        }

        if (older is not null && SameBits(olderScale, scale))
        {
            Fixture found = older;
            older = null;
            return found;
        }

        return null;
    }

    public void Clear()
    {
        newest = null;
        older = null;
    }

    private static bool SameBits(Vector2 a, Vector2 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) &&
        BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y);
}
