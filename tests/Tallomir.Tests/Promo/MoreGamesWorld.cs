using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Tallomir.Game.Promo;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Storage;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Promo;

/// <summary>
/// The game with its more-games panel pointed at a real local server, the icon cache in a fresh temp
/// data folder. HTTP answers arrive in real time, so <see cref="Settle"/> steps frames until a
/// condition holds or a generous wall-clock limit passes.
/// </summary>
internal sealed class MoreGamesWorld : IDisposable
{
    public const string ListPath = MoreGamesConnection.ServicePath;

    public MoreGamesWorld(Action<ISettingsStore>? storeBefore = null, bool reachable = true, bool withService = true)
    {
        DataFolder = Directory.CreateTempSubdirectory("tallomir-promo-").FullName;
        Network = new SwitchedNetwork(reachable);
        var connection = new MoreGamesConnection(
            withService ? MoreGamesConnection.EndpointOn(Server.Host) : null,
            withService ? null : "no service in this test",
            DataFolder,
            HttpPromoClient.Instance,
            Network,
            TimeProvider.System);
        Game = new GameHarness(storeBefore: storeBefore, moreGames: connection);
    }

    public static string Today => DateTime.Now.ToString(MoreGames.DateFormat, CultureInfo.InvariantCulture);

    public PromoTestServer Server { get; } = new();

    public SwitchedNetwork Network { get; }

    public string DataFolder { get; }

    public GameHarness Game { get; }

    public ISettingsStore Store => Game.Installed.Store;

    public MoreGames Panel => MoreGames.inst ?? throw new InvalidOperationException("No more-games panel is open.");

    /// <summary>The entries built under the panel's list.</summary>
    public List<SceneObject> Entries => Panel.content is { } content ? [.. content.Transform.Children.Select(child => child.Owner).Where(entry => !entry.IsBeingDestroyed)] : [];

    public bool ErrorShown => Panel.errorText!.ActiveSelf;

    public bool SpinnerShown => Panel.loaderImage!.ActiveSelf;

    public string CacheFolder => Path.Combine(DataFolder, IconCache.FolderName);

    /// <summary>A reply of the service's form listing games with ids <paramref name="ids"/>, icons "&lt;i&gt;.png" under the server.</summary>
    public string Reply(params string[] ids) =>
        new JsonObject
        {
            ["url"] = Server.Host + "/icons/",
            ["list"] = new JsonArray([.. ids.Select((id, i) => (JsonNode)new JsonObject { ["nm"] = "Game " + id, ["ds"] = "About " + id, ["ic"] = $"{i}.png", ["id"] = id })]),
        }.ToJsonString();

    /// <summary>From the splash, opens the panel with the player's click.</summary>
    public void Open()
    {
        Game.SkipSplash();
        Game.Click("MoreGamesButton");
    }

    /// <summary>Steps frames until <paramref name="done"/> holds; false after 10 s of real time.</summary>
    public bool Settle(Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(10))
            {
                return false;
            }

            Game.Step();
            Thread.Sleep(1);
        }

        return true;
    }

    public void Dispose()
    {
        Server.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }
}
