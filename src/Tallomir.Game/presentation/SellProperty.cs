using Tallomir.Platform.Animation;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Presentation;

/// <summary>A shell that opens and closes: the triggers "Open" and "Close" on <see cref="ShellAnim"/>.</summary>
public sealed class SellProperty : Behaviour
{
    public Animator? ShellAnim;

    public void OpenShell() => ShellAnim?.SetTrigger("Open");

    public void CloseShell() => ShellAnim?.SetTrigger("Close");
}
