using System.Numerics;
using Tallomir.Platform.App;

namespace Tallomir.Tests.Desktop;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)] // exactly 16:9: no bars
    [InlineData(1920, 720, 320, 0, 1280, 720)] // too wide: bars left and right
    [InlineData(1280, 1024, 0, 152, 1280, 720)] // too tall: bars top and bottom
    [InlineData(1000, 720, 0, 78, 1000, 563)] // 562.5 rounds up; the odd bar pixel goes to the bottom
    [InlineData(1281, 720, 0, 0, 1280, 720)] // one spare column: the whole bar is on the right
    [InlineData(0, 0, 0, 0, 1, 1)] // a minimised window still has a picture
    public void FitsTheLargestCentredPicture(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        Assert.Equal(new Letterbox(x, y, width, height), Letterbox.Fit(windowWidth, windowHeight));
    }

    [Fact]
    public void PictureTouchesTwoSidesAndKeepsItsAspectForEveryWindow()
    {
        for (int windowWidth = 640; windowWidth <= 2000; windowWidth += 37)
        {
            for (int windowHeight = 360; windowHeight <= 1400; windowHeight += 29)
            {
                Letterbox box = Letterbox.Fit(windowWidth, windowHeight);

                Assert.True(box.Width == windowWidth || box.Height == windowHeight);
                Assert.InRange(box.X + box.Width, 1, windowWidth);
                Assert.InRange(box.Y + box.Height, 1, windowHeight);
                Assert.InRange(windowWidth - box.Width - 2 * box.X, 0, 1);
                Assert.InRange(windowHeight - box.Height - 2 * box.Y, 0, 1);
                Assert.InRange(box.Width - box.Height * 16f / 9f, -1f, 1f);
            }
        }
    }

    [Fact]
    public void MapsWindowPointsIntoThePicture()
    {
        Letterbox box = Letterbox.Fit(1920, 720);

        Assert.Equal(new Vector2(0, 0), box.WindowToPicture(new Vector2(320, 0)));
        Assert.Equal(new Vector2(-20, 719), box.WindowToPicture(new Vector2(300, 719)));
    }

    [Fact]
    public void RejectsAnEmptyAspect()
    {
        Assert.Throws<ArgumentException>(() => Letterbox.Fit(1280, 720, 16, 0));
    }
}
