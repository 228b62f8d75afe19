/*
 * Turns the store's in-memory values into JSON bytes and back. Serialize writes a format number
 * and a "values" object in which each key holds a one-property object, whose property name carries
 * the type. Parse drops a byte order mark, then hands the document to ParseRoot and ParseValue,
 * and any content fault becomes a FormatException, which the store's Read treats as a damaged
 * file. Nothing is kept between calls, and one bad entry rejects the whole file, so no partial
 * result gets out.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Platform.State;

/// <summary>Reads and writes the saved-state file format: a JSON object of keys, each holding one typed value.</summary>
internal static class SavedStateFile
{
    /// <summary>
    /// Written by Serialize and demanded exactly by ParseRoot: raising it alone makes existing
    /// files fail to parse, and the store then sets them aside as damaged.
    /// </summary>
    private const int FormatVersion = 1;

    public static byte[] Serialize(IReadOnlyDictionary<string, StoredValue> values)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("format", FormatVersion);
            w.WriteStartObject("values");
            // Sorting by ordinal key makes equal contents give equal bytes, whatever order the
            // keys were set in.
            foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(key);
                switch (value.Kind)
                {
                    case StoredKind.Int: w.WriteNumber("int", value.Int); break;
                    case StoredKind.Float when float.IsFinite(value.Float): w.WriteNumber("float", value.Float); break;
                    // JSON has no number for NaN or the infinities and WriteNumber throws on them,
                    // so they go out as text, such as "NaN", which ParseValue accepts under
                    // "float".
                    case StoredKind.Float: w.WriteString("float", value.Float.ToString("R", CultureInfo.InvariantCulture)); break;
                    default: w.WriteString("text", value.Text); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        // The writer's block has ended by here, which flushes it; read earlier, the buffer could
        // lack the end of the JSON.
        return buffer.ToArray();
    }

    /// <summary>Parses a whole file; throws <see cref="FormatException"/> naming what is wrong, whatever the bytes hold.</summary>
    public static Dictionary<string, StoredValue> Parse(byte[] bytes)
    {
        // Editors may put a byte order mark in front; the text after it is still the file.
        var text = bytes.AsMemory();
        if (text.Span.StartsWith(Utf8Bom)) text = text[Utf8Bom.Length..];
        try
        {
            // A proper file nests three objects (root, values, entry); past depth 8 the parser
            // throws JsonException, reported as invalid JSON.
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 8 });
            return ParseRoot(doc.RootElement);
        }
        catch (JsonException e)
        {
            throw new FormatException($"not valid JSON ({e.Message})");
        }
        // Texts that are not valid UTF-8 or UTF-16 (a lone surrogate) only fail when they are read.
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or DecoderFallbackException)
        {
            throw new FormatException($"a text cannot be read ({e.Message})");
        }
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    private static Dictionary<string, StoredValue> ParseRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
        if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number
            || !format.TryGetInt32(out int version) || version != FormatVersion)
            throw new FormatException("missing or unknown format number");
        if (!root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
            throw new FormatException("missing 'values'");
        var result = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        // A key that appears twice keeps its last value.
        foreach (var entry in values.EnumerateObject()) result[StrictText(entry.Name)] = ParseValue(entry);
        return result;
    }

    private static StoredValue ParseValue(JsonProperty entry)
    {
        var v = entry.Value;
        if (v.ValueKind != JsonValueKind.Object) throw new FormatException($"key '{entry.Name}' has no typed value");
        var props = v.EnumerateObject().ToArray();
        if (props.Length != 1) throw new FormatException($"key '{entry.Name}' must hold exactly one value");
        var p = props[0];
        switch (p.Name)
        {
            // A number outside int range, such as 3000000000, fails the guard and ends in the
            // default case, which throws.
            case "int" when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int i):
                return StoredValue.OfInt(i);
            case "float" when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetSingle(out float f):
                return StoredValue.OfFloat(f);
            case "float" when p.Value.ValueKind == JsonValueKind.String
                && float.TryParse(p.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float special):
                return StoredValue.OfFloat(special);
            case "text" when p.Value.ValueKind == JsonValueKind.String:
                return StoredValue.OfText(StrictText(p.Value.GetString() ?? ""));
            default:
                throw new FormatException($"key '{entry.Name}' has a bad '{p.Name}' value");
        }
    }

    /// <summary>Throws on a lone surrogate, which the reader lets through from a \u escape.</summary>
    internal static string StrictText(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (!char.IsSurrogate(text[i])) continue;
            // Steps over the low half of a valid pair: with a pair at 1 and 2, i becomes 2 and the
            // loop resumes at 3. A low half met first is therefore unpaired and throws.
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else throw new FormatException("a text holds half of a character (a lone surrogate)");
        }
        return text;
    }
}
