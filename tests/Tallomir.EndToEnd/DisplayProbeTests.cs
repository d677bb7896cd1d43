/*
 * Starts the windowed program on a display name that leads nowhere and checks its exit code and
 * complete output. It calls DesktopProgram.Run directly, so neither the retry in RunInWindow nor
 * the X server of DisplayFixture plays a part.
 */
namespace Tallomir.EndToEnd;

/// <summary>The window's start on a display that does not answer: no X server is needed for this.</summary>
public sealed class DisplayProbeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tallomir-display-").FullName;

    [Theory]
    [InlineData(":4711", "tallomir: stopped by an error: the display ':4711' in DISPLAY cannot be reached; check DISPLAY, or use --headless")]
    [InlineData("", "tallomir: stopped by an error: there is no display to open the window on (DISPLAY is unset); use --headless, or run under xvfb-run")]
    public void AWindowWithoutADisplayFailsWithOneLineAndExit1(string display, string expected)
    {
        (int exitCode, string output) = DesktopProgram.Run(folder, display, "--frames", "5", "--seed", "1", "--mute", "--data-dir", "data");

        Assert.Equal(1, exitCode);
        // Run merges standard output and standard error, so one extra line on either stream fails
        // this comparison.
        Assert.Equal(expected, output.Trim());
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
