using Tallomir.Platform.Gui;
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.Scenes;

/// <summary>The scene skips callbacks a type never declared; one declared further up the chain still runs (the headless backend runs a GUI pass every frame).</summary>
public sealed class InheritedCallbackTests
{
    [Fact]
    public void FrameTickAndGuiCallbacksDeclaredOnABaseClassRunForItsSubclass()
    {
        var world = new TestWorld();
        var counter = world.Scene.Create("Counter").Add<DerivedCounter>();

        world.StepSeconds(0.1f);

        Assert.Equal(6, counter.Frames);
        Assert.Equal(5, counter.Ticks);
        Assert.Equal(6, counter.GuiPasses);
    }

    private class CountingBase : Behaviour
    {
        public int Frames { get; private set; }

        public int Ticks { get; private set; }

        public int GuiPasses { get; private set; }

        protected override void OnFrame() => Frames++;

        protected override void OnPhysicsTick() => Ticks++;

        protected override void OnGui(IImmediateGui gui) => GuiPasses++;
    }

    private sealed class DerivedCounter : CountingBase
    {
        protected override void OnCreate()
        {
        }
    }
}
