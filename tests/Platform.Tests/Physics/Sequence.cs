namespace Platform.Tests.Physics;

/// <summary>Squeezes runs of one call into "Call xN" so call sequences read at a glance.</summary>
public static class Sequence
{
    public static List<string> Runs(IEnumerable<string> calls)
    {
        var runs = new List<(string Call, int Count)>();
        foreach (var call in calls)
        {
            if (runs.Count > 0 && runs[^1].Call == call) runs[^1] = (call, runs[^1].Count + 1);
            else runs.Add((call, 1));
        }
        return runs.Select(r => r.Count == 1 ? r.Call : $"{r.Call} x{r.Count}").ToList();
    }

    public static List<string> Only(this List<string> calls, string objectName)
        => calls.Where(c => c.StartsWith(objectName + ".", StringComparison.Ordinal)).ToList();
}
