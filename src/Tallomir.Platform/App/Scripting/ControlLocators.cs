using System.Numerics;
using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.App.Scripting;

/// <summary>
/// The locators a script's clicks ask, newest first; the first answer wins. A
/// <see cref="SceneObjectLocator"/> is always asked last.
/// </summary>
public sealed class ControlLocators
{
    private readonly List<IControlLocator> locators = [new SceneObjectLocator()];

    /// <summary>Adds a locator asked before every one already there (the UI toolkit adds its own).</summary>
    public void Add(IControlLocator locator)
    {
        ArgumentNullException.ThrowIfNull(locator);
        locators.Insert(0, locator);
    }

    /// <summary>The first locator's answer for <paramref name="name"/>, in screen pixels, or null when none knows it.</summary>
    public Vector2? FindScreenCentre(Scene scene, string name)
    {
        foreach (IControlLocator locator in locators)
        {
            if (locator.FindScreenCentre(scene, name) is { } centre)
            {
                return centre;
            }
        }

        return null;
    }
}
