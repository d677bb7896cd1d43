/*
 * Serves the game list and its icons over HTTP on the local machine. Start must come before
 * ServeAsync, which takes one request at a time and hands it to AnswerAsync. That method picks the
 * reply by path and method: ListFor builds the JSON from the id found by ReadAppId, IconArt draws
 * the icon chosen by IconIndex, and the rest gets a 404. Dispose closes the listener, which also
 * ends the serving loop.
 */
using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Tallomir.PromoService;

/// <summary>
/// The local more-games service: on 127.0.0.1 only, it answers the form POST at
/// <see cref="ListPath"/> with the list of <see cref="ListedGame.All"/> (leaving out the game that
/// asks, by its "appId") and serves their icons at <c>/icons/&lt;index&gt;.png</c>.
/// </summary>
public sealed class PromoServer(int port) : IDisposable
{
    /// <summary>The path the game POSTs to.</summary>
    public const string ListPath = "/vOze/AdService/getGameAd.php";

    private const string IconPath = "/icons/";
    private const int MaxFormBytes = 4096;

    private readonly HttpListener listener = new();

    /// <summary>The address the service answers on.</summary>
    public string Host { get; } = $"http://127.0.0.1:{port.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>Starts listening; throws <see cref="HttpListenerException"/> when the port is taken.</summary>
    public void Start()
    {
        // HttpListener requires a prefix to end in a slash; Host is kept without one so that paths
        // can be appended to it.
        listener.Prefixes.Add(Host + "/");
        listener.Start();
    }

    /// <summary>Answers requests one after another until the listener is stopped.</summary>
    public async Task ServeAsync()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                // Closing the listener while this waits makes it throw, so both exception types
                // are taken as the normal end of service.
                context = await listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception stopped) when (stopped is HttpListenerException or ObjectDisposedException)
            {
                return;
            }

            // Awaited before the next request is taken, so replies never overlap, and a slow
            // caller holds up those behind it.
            await AnswerAsync(context).ConfigureAwait(false);
        }
    }

    public void Dispose() => listener.Close();

    /// <summary>
    /// A caller that disconnects midway is only logged, so the loop carries on with the next
    /// request.
    /// </summary>
    private async Task AnswerAsync(HttpListenerContext context)
    {
        HttpListenerRequest request = context.Request;
        string path = request.Url?.AbsolutePath ?? "";
        Console.WriteLine($"{request.HttpMethod} {path}");
        try
        {
            if (path == ListPath && request.HttpMethod == "POST")
            {
                string appId = ReadAppId(request);
                await ReplyAsync(context.Response, 200, "application/json", Encoding.UTF8.GetBytes(ListFor(appId))).ConfigureAwait(false);
            }
            else if (request.HttpMethod == "GET" && IconIndex(path) is { } index)
            {
                await ReplyAsync(context.Response, 200, "image/png", IconArt.Png(index)).ConfigureAwait(false);
            }
            else
            {
                await ReplyAsync(context.Response, 404, "text/plain", "not here\n"u8.ToArray()).ConfigureAwait(false);
            }
        }
        catch (Exception gone) when (gone is HttpListenerException or IOException)
        {
            Console.WriteLine($"  the caller went away: {gone.Message}");
        }
    }

    /// <summary>
    /// Icon names use the game's index in the full list, not its place in the reply, so they still
    /// match IconIndex when a game is left out: without game 1 the names are 0.png, 2.png and
    /// 3.png. The caller joins "url" and "ic" to get an icon's address.
    /// </summary>
    private string ListFor(string appId)
    {
        var list = new JsonArray();
        for (int i = 0; i < ListedGame.All.Count; i++)
        {
            ListedGame game = ListedGame.All[i];
            // An id that matches no game leaves nothing out, so the whole list is sent.
            if (game.Id != appId)
            {
                list.Add(new JsonObject { ["nm"] = game.Name, ["ds"] = game.Description, ["ic"] = $"{i.ToString(CultureInfo.InvariantCulture)}.png", ["id"] = game.Id });
            }
        }

        return new JsonObject { ["url"] = Host + IconPath, ["list"] = list }.ToJsonString();
    }

    /// <summary>
    /// Finds the first "appId" field in a form body and decodes it: "a=1&amp;appId=x%2Ey" gives
    /// "x.y". Without such a field the result is an empty string.
    /// </summary>
    private static string ReadAppId(HttpListenerRequest request)
    {
        byte[] body = new byte[MaxFormBytes];
        int length = 0;
        int read;
        // One read may return only part of the body, so it repeats until the stream ends or the
        // buffer is full; bytes past 4096 are ignored.
        while (length < body.Length && (read = request.InputStream.Read(body, length, body.Length - length)) > 0)
        {
            length += read;
        }

        foreach (string field in Encoding.UTF8.GetString(body, 0, length).Split('&'))
        {
            // Splits at the first "=" only, so a value may itself contain that sign.
            string[] pair = field.Split('=', 2);
            if (pair.Length == 2 && WebUtility.UrlDecode(pair[0]) == "appId")
            {
                return WebUtility.UrlDecode(pair[1]);
            }
        }

        return "";
    }

    /// <summary>
    /// Turns "/icons/2.png" into 2, and returns null for what is not a listed icon, which
    /// AnswerAsync answers with a 404.
    /// </summary>
    private static int? IconIndex(string path)
    {
        if (!path.StartsWith(IconPath, StringComparison.Ordinal) || !path.EndsWith(".png", StringComparison.Ordinal))
        {
            return null;
        }

        // The prefix ends in a slash and the suffix has none, so they cannot overlap and the range
        // is valid; "/icons/.png" leaves an empty text, which fails to parse.
        string number = path[IconPath.Length..^".png".Length];
        // Digits only, so no negative number gets through and the upper bound is the only one to
        // check.
        return int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int index) && index < ListedGame.All.Count ? index : null;
    }

    private static async Task ReplyAsync(HttpListenerResponse response, int status, string type, byte[] body)
    {
        // Status, type and length have to be set before the body is written, because the first
        // write sends the headers.
        response.StatusCode = status;
        response.ContentType = type;
        response.ContentLength64 = body.Length;
        await response.OutputStream.WriteAsync(body).ConfigureAwait(false);
        // Completes the reply; it is not reached when the write fails, and the exception goes to
        // AnswerAsync.
        response.Close();
    }
}
