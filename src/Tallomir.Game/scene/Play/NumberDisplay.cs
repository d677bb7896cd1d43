using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Play;

/// <summary>Shows a live number (a coin balance, a stock count) on a label every frame while shown; the text changes only with the number.</summary>
public sealed class NumberDisplay : Behaviour
{
    public Label? Display { get; set; }

    public Func<int>? Read { get; set; }

    protected override void OnFirstFrame() => Refresh();

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        if (Display.IsPresent() && Read is not null)
        {
            Display.SetNumber(Read());
        }
    }
}
