/*
 * Checks where the game window opens, from the monitors present and the placement remembered from
 * before. WindowFit.Place gets null on a first start and a stored WindowPlacement otherwise, and
 * WindowPlacementFile supplies either, since an unreadable or missing file reads as null. The
 * expected numbers keep 32 free at the left and right of a monitor and 48 at the top and bottom.
 */
using Tallomir.Platform.App.Window;
using Tallomir.Tests.Storage;

namespace Tallomir.Tests.Desktop;

public sealed class WindowFitTests
{
    private static readonly ScreenArea FullHd = new(0, 0, 1920, 1080);
    /// <summary>
    /// Starts at x 1920, so positions on it are in desktop coordinates and not relative to the
    /// monitor.
    /// </summary>
    private static readonly ScreenArea RightOfIt = new(1920, 0, 1280, 1024);
    private static readonly ScreenArea Netbook = new(0, 0, 1024, 600);

    // Each case: the monitor, the first window's expected x, y, width and height.
    public static TheoryData<ScreenArea, int, int, int, int> FirstOpens => new()
    {
        { FullHd, 320, 180, 1280, 720 },
        { Netbook, 64, 48, 896, 504 },
        { new ScreenArea(0, 0, 1366, 768), 91, 51, 1184, 666 },
        { new ScreenArea(0, 0, 800, 480), 64, 51, 672, 378 },
        { RightOfIt, 1952, 170, 1216, 684 },
    };

    /// <summary>
    /// Sizes are whole multiples of 16 by 9, at most 1280 by 720. On 1366 by 768 the height left is
    /// 768 - 96 = 672, which holds 74 nines: 1184 by 666, centred at (91, 51).
    /// </summary>
    [Theory]
    [MemberData(nameof(FirstOpens))]
    public void AFirstStartOpensTheLargest169WindowThatFitsCentred(ScreenArea monitor, int x, int y, int width, int height)
    {
        WindowPlacement placed = WindowFit.Place(null, [monitor]);

        Assert.Equal(new WindowPlacement(0, x, y, width, height, false), placed);
    }

    // Each case: what was remembered, the monitors there are now, where the window goes.
    public static TheoryData<WindowPlacement, ScreenArea[], WindowPlacement> Remembered => new()
    {
        { new(0, 100, 100, 1280, 720, false), [FullHd], new(0, 100, 100, 1280, 720, false) },
        { new(0, 600, 300, 1280, 720, false), [Netbook], new(0, 32, 48, 960, 504, false) },
        { new(0, 1000, 500, 1280, 720, true), [FullHd], new(0, 608, 312, 1280, 720, true) },
        { new(0, -400, -300, 800, 450, false), [FullHd], new(0, 32, 48, 800, 450, false) },
        { new(1, 2000, 100, 1000, 600, false), [FullHd, RightOfIt], new(1, 2000, 100, 1000, 600, false) },
        { new(1, 2000, 100, 1000, 600, true), [FullHd], new(0, 460, 240, 1000, 600, true) },
        { new(-1, 10, 10, 1280, 720, false), [Netbook], new(0, 32, 48, 960, 504, false) },
        { new(0, 100, 100, 200, 100, false), [FullHd], new(0, 100, 100, 640, 360, false) },
    };

    /// <summary>
    /// Width and height are limited separately, so a remembered window may lose its 16:9 shape, as
    /// in 960 by 504. A position too far right is pulled back: 1920 - 32 - 1280 = 608. When the
    /// remembered monitor is absent, the window is centred on monitor 0, and 200 by 100 grows to
    /// 640 by 360.
    /// </summary>
    [Theory]
    [MemberData(nameof(Remembered))]
    public void ARememberedWindowIsClampedOntoTheMonitorsThereAreNow(WindowPlacement remembered, ScreenArea[] monitors, WindowPlacement expected)
    {
        Assert.Equal(expected, WindowFit.Place(remembered, monitors));
    }

    [Fact]
    public void APlacementSurvivesTheFileAndABrokenFileIsAFirstStart()
    {
        using var folder = new TempFolder();
        // The test does not create the "data" folder itself, yet the write has to succeed.
        string path = Path.Combine(folder.Path, "data", WindowPlacementFile.FileName);
        var placement = new WindowPlacement(1, 2000, 100, 1000, 600, true);

        bool written = WindowPlacementFile.Write(path, placement);
        WindowPlacement? read = WindowPlacementFile.Read(path);
        // Cuts the JSON short after the good copy has been read, so the same path serves both
        // checks.
        File.WriteAllText(path, "{\"Monitor\": ");

        Assert.True(written);
        Assert.Equal(placement, read);
        Assert.Null(WindowPlacementFile.Read(path));
        Assert.Null(WindowPlacementFile.Read(Path.Combine(folder.Path, "missing.json")));
    }
}
