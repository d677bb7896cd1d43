using System.Numerics;
using Tallomir.Platform.App.Scripting;
using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.UI;

/// <summary>
/// Finds a script's <c>click NAME</c> among the UI's controls: the first object in order of making
/// named NAME that has a rectangle on a shown canvas, is active in the hierarchy, and whose centre
/// is not clipped away (by a scroll view's viewport, say). Answers the centre of its screen
/// rectangle, in pixels.
/// </summary>
public sealed class UiControlLocator : IControlLocator
{
    public Vector2? FindScreenCentre(Scene scene, string name)
    {
        foreach (SceneObject candidate in scene.Objects)
        {
            if (candidate.Name != name || !candidate.ActiveInHierarchy || candidate.IsDestroyed)
            {
                continue;
            }

            if (candidate.Get<UiRect>() is not { } rect || rect.Canvas is not { IsActiveAndEnabled: true })
            {
                continue;
            }

            Vector2 centre = rect.ScreenRect.Center;
            if (!IsClippedAway(candidate, centre))
            {
                return centre;
            }
        }

        return null;
    }

    private static bool IsClippedAway(SceneObject control, Vector2 centre)
    {
        for (SceneObject? up = control.Parent; up is not null; up = up.Parent)
        {
            if (up.Get<ClipRect>() is { Enabled: true } && up.Get<UiRect>() is { } clip && !clip.ScreenRect.Contains(centre))
            {
                return true;
            }
        }

        return false;
    }
}
