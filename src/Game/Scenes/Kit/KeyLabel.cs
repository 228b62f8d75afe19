using Platform.Input;

namespace Game.Scenes.Kit;

/// <summary>Short key names as printed on keycaps, for button corners and the help overlay.</summary>
public static class KeyLabel
{
    public static string Of(Key key) => key switch
    {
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
