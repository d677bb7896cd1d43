/*
 * Samples single pixels of the title logo to check that its parts keep their colours and that
 * making it does not paint it. The coordinates are tied to the present layout, so moving or
 * resizing the lettering means choosing them again.
 */
using Tallomir.Game.Art;
using Tallomir.Platform.Rendering;

namespace Tallomir.Tests.Rendering;

public sealed class TitleLogoTests
{
    /// <summary>
    /// Shared by the pixel tests so the logo is painted once. The test for an unpainted logo makes
    /// its own, as this one may have been read already.
    /// </summary>
    private static readonly Lazy<Texture> Logo = new(() => TitleLogoPainter.Paint().Texture);

    public static TheoryData<string, int, int> Places => new()
    {
        { "clear", 1, 1 },
        { "clear", TitleLogoPainter.Width - 2, TitleLogoPainter.Height - 2 },
        { "outline", 191, 200 },
        { "fill", 220, 200 },
        { "fill", 704, 190 },
        { "arrow head", 40, 199 },
    };

    [Fact]
    public void TheLogoIsMadeWithoutBeingPainted() => Assert.False(TitleLogoPainter.Paint().Texture.IsPainted);

    [Theory]
    [MemberData(nameof(Places))]
    public void EachPartOfTheLogoHasItsOwnColour(string part, int x, int y)
    {
        Color pixel = Logo.Value.GetPixel(x, y);

        switch (part)
        {
            case "clear":
                Assert.Equal(0, pixel.A);
                break;
            case "outline":
                Assert.Equal(Palette.Ink, pixel);
                break;
            case "fill":
                Assert.Equal(255, pixel.A);
                Assert.True(pixel.R > 230 && pixel.B < 140, $"{pixel} is not the warm fill");
                break;
            default:
                Assert.Equal(255, pixel.A);
                // Red and blue nearly equal, or blue slightly ahead, means a neutral to cool grey
                // and not the warm fill.
                Assert.InRange(pixel.R - pixel.B, -30, 10);
                break;
        }
    }

    [Fact]
    public void TheLettersRunFromGoldAtTheTopToCoralAtTheBottom()
    {
        // Both points share a column, so height alone separates them.
        Color top = Logo.Value.GetPixel(528, 110), bottom = Logo.Value.GetPixel(528, 290);

        Assert.Equal((255, 255), (top.A, bottom.A));
        Assert.True(top.G > bottom.G + 40, $"top {top}, bottom {bottom}");
    }
}
