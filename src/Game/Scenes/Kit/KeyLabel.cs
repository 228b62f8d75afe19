using Platform;
using Platform.Input;

namespace Game.Scenes.Kit;

/// <summary>
/// Short key names as printed on keycaps, for button corners and the help overlay. An action's key is shown as the
/// player bound it (caps and help are built with each scene, so a rebinding shows from the next one).
/// </summary>
public static class KeyLabel
{
    public static string Of(Key action) => Engine.Current?.Bindings.KeyFor(action) is { } bound ? Name(bound) : Name(action);

    /// <summary>The printed name of a key itself, whatever it is bound to.</summary>
    public static string Name(Key key) => key switch
    {
        Key.None => "-",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.Up => "Up",
        Key.Down => "Down",
        Key.Left => "Left",
        Key.Right => "Right",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        Key.Delete => "Del",
        Key.Insert => "Ins",
        Key.LeftShift => "Shift",
        Key.LeftControl => "Ctrl",
        Key.LeftAlt => "Alt",
        Key.Escape => "Esc",
        Key.Backspace => "Bksp",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Minus => "-",
        Key.Equal => "=",
        Key.Slash => "/",
        _ => key.ToString(),
    };

    /// <summary>"W / Up" for several keys.</summary>
    public static string Of(IEnumerable<Key> keys) => string.Join(" / ", keys.Select(Of));
}
