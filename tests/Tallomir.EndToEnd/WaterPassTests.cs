namespace Tallomir.EndToEnd;

/// <summary>
/// The underwater pass in the real window: a screenshot with it and one taken with <c>--no-water</c>
/// differ in the water and agree above its surface and on the sand. The two runs' frames take real
/// time, so things that move are not where they were: the dry bands (picture fractions) are ones no
/// fish or bubble reaches in the aquarium scene, and the water band is the strip under the surface,
/// crossed by the still light rays, above the fish.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WaterPassTests(DisplayFixture display) : IDisposable
{
    private const int Tolerance = 3;

    private readonly string folder = Directory.CreateTempSubdirectory("tallomir-water-").FullName;

    [WindowFact]
    public void TheDistortionChangesThePictureWhereThereIsWaterAndNowhereElse()
    {
        Picture water = Shoot("water.png");
        Picture dry = Shoot("dry.png", "--no-water");

        Assert.Equal((water.Width, water.Height), (dry.Width, dry.Height));
        (double titleMean, int titleMost) = Difference(water, dry, 0f, 0.18f);
        (double sandMean, int sandMost) = Difference(water, dry, 0.925f, 1f);
        (double waterMean, _) = Difference(water, dry, 0.235f, 0.26f);
        Assert.True(titleMost <= Tolerance, $"above the water the pictures differ by up to {titleMost} (mean {titleMean:F2})");
        Assert.True(sandMost <= Tolerance, $"on the sand the pictures differ by up to {sandMost} (mean {sandMean:F2})");
        Assert.True(waterMean > 2.0, $"in the water the pictures differ by only {waterMean:F2} on average");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private Picture Shoot(string name, params string[] extra)
    {
        string[] args = ["--aquarium", "--screenshot", name, "--frames", "60", "--seed", "3", "--mute", "--data-dir", "data", .. extra];
        (int exitCode, string output) = DesktopProgram.RunInWindow(folder, display, () => { }, args);
        Assert.True(exitCode == 0, $"exit code {exitCode}; output:\n{output}");
        return Picture.Load(Path.Combine(folder, name));
    }

    // The mean and the largest per-channel difference over the rows from one fraction of the height to another.
    private static (double Mean, int Most) Difference(Picture a, Picture b, float fromRow, float toRow)
    {
        byte[] left = a.Image.Data, right = b.Image.Data;
        int rowBytes = a.Width * 3;
        int start = (int)(fromRow * a.Height) * rowBytes, end = (int)(toRow * a.Height) * rowBytes;
        long sum = 0;
        int most = 0;
        for (int i = start; i < end; i++)
        {
            int difference = Math.Abs(left[i] - right[i]);
            sum += difference;
            most = Math.Max(most, difference);
        }

        return (sum / (double)(end - start), most);
    }
}
