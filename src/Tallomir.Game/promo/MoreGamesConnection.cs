using System.Text.Json;

namespace Tallomir.Game.Promo;

/// <summary>
/// Where the more-games panel gets its list and keeps its icons. The service's host is a setting of
/// the player's machine, read from <see cref="ConfigFileName"/> in the game's data folder (an object
/// with a string "serviceHost", an http or https address such as <c>http://127.0.0.1:5080</c>);
/// the game names no host of its own. Without one, <see cref="ServiceURL"/> is null and
/// <see cref="WhyNoService"/> says why.
/// </summary>
/// <param name="ServiceURL">The service endpoint, or null when none is set.</param>
/// <param name="WhyNoService">Why there is no endpoint; null when there is one.</param>
/// <param name="CacheRoot">The folder the icon cache folder lives in (the game's data folder); null keeps no cache.</param>
/// <param name="Http">The HTTP the panel uses.</param>
/// <param name="Network">The device's network reachability.</param>
/// <param name="Clock">The clock that says which day it is (local time).</param>
public sealed record MoreGamesConnection(Uri? ServiceURL, string? WhyNoService, string? CacheRoot, IPromoHttp Http, INetworkReachability Network, TimeProvider Clock)
{
    /// <summary>The file in the data folder that names the service's host.</summary>
    public const string ConfigFileName = "more-games.json";

    /// <summary>The service's path on its host.</summary>
    public const string ServicePath = "/vOze/AdService/getGameAd.php";

    /// <summary>No service and no cache: the panel says at once that there is nothing to show.</summary>
    public static MoreGamesConnection Unset { get; } =
        new(null, $"no more-games service is set (\"serviceHost\" in {ConfigFileName} in the data folder)", null, HttpPromoClient.Instance, new SystemNetworkReachability(null), TimeProvider.System);

    /// <summary>The connection of a game whose data folder is <paramref name="dataFolder"/>.</summary>
    public static MoreGamesConnection FromDataFolder(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        Uri? service = ReadServiceUrl(Path.Combine(dataFolder, ConfigFileName), out string? why);
        return new MoreGamesConnection(service, why, dataFolder, HttpPromoClient.Instance, new SystemNetworkReachability(service), TimeProvider.System);
    }

    /// <summary>The endpoint on host <paramref name="host"/> (an http or https address, any path ignored); null when it is not one.</summary>
    public static Uri? EndpointOn(string? host) =>
        Services.SystemLinkOpener.TryReadWebLink(host, out Uri? root) ? new Uri(root, ServicePath) : null;

    private static Uri? ReadServiceUrl(string file, out string? why)
    {
        if (!File.Exists(file))
        {
            why = $"no more-games service is set: {ConfigFileName} is not in the data folder";
            return null;
        }

        try
        {
            using JsonDocument config = JsonDocument.Parse(File.ReadAllText(file));
            string? host = config.RootElement.ValueKind == JsonValueKind.Object && config.RootElement.TryGetProperty("serviceHost", out JsonElement value) && value.ValueKind == JsonValueKind.String
                ? value.GetString()
                : null;
            Uri? endpoint = EndpointOn(host);
            why = endpoint is null ? $"{ConfigFileName} has no \"serviceHost\" that is an http or https address" : null;
            return endpoint;
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException or JsonException)
        {
            why = $"{ConfigFileName} cannot be read: {unreadable.Message}";
            return null;
        }
    }
}
