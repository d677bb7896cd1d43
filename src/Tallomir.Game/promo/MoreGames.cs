using System.Collections;
using System.Globalization;
using System.Numerics;
using Tallomir.Game.Progress;
using Tallomir.Game.Services;
using Tallomir.Platform.App;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Promo;

/// <summary>
/// The more-games panel: on its first frame it lists the games of the stored reply when that was
/// fetched today, else fetches the list from the service (a form POST of "appId") and stores reply
/// and day. The entries ("GameDetail" copies under <see cref="content"/>) are built 0.4 s after the
/// reply was read. A reply is read whole before any of it is used: one that does not read shows
/// <see cref="errorText"/> and leaves the stored reply and day as they were.
/// </summary>
public sealed class MoreGames : Behaviour
{
    /// <summary>The store key of the day of the last good fetch, "dd/MM/yyyy".</summary>
    public const string OpenDateKey = "OpenDate";

    /// <summary>The date format of <see cref="currentDate"/> and the stored day.</summary>
    public const string DateFormat = "dd/MM/yyyy";

    /// <summary>The template each listed game is copied from.</summary>
    public const string GameDetailTemplate = "GameDetail";

    /// <summary>The seconds between reading a reply and building its entries.</summary>
    public const float ListDelay = 0.4f;

    /// <summary>The spinner's turn, degrees a second (clockwise).</summary>
    public const float SpinDegreesPerSecond = -360f;

    /// <summary>The longest part of a reply that goes into the log, in characters.</summary>
    public const int LoggedReplyLength = 400;

    private CancellationTokenSource? fetching;

    /// <summary>The panel opened last; entries read their data from it.</summary>
    public static MoreGames? inst { get; set; }

    /// <summary>The publisher's privacy-policy page.</summary>
    public string privecyPolicyLink = "";

    /// <summary>The parent of the entries: the first child of the first child of the first child of the panel.</summary>
    public SceneObject? content;

    /// <summary>Shown when there is nothing to list.</summary>
    public SceneObject? errorText;

    /// <summary>The spinner, shown while loading.</summary>
    public SceneObject? loaderImage;

    /// <summary>This game's store package id, sent to the service.</summary>
    public string myPackageName = "com.marvit.tallomir";

    /// <summary>The service endpoint; empty when none is set.</summary>
    public string ServiceURL = "";

    /// <summary>Today as "dd/MM/yyyy".</summary>
    public string currentDate = "";

    /// <summary>The base address of the icons, from the reply.</summary>
    public string url = "";

    public List<string> gameName = [];

    public List<string> gameDescription = [];

    public List<string> gameLink = [];

    public List<string> iconImageLink = [];

    /// <summary>The height of one entry and the gap below it, canvas units; the entries stack from the top of <see cref="content"/>.</summary>
    public float entryPitch = 160f;

    /// <summary>Where the list comes from and the icons are kept.</summary>
    public MoreGamesConnection Connection => GameServices.Of(Scene).MoreGames ?? MoreGamesConnection.Unset;

    /// <summary>Opens the privacy-policy page in the browser.</summary>
    public void OpenPrivecyPolicy()
    {
        if (!GameServices.Of(Scene).Links.TryOpen(privecyPolicyLink, out string? problem))
        {
            Log.Warning($"The privacy policy {privecyPolicyLink} could not be opened: {problem}");
        }
    }

    /// <summary>Closes the panel (its close button).</summary>
    public void DestroyThis() => Destroy(Owner);

    /// <summary>Builds one entry per listed game under <see cref="content"/>, then hides the spinner; <see cref="errorText"/> shows when there is none.</summary>
    public void GenerateList()
    {
        if (content.IsMissing())
        {
            return;
        }

        for (int i = 0; i < gameName.Count; i++)
        {
            if (Scene.Templates.Load(GameDetailTemplate) is not { } template)
            {
                Log.Error($"There is no \"{GameDetailTemplate}\" template; the more-games list stays empty.");
                break;
            }

            SceneObject entry = Scene.Instantiate(template, parent: content);
            entry.Name = i.ToString(CultureInfo.InvariantCulture);
            entry.Get<UiRect>()?.AnchoredPosition = new Vector2(0f, -i * entryPitch);
        }

        content.Get<UiRect>()?.SizeDelta = new Vector2(content.Get<UiRect>()!.SizeDelta.X, content.Transform.ChildCount * entryPitch);
        loaderImage?.SetActive(false);
        errorText?.SetActive(content.Transform.ChildCount == 0);
    }

    /// <summary>
    /// The empty state's "Try again": drops what was listed and asks the service again, whatever
    /// day the stored reply is from, with the spinner up until the answer is read.
    /// </summary>
    public void Retry()
    {
        StopRoutine(nameof(Fetch));
        fetching?.Cancel();
        fetching?.Dispose();
        fetching = null;
        ClearList();
        errorText?.SetActive(false);
        loaderImage?.SetActive(true);
        Log.Info("Load From server again");
        LoadFromServer(Connection);
    }

    protected override void OnCreate() => inst = this;

    protected override void OnFirstFrame()
    {
        MoreGamesConnection connection = Connection;
        ServiceURL = connection.ServiceURL?.AbsoluteUri ?? "";
        currentDate = connection.Clock.GetLocalNow().ToString(DateFormat, CultureInfo.InvariantCulture);
        if (currentDate != InGameData.Store.GetString(OpenDateKey, ""))
        {
            Log.Error("Load From server");
            LoadFromServer(connection);
        }
        else
        {
            Log.Error("Load local");
            ProcessReply(SavedData.jsonDataString);
        }

        content = ListParent();
    }

    protected override void OnFrame()
    {
        if (loaderImage.IsPresent() && loaderImage.ActiveInHierarchy)
        {
            loaderImage.Transform.LocalRotation += SpinDegreesPerSecond * Time.DeltaTime;
        }
    }

    protected override void OnDestroyed()
    {
        fetching?.Cancel();
        fetching?.Dispose();
        fetching = null;
        if (inst == this)
        {
            inst = null;
        }
    }

    private void LoadFromServer(MoreGamesConnection connection)
    {
        if (connection.ServiceURL is null)
        {
            Log.Warning($"The more-games list cannot be fetched: {connection.WhyNoService}");
            ShowNothing();
        }
        else if (connection.Network.IsReachable)
        {
            StartRoutine(Fetch(connection), nameof(Fetch));
        }
        else
        {
            ShowNothing();
        }
    }

    private void ClearList()
    {
        gameName.Clear();
        gameDescription.Clear();
        gameLink.Clear();
        iconImageLink.Clear();
        if (content.IsPresent())
        {
            foreach (Transform entry in content.Transform.Children.ToList())
            {
                Destroy(entry.Owner);
            }
        }
    }

    private IEnumerator Fetch(MoreGamesConnection connection)
    {
        fetching = new CancellationTokenSource();
        Task<string> request = connection.Http.PostFormAsync(connection.ServiceURL!, [new("appId", myPackageName)], fetching.Token);
        while (!request.IsCompleted)
        {
            yield return null;
        }

        if (!request.IsCompletedSuccessfully)
        {
            Log.Error($"The more-games list could not be fetched: {Reason(request.Exception)}");
            ShowNothing();
            yield break;
        }

        errorText?.SetActive(false);
        string reply = request.Result;
        Log.Info(MessageText.Quote(reply.Length > LoggedReplyLength ? reply[..LoggedReplyLength] : reply));
        if (ProcessReply(reply))
        {
            SavedData.jsonDataString = reply;
            InGameData.Store.SetString(OpenDateKey, currentDate);
        }
    }

    /// <summary>Reads <paramref name="reply"/> into the lists and schedules <see cref="GenerateList"/>; a reply that does not read changes nothing and shows <see cref="errorText"/>.</summary>
    private bool ProcessReply(string reply)
    {
        if (!PromoCatalogue.TryRead(reply, out PromoCatalogue? catalogue, out string? problem))
        {
            Log.Error($"The more-games reply was not used: {problem}");
            ShowNothing();
            return false;
        }

        url = catalogue.Url;
        foreach (PromoGame game in catalogue.Games)
        {
            gameName.Add(game.Name);
            gameDescription.Add(game.Description);
            iconImageLink.Add(game.Icon);
            gameLink.Add(game.Id);
        }

        Invoke(nameof(GenerateList), ListDelay);
        return true;
    }

    // The first child of the first child of the first child of the panel, when the panel has them.
    private SceneObject? ListParent()
    {
        Transform at = Transform;
        for (int depth = 0; depth < 3; depth++)
        {
            if (at.ChildCount == 0)
            {
                return content;
            }

            at = at.GetChild(0);
        }

        return at.Owner;
    }

    private void ShowNothing()
    {
        loaderImage?.SetActive(false);
        errorText?.SetActive(true);
    }

    private static string Reason(AggregateException? failure) =>
        failure?.InnerException switch
        {
            TaskCanceledException => "no answer within the time-out",
            { } inner => inner.Message,
            null => "the request was cancelled",
        };
}
