namespace Tallomir.Game.Debug;

/// <summary>The text of a GUI control and the tooltip shown while the pointer is over it.</summary>
public readonly record struct GuiLabel(string Text, string Tooltip);
