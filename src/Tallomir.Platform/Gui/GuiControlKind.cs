namespace Tallomir.Platform.Gui;

/// <summary>What a control declared in a GUI pass is.</summary>
public enum GuiControlKind
{
    Window,
    DragArea,
    ScrollView,
    Label,
    Button,
    Toggle,
}
