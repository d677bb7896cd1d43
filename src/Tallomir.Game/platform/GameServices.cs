using System.Runtime.CompilerServices;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.PlatformServices;

/// <summary>
/// The services of the device and the app that the game's behaviours reach, installed once per
/// scene by the game's installer before the first scene is built. The scene lives as long as its
/// app, through every scene load, so each app keeps its own services.
/// </summary>
public sealed record GameServices(IDeviceIntegrity DeviceIntegrity, IAppControl App)
{
    private static readonly ConditionalWeakTable<Scene, GameServices> Installed = [];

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
