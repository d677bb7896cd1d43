using Tallomir.Desktop.Backend;
using Tallomir.Game;
using Tallomir.Platform.App;
using Tallomir.Platform.App.CommandLine;

namespace Tallomir.Desktop;

internal static class Program
{
    private static int Main(string[] args) => GameLauncher.Start(args, MakeBackend, Console.Out, Console.Error, new RaylibClipboard());

    private static IBackend MakeBackend(LaunchOptions options)
    {
        if (options.Headless)
        {
            return new HeadlessBackend();
        }

        return new RaylibBackend(new RaylibBackendOptions(GameLauncher.ProductName, Fullscreen: options.Fullscreen, Mute: options.Mute));
    }
}
