using System.Globalization;
using Tallomir.Game.Services;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Promo;

/// <summary>
/// One entry of the more-games list, named by its index in the lists of <see cref="MoreGames.inst"/>:
/// icon (child 0), name (child 1) and description (child 2), and its own button, which opens the
/// game's store page. The icon comes from the cache folder when it is there, else from the network;
/// a failed icon is asked for again while the network is reachable, after a pause that doubles
/// each time (from <see cref="FirstRetrySeconds"/> to <see cref="LongestRetrySeconds"/>).
/// </summary>
public sealed class GameDetailHandler : Behaviour
{
    /// <summary>The pause before the first new try at an icon, seconds.</summary>
    public const float FirstRetrySeconds = 0.5f;

    /// <summary>The longest pause between tries, seconds.</summary>
    public const float LongestRetrySeconds = 8f;

    private readonly CancellationTokenSource alive = new();
    private float retryPause = FirstRetrySeconds;
    private (string Url, int No)? retry;

    /// <summary>The entry's store package id.</summary>
    public string gameLink = "";

    public RawImage? gameIcon;

    public Label? gameName;

    public Label? gameDescription;

    public Button? gameInstallBtn;

    /// <summary>The full icon address.</summary>
    public string m_ImageUrl = "";

    /// <summary>The cache file name: the entry index as decimal text.</summary>
    public string m_FileName = "";

    /// <summary>The cache folder name.</summary>
    public string m_FolderName = IconCache.FolderName;

    /// <summary>How many icon loads this entry started, the first one included.</summary>
    public int IconRequests { get; private set; }

    /// <summary>Loads icon <paramref name="iconUrl"/> (relative to the panel's base address) for entry <paramref name="no"/>.</summary>
    public void LoadIconImage(string iconUrl, int no, bool m_UseCache, bool m_Replace)
    {
        if (MoreGames.inst is not { } panel)
        {
            return;
        }

        m_ImageUrl = panel.url + iconUrl;
        m_FileName = no.ToString(CultureInfo.InvariantCulture);
        IconCacheMode mode = m_UseCache ? IconCacheMode.UseCached : m_Replace ? IconCacheMode.Replace : IconCacheMode.NoCache;
        if (!PromoLinks.TryIconAddress(panel.url, iconUrl, out Uri? address))
        {
            Log.Warning($"The icon {MessageTextOf(m_ImageUrl)} of entry {m_FileName} is not under the list's address; it is not loaded.");
            return;
        }

        MoreGamesConnection connection = panel.Connection;
        IconCache? cache = connection.CacheRoot is { } root ? new IconCache(root) : null;
        IconRequests++;
        new IconLoader(connection.Http, cache, Scene.MainThread).Load(no, address, m_FileName, m_FolderName, mode, (picture, _) => Loaded(picture, iconUrl, no), alive.Token);
    }

    protected override void OnFirstFrame()
    {
        gameIcon = Transform.ChildCount > 0 ? Transform.GetChild(0).Owner.Get<RawImage>() : null;
        gameName = Transform.ChildCount > 1 ? Transform.GetChild(1).Owner.Get<Label>() : null;
        gameDescription = Transform.ChildCount > 2 ? Transform.GetChild(2).Owner.Get<Label>() : null;
        gameInstallBtn = Owner.Get<Button>();
        if (MoreGames.inst is not { } panel || !int.TryParse(Owner.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int i) || i >= panel.gameName.Count)
        {
            return;
        }

        gameName?.Text = panel.gameName[i];
        gameDescription?.Text = panel.gameDescription[i];
        gameLink = panel.gameLink[i];
        LoadIconImage(panel.iconImageLink[i], i, true, true);
        gameInstallBtn?.AddClickAction(OpenStorePage);
    }

    protected override void OnDestroyed()
    {
        alive.Cancel();
        alive.Dispose();
    }

    /// <summary>Asks for the failed icon again (a delayed call, so failures never spin).</summary>
    private void RetryIcon()
    {
        if (retry is { } again)
        {
            LoadIconImage(again.Url, again.No, true, true);
        }
    }

    private void Loaded(Texture? picture, string iconUrl, int no)
    {
        if (this.IsMissing())
        {
            return;
        }

        if (picture is not null)
        {
            gameIcon?.Texture = picture;
            gameIcon?.Color = Color.White;
            retry = null;
            return;
        }

        Log.Error("Texture Is Null");
        if (MoreGames.inst?.Connection.Network.IsReachable == true)
        {
            retry = (iconUrl, no);
            Invoke(nameof(RetryIcon), retryPause);
            retryPause = Math.Min(retryPause * 2f, LongestRetrySeconds);
        }
    }

    private void OpenStorePage()
    {
        if (!PromoLinks.TryStorePage(gameLink, out string? link))
        {
            Log.Warning($"The game id {MessageTextOf(gameLink)} is not a plain package id; no store page is opened.");
            return;
        }

        if (!GameServices.Of(Scene).Links.TryOpen(link, out string? problem))
        {
            Log.Warning($"The store page {link} could not be opened: {problem}");
        }
    }

    private static string MessageTextOf(string text) => Platform.App.MessageText.Quote(text);
}
