namespace Tallomir.Game.Content.Play;

/// <summary>One button of a row: its object's name, its caption, its look and what a click does.</summary>
internal readonly record struct RowButton(string Name, string Caption, ButtonLook Look, Action Click);
