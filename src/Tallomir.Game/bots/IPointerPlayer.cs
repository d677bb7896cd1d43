using Tallomir.Game.Level;
using Tallomir.Platform.Input;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Bots;

/// <summary>
/// A player that works the pointer only: once a frame, before the frame runs, it looks at the game
/// as the last frame left it and says where the pointer is and whether it is held.
/// </summary>
public interface IPointerPlayer
{
    /// <summary>The pointer for the frame about to run, given the play screen's controller and its scene.</summary>
    PointerCommand Decide(GameManager manager, Scene scene);
}

/// <summary>Hands a <see cref="IPointerPlayer"/>'s decisions to the app's input, as a mouse would.</summary>
public static class PointerPlayerInput
{
    /// <summary>Asks <paramref name="player"/> for this frame's pointer and writes it into <paramref name="input"/>; nothing while there is no level controller.</summary>
    public static void Feed(this IPointerPlayer player, InputState input, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(input);
        if (GameManager.inst is not { } manager)
        {
            return;
        }

        PointerCommand command = player.Decide(manager, scene);
        input.SetPointerPosition(command.Screen);
        input.SetPointerButton(command.Held);
    }
}
