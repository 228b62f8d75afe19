using Platform.Objects;

namespace Game.Site.Machines;

/// <summary>Start-time checks of a machine component's scene data, each reported as one log line.</summary>
internal static class RigChecks
{
    /// <summary>
    /// True when every named part is set. Otherwise logs one error naming the missing ones and switches the
    /// component off, so a badly built machine stays still instead of failing every frame.
    /// </summary>
    public static bool Require(Component owner, params (string Field, object? Value)[] parts)
    {
        var missing = parts.Where(p => p.Value is null).Select(p => p.Field).ToArray();
        if (missing.Length == 0) return true;
        Fail(owner, $"not set: {string.Join(", ", missing)}");
        return false;
    }

    /// <summary>Logs one error for <paramref name="owner"/> and switches it off.</summary>
    public static void Fail(Component owner, string problem)
    {
        owner.Engine.Log.Error($"{owner.GetType().Name} on '{owner.SceneObject.Name}': {problem}; the component is switched off.");
        owner.Enabled = false;
    }

    /// <summary>Notes a machine without a sound source; it still moves, silently.</summary>
    public static void Silent(Component owner, string field)
        => owner.Engine.Log.Write($"{owner.GetType().Name} on '{owner.SceneObject.Name}': no sound source for {field}, it moves silently.");
}
