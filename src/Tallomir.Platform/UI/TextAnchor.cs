namespace Tallomir.Platform.UI;

/// <summary>Where a label's text block sits in its rectangle: vertically upper, middle or lower, and each line left, centre or right.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
