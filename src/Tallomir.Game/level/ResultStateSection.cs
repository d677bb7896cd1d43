using System.Text.Json.Nodes;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Level;

/// <summary>
/// The result panel as the state dump's <c>progress.result</c> shows it: its texts, the stars lit
/// and which ways on are offered; null while the panel is not shown.
/// </summary>
public static class ResultStateSection
{
    public const string Name = "result";

    /// <summary>The result panel of <paramref name="scene"/>'s live <see cref="GameManager"/>, or null when none is shown.</summary>
    public static JsonObject? Read(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (GameManager.inst is not { } manager || manager.IsMissing() || manager.Scene != scene || !Shown(manager.GameoverScreen))
        {
            return null;
        }

        int stars = 0;
        if (Shown(manager.starsparent))
        {
            for (int child = 1; child < manager.starsparent!.Transform.ChildCount; child++)
            {
                stars += manager.starsparent.Transform.GetChild(child).Owner.ActiveSelf ? 1 : 0;
            }
        }

        return new JsonObject
        {
            ["status"] = manager.levelclearedstatus?.Text,
            ["score"] = manager.levelscoretext?.Text,
            ["coins"] = manager.CoinText?.Text,
            ["stars"] = stars,
            ["next"] = Shown(manager.Nextbtn),
            ["revive"] = Shown(manager.Revivebtn?.Owner),
        };
    }

    private static bool Shown(SceneObject? panel) => panel.IsPresent() && panel.ActiveInHierarchy;
}
