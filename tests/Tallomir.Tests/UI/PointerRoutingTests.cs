/*
 * Follows presses and clicks from a screen position to whatever should receive them. The first two
 * tests use overlapping or neighbouring buttons that add their name to a shared list, so the list
 * shows who was clicked. The last puts a panel over a collider in the world and counts the presses
 * that get through to it. UiWorld supplies the scene, the canvas and the simulated pointer.
 */
using System.Numerics;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Tests.UI;

public sealed class PointerRoutingTests
{
    /// <summary>
    /// The changes fall into two kinds: those that take Top out of the pointer's way, so Bottom is
    /// clicked, and those that only make it unresponsive. In the second kind Top still catches the
    /// pointer and nothing is clicked.
    /// </summary>
    public enum TopChange
    {
        None,
        Hidden,
        ParentPanelHidden,
        NotInteractable,
        GroupNotInteractable,
        GroupLetsPointerThrough,
        ImageTakesNoPointer,
        OnCanvasSortedBelow,
    }

    [Theory]
    [InlineData(TopChange.None, "Top")]
    [InlineData(TopChange.Hidden, "Bottom")]
    [InlineData(TopChange.ParentPanelHidden, "Bottom")]
    [InlineData(TopChange.NotInteractable, null)]
    [InlineData(TopChange.GroupNotInteractable, null)]
    [InlineData(TopChange.GroupLetsPointerThrough, "Bottom")]
    [InlineData(TopChange.ImageTakesNoPointer, "Bottom")]
    [InlineData(TopChange.OnCanvasSortedBelow, "Bottom")]
    public void AClickGoesToTheTopMostShownControlUnderThePointer(TopChange change, string? expected)
    {
        var world = new UiWorld();
        var clicks = new List<string>();
        world.Button("Bottom", Vector2.Zero, new Vector2(300f, 200f), clicks);
        SceneObject panel = world.Control("Panel", new Vector2(50f, 0f), new Vector2(400f, 400f));
        // The panel's offset of 50 and the button's of -50 cancel out, so Top lies exactly over
        // Bottom at the canvas centre. The panel has no graphic and so does not catch the pointer
        // itself.
        Button top = world.Button("Top", new Vector2(-50f, 0f), new Vector2(300f, 200f), clicks, panel);
        switch (change)
        {
            case TopChange.Hidden: top.Owner.SetActive(false); break;
            case TopChange.ParentPanelHidden: panel.SetActive(false); break;
            case TopChange.NotInteractable: top.Interactable = false; break;
            case TopChange.GroupNotInteractable: panel.Add<CanvasGroup>().Interactable = false; break;
            case TopChange.GroupLetsPointerThrough: panel.Add<CanvasGroup>().BlocksPointer = false; break;
            // The button receives the pointer through its image, so switching that off is enough
            // to let clicks pass.
            case TopChange.ImageTakesNoPointer: top.Owner.Get<Image>()!.RaycastTarget = false; break;
            case TopChange.OnCanvasSortedBelow: MoveToNewCanvas(world, panel, sortOrder: -1); break;
        }

        world.Click(world.Canvas.CanvasToScreen(world.Canvas.Size / 2f));

        string[] wanted = expected is null ? [] : [expected];
        Assert.Equal(wanted, clicks);
    }

    [Theory]
    [InlineData("A", "A")]
    [InlineData("B", null)]
    [InlineData("Nowhere", null)]
    public void OnlyAReleaseOverThePressedButtonClicksIt(string releaseOver, string? expected)
    {
        var world = new UiWorld();
        // Clicks must work while the game is paused.
        world.Scene.Time.TimeScale = 0f;
        var clicks = new List<string>();
        Button a = world.Button("A", new Vector2(-300f, 0f), new Vector2(200f, 100f), clicks);
        Button b = world.Button("B", new Vector2(300f, 0f), new Vector2(200f, 100f), clicks);
        Vector2 release = releaseOver switch
        {
            "A" => UiWorld.CentreOf(a.Owner),
            "B" => UiWorld.CentreOf(b.Owner),
            _ => new Vector2(5f, 5f),
        };

        world.Press(UiWorld.CentreOf(a.Owner));
        world.MoveTo(release);
        // Neither the press nor the move may click; only the release can.
        Assert.Empty(clicks);
        world.Release(release);

        // B gets no click either, since the press did not begin on it.
        string[] wanted = expected is null ? [] : [expected];
        Assert.Equal(wanted, clicks);
    }

    private static void MoveToNewCanvas(UiWorld world, SceneObject panel, int sortOrder)
    {
        SceneObject lower = world.Scene.Create("LowerCanvas");
        lower.Add<Canvas>().SortOrder = sortOrder;
        // The panel keeps its local offset under the new canvas, so it still lies under the click
        // and only the sort order decides.
        panel.Transform.SetParent(lower.Transform, keepWorldPlacement: false);
    }

    public enum PanelState
    {
        None,
        Shown,
        Hidden,
        ShownWithoutPointer,
    }

    /// <summary>
    /// The case without a panel proves that the click point hits the collider, so the 0 for a shown
    /// panel can only come from the panel. A panel that is inactive or takes no pointer must not
    /// block.
    /// </summary>
    [Theory]
    [InlineData(PanelState.None, 1)]
    [InlineData(PanelState.Shown, 0)]
    [InlineData(PanelState.Hidden, 1)]
    [InlineData(PanelState.ShownWithoutPointer, 1)]
    public void AShownFullScreenPanelKeepsPressesFromTheWorld(PanelState state, int expectedWorldPresses)
    {
        var world = new UiWorld();
        SceneObject cameraObject = world.Scene.Create("Main Camera");
        world.Scene.MainCamera = cameraObject.Add<Camera>();
        SceneObject target = world.Scene.Create("Target");
        target.Add(new BoxCollider { Size = new Vector2(4f, 4f) });
        PressCounter counter = target.Add<PressCounter>();
        if (state != PanelState.None)
        {
            SceneObject panel = world.Scene.Create("Panel", world.Canvas.Owner);
            panel.Add<UiRect>().StretchToFill();
            // Visible in both shown cases, so drawing alone does not decide whether the press is
            // kept from the world.
            panel.Add(new Image { Color = new Color(0, 0, 0, 160), RaycastTarget = state != PanelState.ShownWithoutPointer });
            panel.SetActive(state != PanelState.Hidden);
        }

        world.Click(new Vector2(640f, 360f));

        Assert.Equal(expectedWorldPresses, counter.Presses);
    }

    /// <summary>
    /// Counts presses arriving at the object that also holds the collider.
    /// </summary>
    private sealed class PressCounter : Behaviour
    {
        public int Presses { get; private set; }

        protected override void OnPointerDown() => Presses++;
    }
}
