/*
 * Checks when a texture's pixels come into being: the size is known at construction, the painter
 * function runs at the first read, and its result is shared until it is released. Counters inside
 * the painters show how often they ran. The last test holds the game's own painters to the same
 * rule.
 */
using Tallomir.Game.Art;
using Tallomir.Game.Effects;
using Tallomir.Platform.Rendering;

namespace Tallomir.Tests.Rendering;

public sealed class PaintedTextureTests
{
    [Fact]
    public void APaintedTextureKnowsItsSizeAtOncePaintsOnFirstUseAndOnceForManyThreads()
    {
        int paintings = 0;
        var texture = new Texture("Painted", 2, 3, () =>
        {
            Interlocked.Increment(ref paintings);
            // Keeps the first painting open long enough for other readers to arrive, so a missing
            // lock is likely to show as a second painting.
            Thread.Sleep(20);
            return new byte[2 * 3 * 4];
        });

        Assert.Equal((2, 3), (texture.Width, texture.Height));
        Assert.False(texture.IsPainted);
        Assert.Equal(0, paintings);

        byte[][] seen = [.. Enumerable.Range(0, 8).AsParallel().Select(_ => texture.Pixels)];

        Assert.Equal(1, paintings);
        Assert.True(texture.IsPainted);
        Assert.All(seen, pixels => Assert.Same(seen[0], pixels));
    }

    [Fact]
    public void ReleasedPaintedPixelsArePaintedAgainOnTheNextReadAndGivenPixelsAreKept()
    {
        int paintings = 0;
        // The red byte carries the number of the painting, so reading 2 after the release proves
        // that the painter ran again.
        var painted = new Texture("Painted", 1, 1, () => [(byte)Interlocked.Increment(ref paintings), 0, 0, 255]);
        byte[] given = [9, 8, 7, 255];
        var kept = new Texture("Given", 1, 1, given);

        // Nothing is painted yet, so there is nothing to release, and asking must not start the
        // painter.
        Assert.False(painted.ReleasePixels());
        Assert.Equal(0, paintings);
        byte[] first = painted.Pixels;
        Assert.True(painted.ReleasePixels());

        Assert.False(painted.IsPainted);
        Assert.Equal(2, painted.GetPixel(0, 0).R);
        Assert.NotSame(first, painted.Pixels);
        // Given pixels have no painter to make them again, so the release is refused and the same
        // array stays.
        Assert.False(kept.ReleasePixels());
        Assert.Same(given, kept.Pixels);
    }

    [Fact]
    public void APainterThatMakesTheWrongNumberOfBytesIsReportedWhenThePixelsAreNeeded()
    {
        // A 4 by 4 texture needs 64 bytes, but construction succeeds with this painter because it
        // has not run yet.
        var texture = new Texture("Short", 4, 4, () => new byte[15]);

        var failure = Assert.Throws<ArgumentException>(() => texture.Pixels);
        Assert.Contains("Short", failure.Message);
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(4, -1)]
    public void ATextureOfNoPixelsIsRefused(int width, int height) =>
        Assert.Throws<ArgumentException>(() => new Texture("Empty", width, height, () => []));

    [Fact]
    public void TheGamesPaintersMakeTheirPicturesWithoutPaintingThem()
    {
        Texture[] made =
        [
            BackdropPainter.Lagoon().Texture, BackdropPainter.Reef().Texture, BackdropPainter.Deep().Texture,
            BlastPainter.Burst().Texture, BowPainter.Paint().Texture, BowPainter.Arrow(BowPainter.ArrowLook.Blast, 0f).Texture,
            BasketPainter.Front().Texture, IconPainter.Coin().Texture, PowerIconPainter.Ice().Texture,
            PlainFishPainter.Snapper().Sprite.Texture, SpecialFishPainter.Spoiler().Sprite.Texture, FishBonesPainter.Bones().Texture,
            new UiSkin().Ring.Texture, WaterPatterns.Displacement(), WaterPatterns.Light(),
        ];

        Assert.All(made, texture => Assert.False(texture.IsPainted, texture.Name));
        // Every fourth byte is an alpha, and one above zero shows the picture is not blank.
        // Reading the pixels paints them, so the check above has to come first.
        Assert.All(made, texture => Assert.Contains(texture.Pixels.Where((_, i) => i % 4 == 3), alpha => alpha > 0));
    }
}
