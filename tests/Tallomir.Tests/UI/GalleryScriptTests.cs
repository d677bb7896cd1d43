/*
 * Drives the gallery scene the way a scripted run does: a script names controls, a locator turns
 * the names into screen positions, and the app clicks there frame by frame. The locator is also
 * tested alone for which controls it finds.
 */
using Tallomir.Game.Content.Gallery;
using Tallomir.Platform.App;
using Tallomir.Platform.App.Scripting;
using Tallomir.Platform.UI;

namespace Tallomir.Tests.UI;

public sealed class GalleryScriptTests
{
    [Fact]
    public void AScriptClicksGalleryControlsByNameAndTheOpenPanelBlocksWhatIsUnderIt()
    {
        var app = new GameApp(new HeadlessBackend(), "UI Test", 1);
        // Added before the script plays, since the click lines name UI controls.
        app.ControlLocators.Add(new UiControlLocator());
        app.RegisterScene(GalleryScene.Index, GalleryScene.Build);
        app.LoadSceneNow(GalleryScene.Index);
        Script script = ScriptParser.Parse("gallery.script", """
            0.1 click CountButton
            0.3 click CountButton
            0.5 click DisabledButton
            0.7 click OpenPanelButton
            0.9 click CountButton
            1.1 click ClosePanelButton
            1.3 click CountButton
            1.5 click Row2
            1.7 quit
            """);
        ScriptPlayer.Attach(app, script);

        // With scene time stopped, the script and the controls must still run, or quit would never
        // be reached.
        app.Scene.Time.TimeScale = 0f;
        // Ends only through the script's quit line.
        while (!app.IsQuitting)
        {
            app.RunFrame();
        }

        // CountButton is clicked four times, but the click at 0.9 s falls while the panel is open
        // and must not count.
        Assert.Equal("3", app.Scene.FindByName("ClickCount")!.Get<Label>()!.Text);
        Assert.Equal("Picked: Row 2", app.Scene.FindByName("PickedRow")!.Get<Label>()!.Text);
        Assert.False(app.Scene.FindByName("ModalPanel")!.ActiveSelf);
        Assert.Equal(0, app.Log.Count(Tallomir.Platform.Logging.LogSeverity.Error));
    }

    /// <summary>
    /// ClosePanelButton belongs to the panel, which is closed when the scene starts, and an unknown
    /// name gives null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("Row1", true)]
    [InlineData("Row20", false)]
    [InlineData("ClosePanelButton", false)]
    [InlineData("CountButton", true)]
    [InlineData("NoSuchControl", false)]
    public void TheUiLocatorFindsOnlyControlsAPlayerCanSee(string name, bool found)
    {
        var app = new GameApp(new HeadlessBackend(), "UI Test", 1);
        app.RegisterScene(GalleryScene.Index, GalleryScene.Build);
        app.LoadSceneNow(GalleryScene.Index);
        app.RunFrame();

        Assert.Equal(found, new UiControlLocator().FindScreenCentre(app.Scene, name) is not null);
    }
}
