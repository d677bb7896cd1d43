using Tallomir.Platform.Rendering;
using Tallomir.Platform.Timing;

namespace Tallomir.Game.Promo;

/// <summary>
/// Loads one icon off the main thread and hands the picture back on it: from the cache file when
/// the mode allows and the file holds a picture, else downloaded (within the time-out) and, unless
/// the mode is <see cref="IconCacheMode.NoCache"/>, written to the cache. The callback gets null
/// when nothing could be loaded; it runs once, through the main-thread queue.
/// </summary>
public sealed class IconLoader(IPromoHttp http, IconCache? cache, MainThreadQueue mainThread)
{
    /// <summary>How long one icon download may take.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    /// <summary>How many icons were downloaded (not read from the cache) by this loader.</summary>
    public int Downloads => downloads;

    private int downloads;

    /// <summary>Starts loading <paramref name="address"/> into <paramref name="fileName"/> of <paramref name="folderName"/>; <paramref name="done"/> gets the picture (or null) and <paramref name="index"/>.</summary>
    public void Load(int index, Uri address, string fileName, string folderName, IconCacheMode mode, Action<Texture?, int> done, CancellationToken cancel)
    {
        ArgumentNullException.ThrowIfNull(done);
        string? file = mode == IconCacheMode.NoCache ? null : cache?.FileOf(folderName, fileName);
        _ = Task.Run(async () =>
        {
            Texture? picture = await LoadAsync(address, fileName, file, mode, cancel).ConfigureAwait(false);
            mainThread.Post(() => done(picture, index));
        }, CancellationToken.None);
    }

    private async Task<Texture?> LoadAsync(Uri address, string name, string? file, IconCacheMode mode, CancellationToken cancel)
    {
        if (mode == IconCacheMode.UseCached && file is not null && ReadCached(file, name) is { } cached)
        {
            return cached;
        }

        try
        {
            Interlocked.Increment(ref downloads);
            byte[] bytes = await http.GetBytesAsync(address, Timeout, cancel).ConfigureAwait(false);
            if (!PngIcon.TryDecode(bytes, "PromoIcon" + name, out Texture? picture))
            {
                return null;
            }

            if (file is not null)
            {
                Keep(file, bytes);
            }

            return picture;
        }
        catch (Exception failed) when (failed is HttpRequestException or OperationCanceledException or InvalidDataException)
        {
            return null;
        }
    }

    // A cache that cannot be written costs a download next time, nothing more.
    private static void Keep(string file, byte[] bytes)
    {
        try
        {
            IconCache.Write(file, bytes);
        }
        catch (Exception unwritable) when (unwritable is IOException or UnauthorizedAccessException)
        {
            return;
        }
    }

    private static Texture? ReadCached(string file, string name)
    {
        try
        {
            return File.Exists(file) && PngIcon.TryDecode(File.ReadAllBytes(file), "PromoIcon" + name, out Texture? picture) ? picture : null;
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
