namespace Tallomir.Game.Promo;

/// <summary>
/// The HTTP the more-games panel needs. Both calls run off the main thread and fail with an
/// exception (<see cref="HttpRequestException"/>, <see cref="TaskCanceledException"/> on a time-out,
/// <see cref="InvalidDataException"/> for a body over its limit); a failed call leaves nothing behind.
/// </summary>
public interface IPromoHttp
{
    /// <summary>POSTs <paramref name="fields"/> URL-encoded as a form to <paramref name="address"/> and returns the reply body as text.</summary>
    Task<string> PostFormAsync(Uri address, IReadOnlyList<KeyValuePair<string, string>> fields, CancellationToken cancel);

    /// <summary>GETs <paramref name="address"/> and returns the body, giving up after <paramref name="timeout"/>.</summary>
    Task<byte[]> GetBytesAsync(Uri address, TimeSpan timeout, CancellationToken cancel);
}
