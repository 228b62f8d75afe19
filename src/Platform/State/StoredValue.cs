/*
 * Holds one saved int, float or text, with the kind telling which of the three payloads counts.
 * The factories fill the other payloads with fixed defaults, so values made by them compare equal
 * when kind and live payload match. TryParse reads the colon-joined form whose halves KindName and
 * ValueText produce.
 */
using System.Globalization;

namespace Platform.State;

/// <summary>One saved value with its kind.</summary>
public readonly record struct StoredValue(StoredKind Kind, int Int, float Float, string Text)
{
    public static StoredValue OfInt(int value) => new(StoredKind.Int, value, 0f, "");
    public static StoredValue OfFloat(float value) => new(StoredKind.Float, 0, value, "");
    public static StoredValue OfText(string value) => new(StoredKind.Text, 0, 0f, value);

    public string KindName => Kind switch
    {
        StoredKind.Int => "int",
        StoredKind.Float => "float",
        _ => "text",
    };

    /// <summary>The value as it is shown in dumps and accepted on the command line.</summary>
    public string ValueText => Kind switch
    {
        StoredKind.Int => Int.ToString(CultureInfo.InvariantCulture),
        StoredKind.Float => Float.ToString("R", CultureInfo.InvariantCulture),
        _ => Text,
    };

    /// <summary>Parses "int:5", "float:0.5" or "text:Yes".</summary>
    public static bool TryParse(string kindAndValue, out StoredValue value, out string error)
    {
        // On failure the caller is left with this default: kind Int, zero numbers and a null Text.
        value = default;
        // Only the first colon splits, so "text:a:b" gives kind "text" and value "a:b".
        int colon = kindAndValue.IndexOf(':');
        if (colon < 0)
        {
            error = $"'{kindAndValue}' needs a kind: int:N, float:X or text:T";
            return false;
        }
        string kind = kindAndValue[..colon];
        string text = kindAndValue[(colon + 1)..];
        switch (kind)
        {
            // A number that does not parse fails the guard, so "int:5x" drops to the shared "int"
            // or "float" case and is reported as a bad value, not an unknown kind.
            case "int" when int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i):
                value = OfInt(i);
                break;
            case "float" when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f):
                value = OfFloat(f);
                break;
            case "text":
                value = OfText(text);
                break;
            case "int" or "float":
                error = $"'{text}' is not a valid {kind} value";
                return false;
            default:
                error = $"unknown kind '{kind}' (use int, float or text)";
                return false;
        }
        error = "";
        return true;
    }
}
