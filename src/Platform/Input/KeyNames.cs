namespace Platform.Input;

/// <summary>Reads key names as people write them: "a", "7", "space", "esc", "LeftShift", "f11".</summary>
public static class KeyNames
{
    private static readonly Dictionary<string, Key> Aliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["esc"] = Key.Escape,
        ["return"] = Key.Enter,
        ["shift"] = Key.LeftShift,
        ["ctrl"] = Key.LeftControl,
        ["control"] = Key.LeftControl,
        ["alt"] = Key.LeftAlt,
        ["del"] = Key.Delete,
        ["pgup"] = Key.PageUp,
        ["pgdn"] = Key.PageDown,
    };

    public static bool TryParse(string text, out Key key)
    {
        key = Key.None;
        // Enum parsing also takes "a,b" (two keys at once), numbers and spaces: a name is letters and digits only.
        if (string.IsNullOrEmpty(text) || !text.All(char.IsAsciiLetterOrDigit)) return false;
        if (text.Length == 1 && char.IsAsciiDigit(text[0])) text = "Digit" + text;
        if (Aliases.TryGetValue(text, out key)) return true;
        return Enum.TryParse(text, ignoreCase: true, out key) && key != Key.None && Enum.IsDefined(key) && !int.TryParse(text, out _);
    }
}
