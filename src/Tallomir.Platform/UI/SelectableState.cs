namespace Tallomir.Platform.UI;

/// <summary>The look a button or slider shows now.</summary>
public enum SelectableState
{
    Normal,

    /// <summary>The pointer is over it and nothing else is pressed.</summary>
    Hover,

    /// <summary>The press began on it and the pointer is still over it.</summary>
    Pressed,

    /// <summary>It is not interactable (itself or through a canvas group).</summary>
    Disabled,
}
