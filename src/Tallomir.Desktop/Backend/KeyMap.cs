using Raylib_cs;
using Tallomir.Platform.Input;

namespace Tallomir.Desktop.Backend;

/// <summary>raylib's key for each of the game's keys.</summary>
internal static class KeyMap
{
    /// <summary>Every key the game reads, without <see cref="Key.None"/>.</summary>
    public static readonly Key[] GameKeys = Enum.GetValues<Key>().Where(key => key != Key.None).ToArray();

    private static readonly KeyboardKey[] RaylibKeys = Enum.GetValues<Key>().Select(Map).ToArray();

    private static readonly Dictionary<KeyboardKey, Key> GameKeysByRaylib = GameKeys.ToDictionary(ToRaylib);

    public static KeyboardKey ToRaylib(Key key) => RaylibKeys[(int)key];

    /// <summary>The game's key for raylib's key code; false for keys the game does not read.</summary>
    public static bool TryFromRaylib(int keyCode, out Key key) => GameKeysByRaylib.TryGetValue((KeyboardKey)keyCode, out key);

    // raylib numbers letters, digits and function keys in runs, like the game's enum.
    private static KeyboardKey Map(Key key) => key switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.BackQuote => KeyboardKey.Grave,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        Key.Pause => KeyboardKey.Pause,
        Key.None => KeyboardKey.Null,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "The key has no raylib counterpart."),
    };
}
