/*
 * Holds the writing and reading halves of each word form side by side, so that Recording can write
 * a line and get the same values back. Split undoes Quote, Kinds undoes KindName, and ParseFloat
 * undoes Number for finite values.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Platform.Recording;

/// <summary>The word forms of a recording file: kinds in kebab case, texts as JSON strings, floats that read back exactly.</summary>
internal static class RecordingText
{
    /// <summary>
    /// PointerMove becomes "pointer-move". Renaming an enum member therefore changes the file
    /// format.
    /// </summary>
    public static string KindName(RecordedInputKind kind)
    {
        var name = kind.ToString();
        var text = new StringBuilder();
        foreach (char c in name)
        {
            if (char.IsUpper(c) && text.Length > 0) text.Append('-');
            text.Append(char.ToLowerInvariant(c));
        }
        return text.ToString();
    }

    /// <summary>
    /// Built from KindName itself, so a new kind can be read as soon as it can be written.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, RecordedInputKind> Kinds =
        Enum.GetValues<RecordedInputKind>().ToDictionary(KindName, k => k, StringComparer.Ordinal);

    public static string Quote(string text) => JsonSerializer.Serialize(text);

    public static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    public static string Number(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>Splits a line into bare words and JSON-quoted texts; throws <see cref="FormatException"/>.</summary>
    public static List<string> Split(string line)
    {
        var words = new List<string>();
        int i = 0;
        while (i < line.Length)
        {
            if (line[i] == ' ')
            {
                i++;
                continue;
            }
            if (line[i] == '"')
            {
                // A backslash is skipped together with the character after it, so the escaped
                // quote in "a\"b" does not end the text.
                int end = i + 1;
                while (end < line.Length && line[end] != '"') end += line[end] == '\\' ? 2 : 1;
                // A backslash at the very end can carry the index past the length, hence the
                // comparison with >=.
                if (end >= line.Length) throw new FormatException("a quoted text is not closed");
                words.Add(JsonSerializer.Deserialize<string>(line.AsSpan(i, end - i + 1)) ?? "");
                i = end + 1;
                continue;
            }
            int space = line.IndexOf(' ', i);
            if (space < 0) space = line.Length;
            words.Add(line[i..space]);
            i = space;
        }
        return words;
    }

    /// <summary>
    /// Infinity and NaN are refused, and so is a number too large for a float, such as 1e999.
    /// </summary>
    public static float ParseFloat(string text)
        => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v)
            ? v : throw new FormatException($"'{text}' is not a number");

    /// <summary>
    /// Digits only: a sign or a space is refused, zero is accepted.
    /// </summary>
    public static long ParseFrame(string text)
        => long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long v)
            ? v : throw new FormatException($"'{text}' is not a frame number");
}
