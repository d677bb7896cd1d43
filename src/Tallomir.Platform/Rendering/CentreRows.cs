using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tallomir.Platform.Rendering;

/// <summary>
/// The inside test of a shape at the pixel centres of three rows, the one being filled and those
/// above and below it, over the columns of the fill's bounds and one more on each side; rolled down
/// a row at a time, so every centre is tested once. Per column it keeps whether all three rows are
/// in and whether any is, so a pixel's nine neighbours agree when three columns do.
/// </summary>
internal sealed class CentreRows<TTest>
    where TTest : struct, IPointTest
{
    private readonly int left;
    private readonly TTest inside;
    private bool[] above, here, below;
    private readonly bool[] allIn, anyIn;

    public CentreRows(int left, int columns, TTest inside)
    {
        this.left = left;
        this.inside = inside;
        above = new bool[columns];
        here = new bool[columns];
        below = new bool[columns];
        allIn = new bool[columns];
        anyIn = new bool[columns];
    }

    /// <summary>Whether any of the three rows' centres is in: a row with none has nothing to fill.</summary>
    public bool AnyNear { get; private set; }

    /// <summary>Tests the rows around pixel row <paramref name="y"/>.</summary>
    public void Start(int y)
    {
        Test(above, y - 1);
        Test(here, y);
        Test(below, y + 1);
        Combine();
    }

    /// <summary>Moves on to pixel row <paramref name="y"/>, one below the last, testing only its lower row.</summary>
    public void Advance(int y)
    {
        (above, here, below) = (here, below, above);
        Test(below, y + 1);
        Combine();
    }

    /// <summary>Whether the centre of column <paramref name="i"/> (1 is the bounds' left pixel) and its eight neighbours are all in.</summary>
    public bool AllIn(int i) => allIn[i - 1] && allIn[i] && allIn[i + 1];

    /// <summary>Whether the centre of column <paramref name="i"/> and its eight neighbours are all out.</summary>
    public bool AllOut(int i) => !(anyIn[i - 1] || anyIn[i] || anyIn[i + 1]);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Test(bool[] row, int y)
    {
        float centreY = y + 0.5f;
        for (int i = 0; i < row.Length; i++)
        {
            row[i] = inside.Holds(new Vector2(left + i - 0.5f, centreY));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Combine()
    {
        bool any = false;
        for (int i = 0; i < allIn.Length; i++)
        {
            allIn[i] = above[i] && here[i] && below[i];
            anyIn[i] = above[i] || here[i] || below[i];
            any |= anyIn[i];
        }

        AnyNear = any;
    }
}
