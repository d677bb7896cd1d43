/*
 * Tests the flat list of draw items that the user interface collects from its canvases, and the
 * pointer lookup that must agree with it. Items come in drawing order, with group alpha, clip and
 * mirroring already worked out, so a later item lies on top. The tests build controls around the
 * centre of a 1920 by 1080 screen, at (960, 540), and collect the list only once the hierarchy is
 * complete.
 */
using System.Numerics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Tests.UI;

public sealed class DrawListTests
{
    [Fact]
    public void ControlsDrawInHierarchyOrderWithGroupAlphaAndClipsAppliedAndHiddenOnesLeftOut()
    {
        var world = new UiWorld(1920, 1080);
        SceneObject back = world.Control("Back", Vector2.Zero, new Vector2(1000f, 800f));
        back.Add(new Image { Color = new Color(255, 255, 255, 200) });
        SceneObject fading = world.Control("Fading", Vector2.Zero, new Vector2(600f, 400f));
        fading.Add<CanvasGroup>().Alpha = 0.5f;
        fading.Add<Image>();
        // Alphas of nested groups multiply: Fading gives 255 * 0.5, rounded to 128, and Inner
        // gives 255 * 0.25, rounded to 64.
        SceneObject inner = world.Control("Inner", Vector2.Zero, new Vector2(400f, 200f), fading);
        inner.Add<CanvasGroup>().Alpha = 0.5f;
        inner.Add<ClipRect>();
        inner.Add<Label>();
        world.Control("Clipped", new Vector2(300f, 0f), new Vector2(400f, 100f), inner).Add<Image>();
        // Two ways of being left out are covered: an inactive object here, and a disabled graphic
        // on Later below.
        world.Control("Hidden", Vector2.Zero, new Vector2(50f, 50f), inner).Add<Image>().Owner.SetActive(false);
        SceneObject later = world.Control("Later", Vector2.Zero, new Vector2(10f, 10f));
        later.Add<Image>().Enabled = false;
        var items = new List<UiDrawItem>();

        UserInterface.Of(world.Scene).CollectDrawList(items);

        Assert.Equal(["Back", "Fading", "Inner", "Clipped"], items.Select(item => item.Graphic.Owner.Name));
        Assert.Equal([200, 128, 64, 64], items.Select(item => (int)item.Color.A));
        // A clip applies to the children of its control, not to the control's own graphic, so
        // Inner itself has none. Inner is 400 by 200 about the centre, hence the left edge 960 -
        // 200 = 760 and the top 540 - 100 = 440.
        Assert.Equal([null, null, null, new RectangleF(760f, 440f, 400f, 200f)], items.Select(item => item.Clip));
        Assert.Equal(new RectangleF(1060f, 490f, 400f, 100f), items[3].ScreenRect);
        // The point is inside the item's rectangle, which runs from 1060 to 1460, but beyond the
        // clip's right edge at 1160. The next point, at 1100, is inside both.
        Assert.False(items[3].Covers(new Vector2(1300f, 540f)));
        Assert.True(items[3].Covers(new Vector2(1100f, 540f)));
    }

    [Fact]
    public void ANegativeHorizontalScaleMirrorsAControlAndItsChildrenAboutItsPivotAndASecondOneUndoesTheFlip()
    {
        var world = new UiWorld(1920, 1080);
        SceneObject plain = world.Control("Plain", new Vector2(-600f, 0f), new Vector2(100f, 100f));
        plain.Add<Image>();
        SceneObject arrow = world.Control("Arrow", Vector2.Zero, new Vector2(200f, 100f));
        arrow.Add<Image>();
        arrow.Transform.LocalScale = new Vector2(-1f, 1f);
        SceneObject side = world.Control("Side", new Vector2(150f, 0f), new Vector2(50f, 50f), arrow);
        side.Add<Label>();
        SceneObject back = world.Control("Back", Vector2.Zero, new Vector2(20f, 20f), side);
        back.Add<Image>();
        // Only the sign of the scale is used: Back keeps its width of 20, so its left edge is 810
        // - 10 = 800.
        back.Transform.LocalScale = new Vector2(-2f, 1f);
        var items = new List<UiDrawItem>();

        UserInterface.Of(world.Scene).CollectDrawList(items);

        Assert.Equal(["Plain", "Arrow", "Side", "Back"], items.Select(item => item.Graphic.Owner.Name));
        Assert.Equal([false, true, true, false], items.Select(item => item.MirroredX));
        // Side is offset by 150, but its mirrored parent turns that to the left: 960 - 150 = 810,
        // less half its width of 50 gives 785.
        Assert.Equal([310f, 860f, 785f, 800f], items.Select(item => item.ScreenRect.X));
        Assert.Equal(new RectangleF(785f, 515f, 50f, 50f), items[2].ScreenRect);
    }
    [Fact]
    public void ThePointerTargetIsTheLastItemOfTheDrawListThatTakesThePointerAndCoversIt()
    {
        var world = new UiWorld(1920, 1080);
        SceneObject parent = world.Control("Parent", new Vector2(-300f, 0f), new Vector2(600f, 600f));
        parent.Add<Image>();
        world.Control("Child", new Vector2(100f, 0f), new Vector2(200f, 200f), parent).Add<Image>();
        world.Control("LaterSibling", new Vector2(-100f, 0f), new Vector2(200f, 200f)).Add<Image>();
        SceneObject passThrough = world.Control("PassThrough", new Vector2(-300f, 200f), new Vector2(300f, 300f));
        passThrough.Add<CanvasGroup>().BlocksPointer = false;
        passThrough.Add<Image>();
        world.Control("UnderPassThrough", Vector2.Zero, new Vector2(100f, 100f), passThrough).Add<Image>();
        SceneObject clipped = world.Control("Clip", new Vector2(400f, 0f), new Vector2(200f, 200f));
        clipped.Add<ClipRect>();
        // Spans 1360 to 1660 across, while the clip ends at 1460, so only its first 100 units can
        // take the pointer.
        world.Control("StickingOut", new Vector2(150f, 0f), new Vector2(300f, 100f), clipped).Add<Image>();
        world.Control("Caption", new Vector2(400f, 0f), new Vector2(400f, 50f)).Add<Label>();
        SceneObject mirrored = world.Control("Mirrored", new Vector2(600f, -300f), new Vector2(200f, 100f));
        mirrored.Add<Image>();
        mirrored.Transform.LocalScale = new Vector2(-1f, 1f);
        world.Control("MirroredChild", new Vector2(80f, 0f), new Vector2(60f, 60f), mirrored).Add<Image>();
        Canvas front = world.Scene.Create("Front").Add<Canvas>();
        // The banner's canvas sorts above the main one, so the banner must win wherever the two
        // overlap.
        front.SortOrder = 1;
        SceneObject banner = world.Scene.Create("Banner", front.Owner);
        banner.Add<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -100f), new Vector2(1200f, 100f));
        banner.Add<Image>();
        world.Canvas.SortOrder = 0;
        UserInterface ui = UserInterface.Of(world.Scene);
        var items = new List<UiDrawItem>();
        ui.CollectDrawList(items);

        int hits = 0;
        for (float x = 0f; x <= 1920f; x += 25f)
        {
            for (float y = 0f; y <= 1080f; y += 25f)
            {
                var at = new Vector2(x, y);
                // The draw list serves as the reference: the last match is the one drawn on top.
                // Where nothing matches, the default item has a null Graphic.
                Graphic? expected = items.LastOrDefault(item => item.TakesPointer && item.Covers(at)).Graphic;
                Assert.True(expected == ui.PointerTargetAt(at), $"at {at}: expected {expected?.Owner.Name ?? "nothing"}, got {ui.PointerTargetAt(at)?.Owner.Name ?? "nothing"}");
                hits += expected is null ? 0 : 1;
            }
        }

        // Parent, Child, LaterSibling, StickingOut, Mirrored, MirroredChild and Banner. The
        // caption and the two images under the pass-through group do not count.
        Assert.Equal(7, items.Count(item => item.TakesPointer));
        // Guards the comparison above from passing on empty space alone: of the 77 * 44 = 3388
        // points, a fair share must hit something and many must miss.
        Assert.InRange(hits, 500, 2000);
    }
}
