using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Gallery;

/// <summary>Counts the clicks of the gallery's count button and shows the count on its label.</summary>
public sealed class ClickCounter : Behaviour
{
    public Label? Display { get; set; }

    public int Clicks { get; private set; }

    /// <summary>Bound to the count button.</summary>
    public void Count()
    {
        Clicks++;
        Display?.SetNumber(Clicks);
    }

    /// <summary>Bound to the reset button.</summary>
    public void ResetCount()
    {
        Clicks = 0;
        Display?.SetNumber(Clicks);
    }

    protected override void OnFirstFrame() => Display?.SetNumber(Clicks);
}
