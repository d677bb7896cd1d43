using Tallomir.Desktop.Backend;
using Tallomir.Game;
using Tallomir.Platform.App;
using Tallomir.Platform.App.CommandLine;

namespace Tallomir.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (!CommandLineParser.TryParse(args, out LaunchOptions? options, out string? error))
        {
            Console.Error.WriteLine(error);
            return GameLauncher.UsageError;
        }

        if (options.ShowHelp)
        {
            Console.Out.Write(CommandLineParser.Usage);
            return GameLauncher.Success;
        }

        return GameLauncher.Run(options, MakeBackend, Console.Error, options.Headless ? null : new RaylibClipboard());
    }

    private static IBackend MakeBackend(LaunchOptions options)
    {
        if (options.Headless)
        {
            return new HeadlessBackend();
        }

        // raylib crashes inside InitWindow when it cannot reach an X server, so ask first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new InvalidOperationException("there is no display to open the window on (DISPLAY is unset); use --headless, or run under xvfb-run");
        }

        return new RaylibBackend(new RaylibBackendOptions(GameLauncher.ProductName, Fullscreen: options.Fullscreen, Mute: options.Mute));
    }
}
