using System.Runtime.InteropServices;

namespace Tallomir.Desktop.Backend;

/// <summary>
/// Asks the X server named by <c>DISPLAY</c> whether it answers, before raylib tries: raylib's
/// X11-only GLFW ends the process with a segmentation fault inside InitWindow when it cannot open
/// the display (unset, or set but unreachable, as with stale forwarding).
/// </summary>
internal static partial class X11Display
{
    private const string LibX11 = "libX11.so.6";

    /// <summary>Null when a window can be opened on Linux's display (or this is not Linux); else why not, as one sentence.</summary>
    public static string? WhyUnreachable()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            return "there is no display to open the window on (DISPLAY is unset); use --headless, or run under xvfb-run";
        }

        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0)
            {
                return $"the display '{name}' in DISPLAY cannot be reached; check DISPLAY, or use --headless";
            }

            _ = XCloseDisplay(display);
            return null;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the X library {LibX11} cannot be loaded; install it (Debian: libx11-6)";
        }
    }

    // A null name makes Xlib read DISPLAY itself, exactly as GLFW will.
    [LibraryImport(LibX11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(LibX11)]
    private static partial int XCloseDisplay(nint display);
}
