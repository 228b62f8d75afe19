using Bench.Core;
using Bench.Drawing;
using Bench.Physics;
using Bench.Scenes;

namespace Bench;

/// <summary>The short measurements of <c>--quick NAME</c>; each returns its one-line result.</summary>
public static class QuickMeasurements
{
    public static readonly IReadOnlyDictionary<string, Func<string>> All = new Dictionary<string, Func<string>>
    {
        ["draw"] = DrawQuick.Run,
        ["frame"] = FrameBenchmarks.Quick,
        ["merge"] = MergeQuick.Run,
        ["physics"] = PhysicsQuick.Run,
        ["scenes"] = SceneSwitchQuick.Run,
    };
}
