using Bench.Physics;

namespace Bench;

/// <summary>The quick measurements by name; each writes its findings and ends with one summary line. Add one line per measurement.</summary>
public static class QuickRuns
{
    public static readonly IReadOnlyDictionary<string, Action<TextWriter>> All = new Dictionary<string, Action<TextWriter>>(StringComparer.Ordinal)
    {
        ["physics"] = PhysicsQuick.Run,
    };
}
