/*
 * Fuzzes SavedStateFile from two sides. Mutated and random bytes go to Parse, and
 * ReadsOrNamesTheDamage accepts either a FormatException with a message or values that survive
 * another round trip. The last test starts from generated keys and values, passes them through a
 * SavedStateStore and expects the same entries back from the file. Same defines equality for both.
 */
using System.Text;
using FsCheck;
using FsCheck.Fluent;
using Platform.State;

namespace Platform.Tests.Fuzz;

/// <summary>
/// The save-file reader, fed random and mutated files: it either reads them or names the damage, and never
/// throws anything else. What it reads, written back, reads the same.
/// </summary>
[Trait("Category", "Fuzz")]
public sealed class SaveFileFuzzTests
{
    /// <summary>
    /// Covers the three kinds of value, a key with spaces, text outside ASCII and an infinite
    /// float, so that mutations start from a file that exercises each of them.
    /// </summary>
    private static readonly byte[] Good = SavedStateFile.Serialize(new Dictionary<string, StoredValue>
    {
        ["open"] = StoredValue.OfInt(4),
        ["volume"] = StoredValue.OfFloat(0.35f),
        ["name with space"] = StoredValue.OfText("Yes \u00e9 \ud83d\ude9c"),
        ["inf"] = StoredValue.OfFloat(float.PositiveInfinity),
    });

    /// <summary>
    /// Fragments that keep a damaged file close to JSON and so reach deeper than the first syntax
    /// check. Some sit just past a limit: 2147483648 is int.MaxValue plus one, and 1e309 is too
    /// large for a double.
    /// </summary>
    private static readonly string[] Pieces =
    [
        "{", "}", "[", "]", ",", ":", "\"", "\"format\"", "\"values\"", "\"int\"", "\"float\"", "\"text\"", "1", "-0", "1e309",
        "2147483648", "\"NaN\"", "null", "true", "\\u0000", "\\ud800", "\\udc00", "\\\"", "\u00ef\u00bb\u00bf", " ", "\n",
    ];

    /// <summary>The good file with bytes flipped, cut, repeated and spliced with JSON pieces.</summary>
    private static Gen<byte[]> Mutated =>
        from edits in Gen.ListOf(Gen.Choose(0, 4).SelectMany(kind => Gen.Choose(0, Good.Length).SelectMany(at =>
            Gen.Choose(0, 255).SelectMany(value => Gen.Elements(Pieces).Select(piece => (kind, at, value, piece))))))
        select Apply(edits);

    /// <summary>
    /// Applies the edits in order, each to the result of the one before, on a copy so that Good
    /// stays intact for the next case.
    /// </summary>
    private static byte[] Apply(IEnumerable<(int Kind, int At, int Value, string Piece)> edits)
    {
        var bytes = Good.ToList();
        foreach (var (kind, at, value, piece) in edits)
        {
            // Positions are drawn for the full length of Good, but an earlier cut may have
            // shortened the list. After a cut at 10, an edit at 50 lands at 10, the new end.
            int i = Math.Min(at, bytes.Count);
            switch (kind)
            {
                // At the very end there is no byte to overwrite or remove, so kinds 0 and 3 fall
                // through to default and append the value instead.
                case 0 when i < bytes.Count: bytes[i] = (byte)value; break;
                case 1: bytes.RemoveRange(i, bytes.Count - i); break;
                case 2: bytes.InsertRange(i, Encoding.UTF8.GetBytes(piece)); break;
                case 3 when i < bytes.Count: bytes.RemoveAt(i); break;
                default: bytes.Insert(i, (byte)value); break;
            }
        }
        return bytes.ToArray();
    }

    private static bool ReadsOrNamesTheDamage(byte[] bytes)
    {
        Dictionary<string, StoredValue> values;
        try
        {
            values = SavedStateFile.Parse(bytes);
        }
        catch (FormatException e)
        {
            // Only FormatException counts as naming the damage; another type escapes and fails the
            // property.
            return e.Message.Length > 0;
        }
        // This stands outside the try on purpose: a file the code wrote itself must parse, so a
        // FormatException here is a failure.
        var again = SavedStateFile.Parse(SavedStateFile.Serialize(values));
        // With equal counts, finding each original key in the second result is enough to prove
        // that no key was added.
        return again.Count == values.Count && values.All(p => again.TryGetValue(p.Key, out var v) && Same(v, p.Value));
    }

    /// <summary>
    /// Float.Equals treats NaN as equal to NaN, where == would report a difference and fail a
    /// correct round trip.
    /// </summary>
    private static bool Same(StoredValue a, StoredValue b)
        => a.Kind == b.Kind && a.Int == b.Int && a.Text == b.Text && (a.Float.Equals(b.Float));

    [Fact]
    public void MutatedSaveFiles_AreReadOrNamedDamaged_NeverCrash()
        => Check.One(FuzzBudget.Config, Prop.ForAll(Arb.From(Mutated), ReadsOrNamesTheDamage));

    [Fact]
    public void RandomBytes_AreReadOrNamedDamaged_NeverCrash()
        => Check.One(FuzzBudget.Config, Prop.ForAll(Arb.From(Gen.ArrayOf(Gen.Choose(0, 255).Select(b => (byte)b))), ReadsOrNamesTheDamage));

    [Fact]
    public void AnyKeysAndValuesTheGameStores_ComeBackFromTheFile()
    {
        // An int, a float and a text are drawn each time and kind picks the one to use: 0, 1 or 2
        // in that order. Null strings are filtered out, so only the empty string stands for
        // missing text.
        var values = Gen.Choose(0, 2).SelectMany(kind => ArbMap.Default.GeneratorFor<string>().Where(s => s is not null)
            .SelectMany(text => ArbMap.Default.GeneratorFor<int>().SelectMany(i => ArbMap.Default.GeneratorFor<float>().Select(f => kind switch
            {
                0 => StoredValue.OfInt(i),
                1 => StoredValue.OfFloat(f),
                _ => StoredValue.OfText(text),
            }))));
        var entries = Gen.ListOf(ArbMap.Default.GeneratorFor<string>().Where(s => s is not null).SelectMany(key => values.Select(v => (key, v))));
        Check.One(FuzzBudget.Config, Prop.ForAll(Arb.From(entries), list =>
        {
            var store = new SavedStateStore(new Logging.Log());
            // The list may hold the same key twice, so the file is compared with what the store
            // ends up holding and not with the list.
            foreach (var (key, v) in list) store.Set(key, v);
            var written = SavedStateFile.Serialize(store.Entries().ToDictionary(p => p.Key, p => p.Value));
            var read = SavedStateFile.Parse(written);
            return read.Count == store.Count && store.Entries().All(p => read.TryGetValue(p.Key, out var r) && Same(r, p.Value));
        }));
    }
}
