using System.Runtime.CompilerServices;
using Tallomir.Game.Promo;
using Tallomir.Platform.App;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Services;

/// <summary>
/// The services of the device, the host and the app that the game's behaviours reach, installed
/// once per scene by the game's installer before the first scene is built. The scene lives as long
/// as its app, through every scene load, so each app keeps its own services and nothing one app was
/// given reaches the next.
/// </summary>
/// <param name="DeviceIntegrity">The anti-tamper check.</param>
/// <param name="App">Quitting and scene loads.</param>
/// <param name="Clipboard">The system clipboard, or null where the host has none (headless runs): sharing then says it is not available.</param>
/// <param name="Links">Opens web pages in the browser.</param>
/// <param name="MoreGames">The more-games service and icon cache; none set by default, so the panel says there is nothing to show.</param>
public sealed record GameServices(IDeviceIntegrity DeviceIntegrity, IAppControl App, IClipboard? Clipboard, ILinkOpener Links, MoreGamesConnection? MoreGames = null)
{
    private static readonly ConditionalWeakTable<Scene, GameServices> Installed = [];

    /// <summary>The services of a desktop run of <paramref name="app"/>: a clean device, the app itself, the system's browser, and <paramref name="clipboard"/>.</summary>
    public static GameServices ForApp(GameApp app, IClipboard? clipboard = null) =>
        new(new CleanDevice(), new GameAppControl(app), clipboard, new SystemLinkOpener());

    /// <summary>Makes <paramref name="services"/> the services of <paramref name="scene"/>, replacing earlier ones.</summary>
    public static void Install(Scene scene, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(services);
        Installed.AddOrUpdate(scene, services);
    }

    /// <summary>The services of <paramref name="scene"/>; a scene without them is a start-up error.</summary>
    public static GameServices Of(Scene scene) =>
        Installed.TryGetValue(scene, out GameServices? services)
            ? services
            : throw new InvalidOperationException("The game's services were not installed for this scene (GameServices.Install).");
}
