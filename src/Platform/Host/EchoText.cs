using System.Globalization;
using System.Text;

namespace Platform.Host;

/// <summary>Makes a value from the command line or a script safe to print in a one-line error: control characters escaped, long values cut.</summary>
public static class EchoText
{
    public const int MaxShownChars = 80;

    public static string Of(string text)
    {
        var shown = new StringBuilder(Math.Min(text.Length, MaxShownChars) + 8);
        foreach (char c in text)
        {
            if (shown.Length >= MaxShownChars)
            {
                shown.Append("...");
                break;
            }
            if (c == '\n') shown.Append("\\n");
            else if (c == '\r') shown.Append("\\r");
            else if (c == '\t') shown.Append("\\t");
            else if (char.IsControl(c) || char.IsSurrogate(c) || c is '\u2028' or '\u2029' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069'))
                shown.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else shown.Append(c);
        }
        return shown.ToString();
    }
}
