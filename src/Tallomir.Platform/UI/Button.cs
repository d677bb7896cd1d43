using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.UI;

/// <summary>
/// A control that runs its click actions when a press that began on it is released over it. A press
/// released elsewhere, over another control, or turned into a scroll drag clicks nothing.
/// </summary>
public sealed class Button : Selectable
{
    /// <summary>The screen's main action: where the keyboard focus lands first when it has nowhere to be (<see cref="UiFocus"/>).</summary>
    public bool FocusFirst { get; set; }

    /// <summary>Run in order on every click; an exception in one is logged and the rest still run.</summary>
    public List<Action> ClickActions { get; } = [];

    public void AddClickAction(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        ClickActions.Add(action);
    }

    /// <summary>Clicks the button as a player would: nothing happens unless it is interactable.</summary>
    public void Click()
    {
        if (!IsInteractable)
        {
            return;
        }

        // By index and without a copy: an action added by an action runs in the same pass.
        for (int i = 0; i < ClickActions.Count; i++)
        {
            Action action = ClickActions[i];
            try
            {
                action();
            }
            catch (Exception exception)
            {
                Scene.Log.Exception(exception);
            }
        }
    }

    internal override void PointerUp(bool overThis)
    {
        if (overThis && Owner.IsPresent())
        {
            Click();
        }
    }
}
