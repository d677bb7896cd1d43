using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tallomir.Tests.Promo;

/// <summary>
/// A real HTTP server on 127.0.0.1 and a free port for the more-games tests: it records every
/// request (method, path, form body) and answers each with what <see cref="Answer"/> says.
/// </summary>
internal sealed class PromoTestServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Task serving;

    public PromoTestServer()
    {
        int port = FreePort();
        Host = $"http://127.0.0.1:{port}";
        listener.Prefixes.Add(Host + "/");
        listener.Start();
        serving = Task.Run(ServeAsync);
    }

    /// <summary>What a request gets: status, content type and body; a null answer never replies.</summary>
    public Func<string, (int Status, string Type, byte[] Body)?> Answer { get; set; } = _ => (404, "text/plain", []);

    public string Host { get; }

    public ConcurrentQueue<(string Method, string Path, string Body)> Requests { get; } = new();

    public int CountOf(string path) => Requests.Count(request => request.Path == path);

    /// <summary>Answers the list endpoint with <paramref name="reply"/> and icon paths with <paramref name="icon"/> (404 when null).</summary>
    public void Serve(string reply, byte[]? icon = null) =>
        Answer = path => path.EndsWith(".php", StringComparison.Ordinal)
            ? (200, "application/json", Encoding.UTF8.GetBytes(reply))
            : icon is null ? (404, "text/plain", []) : (200, "image/png", icon);

    public void Dispose()
    {
        listener.Close();
        serving.Wait(TimeSpan.FromSeconds(5));
    }

    /// <summary>A port on 127.0.0.1 that nothing listens on now.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task ServeAsync()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception stopped) when (stopped is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            _ = Task.Run(() => Reply(context));
        }
    }

    private void Reply(HttpListenerContext context)
    {
        try
        {
            string body = new StreamReader(context.Request.InputStream).ReadToEnd();
            string path = context.Request.Url!.AbsolutePath;
            Requests.Enqueue((context.Request.HttpMethod, path, body));
            if (Answer(path) is not { } answer)
            {
                return;
            }

            context.Response.StatusCode = answer.Status;
            context.Response.ContentType = answer.Type;
            context.Response.ContentLength64 = answer.Body.Length;
            context.Response.OutputStream.Write(answer.Body);
            context.Response.Close();
        }
        catch (Exception gone) when (gone is HttpListenerException or IOException or ObjectDisposedException)
        {
            // The game gave up on the request; nothing to answer.
        }
    }
}
