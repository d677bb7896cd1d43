using Tallomir.Platform.Gui;
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.Gui;

/// <summary>A behaviour whose GUI pass declares whatever the test gives it.</summary>
internal sealed class GuiScript : Behaviour
{
    public Action<IImmediateGui> Declare { get; set; } = _ => { };

    protected override void OnGui(IImmediateGui gui) => Declare(gui);
}
