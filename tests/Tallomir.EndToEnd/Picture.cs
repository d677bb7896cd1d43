using StbImageSharp;

namespace Tallomir.EndToEnd;

/// <summary>A PNG file decoded to RGB, with what the tests ask of it.</summary>
internal sealed class Picture
{
    private Picture(ImageResult image) => Image = image;

    public ImageResult Image { get; }

    public int Width => Image.Width;

    public int Height => Image.Height;

    public static Picture Load(string path) => new(ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue));

    /// <summary>How many different colours the picture holds.</summary>
    public int CountColours()
    {
        var colours = new HashSet<int>();
        byte[] rgb = Image.Data;
        for (int i = 0; i + 2 < rgb.Length; i += 3)
        {
            colours.Add(rgb[i] << 16 | rgb[i + 1] << 8 | rgb[i + 2]);
        }

        return colours.Count;
    }
}
