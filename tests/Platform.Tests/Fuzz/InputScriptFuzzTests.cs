/*
 * Feeds generated text to InputScript.Parse through FsCheck, with FuzzBudget setting the number of
 * cases. One test builds scripts from the parser's own vocabulary, so that many get past the first
 * word; the other uses arbitrary strings. Both share ParsesOrNamesTheBadLine, which turns each
 * outcome into pass or fail.
 */
using FsCheck;
using FsCheck.Fluent;
using Platform.Host;

namespace Platform.Tests.Fuzz;

/// <summary>
/// The input-script parser, fed random scripts made of its own words and of noise: it either reads them or
/// stops at a bad line with a one-line message naming it, and never throws anything else.
/// </summary>
[Trait("Category", "Fuzz")]
public sealed class InputScriptFuzzTests
{
    private static readonly string[] AxisNames = ["ExcavatorHorizontal", "RodLifting"];

    /// <summary>
    /// Commands, keys and axes are mixed with awkward values: unbalanced quotes, numbers out of
    /// range, control characters and half of a surrogate pair.
    /// </summary>
    private static readonly string[] Words =
    [
        "wait", "wait-for-log", "wait-for-shown", "wait-for-hidden", "click", "down", "up", "key-down", "key-up", "key", "axis", "expect-log",
        "screenshot", "quit", "\"", "\"\"", "\"a b\"", "\\\"", "\\\\", "#", "1", "-1", "0.5", "1e400", "NaN", "Infinity",
        "a", "a,b", "esc", "F11", "LeftShift", "65", "ExcavatorHorizontal", "RodLifting", "PlayLevel3", "\u0000", "\u001b[2J",
        "\u202e", "\ud800", "\t", "\r", " ", "\u00e9", "\ud83d\ude9c",
    ];

    /// <summary>
    /// Six parts in seven are known words and the rest arbitrary strings. Such a string may itself
    /// hold a line break, so one generated line can become several.
    /// </summary>
    private static Gen<string> Line =>
        Gen.ListOf(Gen.Frequency((6, Gen.Elements(Words)), (1, ArbMap.Default.GeneratorFor<string>().Where(s => s is not null))))
            .Select(words => string.Join(" ", words));

    private static Gen<string> Script => Gen.ListOf(Line).Select(lines => string.Join("\n", lines));

    private static bool ParsesOrNamesTheBadLine(string text)
    {
        try
        {
            var script = InputScript.Parse(text, "script", AxisNames);
            // Line numbers count from 1. An empty script has no commands and passes.
            return script.Commands.All(c => c.LineNumber >= 1);
        }
        catch (UsageException e)
        {
            // The message may quote the bad input, so control characters must not reach it raw. An
            // exception of another type is not caught here and fails the property.
            return e.Message.StartsWith("script line ", StringComparison.Ordinal) && !e.Message.Any(char.IsControl);
        }
    }

    [Fact]
    public void RandomScripts_AreReadOrStoppedAtANamedLine_NeverCrash()
        => Check.One(FuzzBudget.Config, Prop.ForAll(Arb.From(Script), ParsesOrNamesTheBadLine));

    [Fact]
    public void RandomText_IsReadOrStoppedAtANamedLine_NeverCrash()
        => Check.One(FuzzBudget.Config, Prop.ForAll(Arb.From(ArbMap.Default.GeneratorFor<string>().Where(s => s is not null)), ParsesOrNamesTheBadLine));
}
