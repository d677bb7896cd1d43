namespace Tallomir.Game.Promo;

/// <summary>
/// <see cref="IPromoHttp"/> over one shared <see cref="HttpClient"/> with a 10 s time-out. Redirects
/// are not followed (an icon must come from where the checked address says), and a body is read
/// only up to its limit: a longer one fails the call rather than filling memory.
/// </summary>
public sealed class HttpPromoClient : IPromoHttp
{
    /// <summary>The longest reply of the service, in bytes.</summary>
    public const int MaxReplyBytes = 256 * 1024;

    /// <summary>The largest icon file, in bytes.</summary>
    public const int MaxIconBytes = 512 * 1024;

    /// <summary>How long one request may take, end to end.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    private static readonly HttpClient Shared = new(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = Timeout };

    /// <summary>The one client of the process.</summary>
    public static HttpPromoClient Instance { get; } = new();

    public async Task<string> PostFormAsync(Uri address, IReadOnlyList<KeyValuePair<string, string>> fields, CancellationToken cancel)
    {
        using var form = new FormUrlEncodedContent(fields);
        using HttpResponseMessage reply = await Shared.PostAsync(address, form, cancel).ConfigureAwait(false);
        reply.EnsureSuccessStatusCode();
        byte[] body = await ReadLimited(reply.Content, MaxReplyBytes, cancel).ConfigureAwait(false);
        return System.Text.Encoding.UTF8.GetString(body);
    }

    public async Task<byte[]> GetBytesAsync(Uri address, TimeSpan timeout, CancellationToken cancel)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        deadline.CancelAfter(timeout);
        using HttpResponseMessage reply = await Shared.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
        reply.EnsureSuccessStatusCode();
        return await ReadLimited(reply.Content, MaxIconBytes, deadline.Token).ConfigureAwait(false);
    }

    private static async Task<byte[]> ReadLimited(HttpContent content, int limit, CancellationToken cancel)
    {
        if (content.Headers.ContentLength > limit)
        {
            throw new InvalidDataException($"the body of {content.Headers.ContentLength} bytes is over the limit of {limit}");
        }

        await using Stream body = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var kept = new MemoryStream();
        byte[] chunk = new byte[16 * 1024];
        int read;
        while ((read = await body.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (kept.Length + read > limit)
            {
                throw new InvalidDataException($"the body is over the limit of {limit} bytes");
            }

            kept.Write(chunk, 0, read);
        }

        return kept.ToArray();
    }
}
