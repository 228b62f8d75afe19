namespace Platform.Input;

/// <summary>Reads pad button and axis names as scripts and the bindings file write them: "A", "dpad-up", "left-trigger".</summary>
public static class PadNames
{
    public static bool TryParseButton(string text, out PadButton button) => TryParse(text, out button);

    public static bool TryParseAxis(string text, out PadAxis axis) => TryParse(text, out axis);

    public static bool TryParsePadInput(string text, out PadInput input) => TryParse(text, out input);

    /// <summary>The written form of a button or axis: "dpad-up", "left-shoulder", "a".</summary>
    public static string Of<T>(T value) where T : struct, Enum
    {
        string name = value.ToString();
        var chars = new System.Text.StringBuilder();
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i])) chars.Append('-');
            chars.Append(char.ToLowerInvariant(name[i]));
        }
        return chars.ToString();
    }

    private static bool TryParse<T>(string text, out T value) where T : struct, Enum
    {
        foreach (var candidate in Enum.GetValues<T>())
            if (string.Equals(Of(candidate), text, StringComparison.OrdinalIgnoreCase) || string.Equals(candidate.ToString(), text, StringComparison.OrdinalIgnoreCase))
            {
                value = candidate;
                return true;
            }
        value = default;
        return false;
    }
}
