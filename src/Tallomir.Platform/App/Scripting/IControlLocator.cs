using System.Numerics;
using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.App.Scripting;

/// <summary>Finds where a script's <c>click NAME</c> lands.</summary>
public interface IControlLocator
{
    /// <summary>
    /// The centre of the shown control named <paramref name="name"/> in screen pixels (top-left
    /// origin, y down), or null when this locator knows no such control.
    /// </summary>
    Vector2? FindScreenCentre(Scene scene, string name);
}
