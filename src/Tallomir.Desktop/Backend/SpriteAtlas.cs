using System.Buffers;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Texture = Tallomir.Platform.Rendering.Texture;

namespace Tallomir.Desktop.Backend;

/// <summary>
/// Small sprite pictures packed side by side into shared GPU pages, so a run of sprites from
/// different pictures draws as one batch: raylib ends a batch at every texture switch, and each
/// batch costs the software rasteriser tens of microseconds. Every picture sits inside a border of
/// copies of its edge pixels, so filtering at its edges samples what a clamped texture of its own
/// would. Pictures that repeat, are too large, or find no room are left to their own textures.
/// A page is freed once every picture on it was let go of. A picture's painted pixels are let go of
/// once copied onto its page. Main thread only.
/// </summary>
internal sealed class SpriteAtlas(PixelReclaim reclaim)
{
    /// <summary>Side of a page in pixels: 4 MiB of RGBA.</summary>
    private const int PageSize = 1024;

    /// <summary>The largest side a picture may have to be packed.</summary>
    private const int MaxSide = 256;

    /// <summary>Edge pixels copied round each picture.</summary>
    private const int Border = 2;

    private const int MaxPages = 4;

    private readonly Dictionary<int, Placement> placements = [];
    private readonly List<Page> pages = [];

    /// <summary>The page holding <paramref name="texture"/> and where its top-left pixel is on it; false when it stays on its own texture.</summary>
    public bool TryGet(Texture texture, out Texture2D page, out Vector2 origin)
    {
        if (!placements.TryGetValue(texture.Id, out Placement placement))
        {
            placement = Place(texture);
            placements.Add(texture.Id, placement);
        }

        if (placement.Page is null || texture.IsUnloaded)
        {
            page = default;
            origin = default;
            return false;
        }

        page = placement.Page.Gpu;
        origin = placement.Origin;
        return true;
    }

    /// <summary>Forgets the pictures the game let go of and frees the pages left empty.</summary>
    public void FreeGone()
    {
        foreach ((int id, Placement placement) in placements)
        {
            if (placement.Texture.IsUnloaded)
            {
                placements.Remove(id);
                if (placement.Page is { } page && --page.Pictures == 0)
                {
                    UnloadTexture(page.Gpu);
                    pages.Remove(page);
                }
            }
        }
    }

    public void FreeAll()
    {
        foreach (Page page in pages)
        {
            UnloadTexture(page.Gpu);
        }

        pages.Clear();
        placements.Clear();
    }

    private Placement Place(Texture texture)
    {
        if (texture.Repeat || texture.IsUnloaded || texture.Width > MaxSide || texture.Height > MaxSide)
        {
            return new Placement(texture, null, default);
        }

        int width = texture.Width + (2 * Border), height = texture.Height + (2 * Border);
        Page? page = pages.LastOrDefault(candidate => candidate.Smooth == texture.Smooth && candidate.Fits(width, height));
        if (page is null)
        {
            if (pages.Count == MaxPages)
            {
                return new Placement(texture, null, default);
            }

            page = new Page(texture.Smooth);
            pages.Add(page);
        }

        (int x, int y) = page.Take(width, height);
        Upload(page.Gpu, texture, x, y);
        page.Pictures++;
        return new Placement(texture, page, new Vector2(x + Border, y + Border));
    }

    private unsafe void Upload(Texture2D gpu, Texture texture, int x, int y)
    {
        int width = texture.Width + (2 * Border), height = texture.Height + (2 * Border);
        int[] bordered = ArrayPool<int>.Shared.Rent(width * height);
        try
        {
            ReadOnlySpan<int> pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, int>(texture.Pixels);
            for (int row = 0; row < height; row++)
            {
                int fromRow = Math.Clamp(row - Border, 0, texture.Height - 1) * texture.Width;
                for (int column = 0; column < width; column++)
                {
                    bordered[(row * width) + column] = pixels[fromRow + Math.Clamp(column - Border, 0, texture.Width - 1)];
                }
            }

            fixed (int* data = bordered)
            {
                UpdateTextureRec(gpu, new Rectangle(x, y, width, height), data);
            }

            reclaim.Uploaded(texture);
        }
        finally
        {
            ArrayPool<int>.Shared.Return(bordered);
        }
    }

    private readonly record struct Placement(Texture Texture, Page? Page, Vector2 Origin);

    /// <summary>One GPU page filled shelf by shelf, left to right, top to bottom; space is never given back.</summary>
    private sealed class Page
    {
        private int shelfX;
        private int shelfY;
        private int shelfHeight;

        public Page(bool smooth)
        {
            Smooth = smooth;
            Image blank = GenImageColor(PageSize, PageSize, Raylib_cs.Color.Blank);
            Gpu = LoadTextureFromImage(blank);
            UnloadImage(blank);
            SetTextureFilter(Gpu, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            SetTextureWrap(Gpu, TextureWrap.Clamp);
        }

        public Texture2D Gpu { get; }

        public bool Smooth { get; }

        public int Pictures { get; set; }

        public bool Fits(int width, int height) =>
            shelfX + width <= PageSize ? shelfY + Math.Max(shelfHeight, height) <= PageSize : shelfY + shelfHeight + height <= PageSize;

        public (int X, int Y) Take(int width, int height)
        {
            if (shelfX + width > PageSize)
            {
                shelfY += shelfHeight;
                shelfX = 0;
                shelfHeight = 0;
            }

            (int X, int Y) spot = (shelfX, shelfY);
            shelfX += width;
            shelfHeight = Math.Max(shelfHeight, height);
            return spot;
        }
    }
}
