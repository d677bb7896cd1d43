using System.Diagnostics;
using System.Globalization;
using Tallomir.Game;
using Tallomir.Platform.App;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Storage;
using Tallomir.Platform.UI;

namespace Tallomir.Bench.Startup;

/// <summary>
/// Run in a fresh process: builds the game scene on the headless backend, as the program's start
/// does, then paints every picture the scene shows on all cores, as the window does; prints the two
/// times in milliseconds and the number of textures the scene holds.
/// </summary>
internal static class SceneBuild
{
    public static void Run()
    {
        long started = Stopwatch.GetTimestamp();
        using var backend = new HeadlessBackend();
        var app = new GameApp(backend, GameLauncher.ProductName, 1);
        GameInstaller.Install(app, new MemorySettingsStore());
        app.LoadSceneNow(GameInstaller.FirstSceneIndex);
        double build = Stopwatch.GetElapsedTime(started).TotalMilliseconds;

        Texture[] textures = [.. TexturesOf(app)];
        started = Stopwatch.GetTimestamp();
        Parallel.ForEach(textures, texture => _ = texture.Pixels);
        double paint = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{build:F1} {paint:F1} {textures.Length}"));
    }

    /// <summary>Every texture a renderer or an image of the scene holds, shown or not.</summary>
    public static IEnumerable<Texture> TexturesOf(GameApp app)
    {
        var found = new HashSet<Texture>();
        foreach (var item in app.Scene.Objects)
        {
            foreach (var component in item.Components)
            {
                Texture? texture = component switch
                {
                    SpriteRenderer { Sprite: { } sprite } => sprite.Texture,
                    Image { Sprite: { } sprite } => sprite.Texture,
                    RawImage { Texture: { } raw } => raw,
                    _ => null,
                };
                if (texture is not null)
                {
                    found.Add(texture);
                }
            }
        }

        return found;
    }
}
