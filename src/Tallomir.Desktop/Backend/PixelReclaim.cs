using System.Runtime;
using Texture = Tallomir.Platform.Rendering.Texture;

namespace Tallomir.Desktop.Backend;

/// <summary>
/// Gives back the memory of painted pixels once the GPU holds their copies. Pictures are painted
/// ahead and live long enough to reach the large-object heap's oldest generation, which a game's
/// few allocations a frame never make the runtime collect; so after a run of uploads has ended
/// (a frame that uploaded nothing), one full collection that also compacts large objects returns
/// their pages to the system. Main thread only.
/// </summary>
internal sealed class PixelReclaim
{
    /// <summary>Released bytes worth a collection: a few large pictures.</summary>
    private const long CollectAfterBytes = 4L << 20;

    private long released;
    private bool uploadedThisFrame;

    /// <summary>Lets go of <paramref name="texture"/>'s painted pixels, which the GPU now holds.</summary>
    public void Uploaded(Texture texture)
    {
        if (texture.ReleasePixels())
        {
            released += (long)texture.Width * texture.Height * 4;
        }

        uploadedThisFrame = true;
    }

    /// <summary>Called once a frame, after drawing.</summary>
    public void FrameDrawn()
    {
        if (!uploadedThisFrame && released >= CollectAfterBytes)
        {
            released = 0;
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        }

        uploadedThisFrame = false;
    }
}
