using Platform.Objects;
using Platform.Physics;
using Platform.UI;

namespace Platform.Recording;

/// <summary>
/// The state a run ended in, as lines that compare one by one: the active scene, every saved key, the pose of
/// every rigid body and the fill of every progress bar, objects named by their path with sibling positions.
/// </summary>
public static class StateDigest
{
    public static List<string> Of(Engine engine)
    {
        var active = engine.Scenes.Active;
        var lines = new List<string> { $"scene {active.BuildIndex} {RecordingText.Quote(active.Name)}" };
        foreach (var (key, value) in engine.Store.Entries())
            lines.Add($"key {RecordingText.Quote(key)} {value.KindName} {RecordingText.Quote(value.ValueText)}");
        foreach (var scene in new[] { engine.Scenes.Persistent, active })
            foreach (var o in scene.AllObjects())
            {
                if (!o.IsLive) continue;
                if (o.GetComponent<RigidBody>() is { IsDestroyed: false })
                {
                    var p = o.Transform.Position;
                    var q = o.Transform.Rotation;
                    lines.Add($"body {RecordingText.Quote(PathOf(o))} {N(p.X)} {N(p.Y)} {N(p.Z)} {N(q.X)} {N(q.Y)} {N(q.Z)} {N(q.W)}");
                }
                if (o.GetComponent<Image>() is { FillMethod: not FillMethod.None } bar)
                    lines.Add($"bar {RecordingText.Quote(PathOf(o))} {N(bar.FillAmount)}");
            }
        return lines;
    }

    /// <summary>The first line where two digests part, as one sentence; null when they are the same.</summary>
    public static string? FirstDifference(IReadOnlyList<string> recorded, IReadOnlyList<string> replayed)
    {
        for (int i = 0; i < Math.Max(recorded.Count, replayed.Count); i++)
        {
            string? a = i < recorded.Count ? recorded[i] : null;
            string? b = i < replayed.Count ? replayed[i] : null;
            if (a == b) continue;
            return $"digest line {i + 1}: recorded {a ?? "(nothing)"}, replayed {b ?? "(nothing)"}";
        }
        return null;
    }

    private static string N(float v) => RecordingText.Number(v);

    private static string PathOf(SceneObject o)
    {
        var parts = new Stack<string>();
        for (var at = o; at is not null; at = at.Parent) parts.Push($"{at.Name}[{at.SiblingIndex}]");
        return string.Join('/', parts);
    }
}
