using System.Globalization;
using System.Text.Json;

namespace Platform.State;

/// <summary>Reads and writes the saved-state file format: a JSON object of keys, each holding one typed value.</summary>
internal static class SavedStateFile
{
    private const int FormatVersion = 1;

    public static byte[] Serialize(IReadOnlyDictionary<string, StoredValue> values)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("format", FormatVersion);
            w.WriteStartObject("values");
            foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(key);
                switch (value.Kind)
                {
                    case StoredKind.Int: w.WriteNumber("int", value.Int); break;
                    case StoredKind.Float when float.IsFinite(value.Float): w.WriteNumber("float", value.Float); break;
                    case StoredKind.Float: w.WriteString("float", value.Float.ToString("R", CultureInfo.InvariantCulture)); break;
                    default: w.WriteString("text", value.Text); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Parses a whole file; throws <see cref="FormatException"/> naming what is wrong.</summary>
    public static Dictionary<string, StoredValue> Parse(byte[] bytes)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            throw new FormatException($"not valid JSON ({e.Message})");
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
            if (!root.TryGetProperty("format", out var format) || !format.TryGetInt32(out int version) || version != FormatVersion)
                throw new FormatException("missing or unknown format number");
            if (!root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
                throw new FormatException("missing 'values'");
            var result = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
            foreach (var entry in values.EnumerateObject()) result[entry.Name] = ParseValue(entry);
            return result;
        }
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
            case "int" when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int i):
                return StoredValue.OfInt(i);
            case "float" when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetSingle(out float f):
                return StoredValue.OfFloat(f);
            case "float" when p.Value.ValueKind == JsonValueKind.String
                && float.TryParse(p.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float special):
                return StoredValue.OfFloat(special);
            case "text" when p.Value.ValueKind == JsonValueKind.String:
                return StoredValue.OfText(p.Value.GetString() ?? "");
            default:
                throw new FormatException($"key '{entry.Name}' has a bad '{p.Name}' value");
        }
    }
}
