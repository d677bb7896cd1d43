using System.Diagnostics.CodeAnalysis;
using StbImageSharp;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Promo;

/// <summary>Decodes icon files: PNG only, at most <see cref="MaxSide"/> pixels a side, into RGBA textures.</summary>
public static class PngIcon
{
    /// <summary>The widest and tallest icon accepted, in pixels.</summary>
    public const int MaxSide = 1024;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The picture in <paramref name="file"/>; false for anything that is not a whole PNG of a sane size.</summary>
    public static bool TryDecode(byte[] file, string name, [NotNullWhen(true)] out Texture? texture)
    {
        texture = null;
        if (file is null || !file.AsSpan().StartsWith(Signature))
        {
            return false;
        }

        try
        {
            using (var header = new MemoryStream(file, writable: false))
            {
                if (ImageInfo.FromStream(header) is not { } info || info.Width > MaxSide || info.Height > MaxSide)
                {
                    return false;
                }
            }

            ImageResult image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
            texture = new Texture(name, image.Width, image.Height, image.Data);
            return true;
        }
        catch (Exception broken) when (broken is not OutOfMemoryException)
        {
            // The decoder reports a damaged file with exceptions of several types.
            return false;
        }
    }
}
