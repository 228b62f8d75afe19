/*
 * Drives components through their state changes and makes the matching calls through Engine.Guard.
 * SceneObject reports activation changes to PropagateActive, which leads to Wake or Disable for
 * each component, and Wake goes on to Enable. Awoken, LiveEnabled and IsDestroyed record how far a
 * component has come, so repeated requests do nothing. Component lists are copied before looping
 * because the calls may add or remove components.
 */
namespace Platform.Objects;

/// <summary>Wakes, enables, disables and destroys components as their objects change state.</summary>
internal static class Lifecycle
{
    public static void Wake(Component c)
    {
        var engine = c.Engine;
        if (!c.Awoken)
        {
            // Set before the call, so a nested Wake from inside Awake does not run it twice.
            c.Awoken = true;
            engine.Guard(c, nameof(Component.Awake), static x => x.Awake());
        }
        // Checked after Awake, which may itself have disabled, enabled, deactivated or destroyed
        // the component.
        if (c.Enabled && !c.LiveEnabled && c.SceneObject.IsLive && !c.IsDestroyed) Enable(c);
    }

    public static void Enable(Component c)
    {
        if (c.LiveEnabled) return;
        c.LiveEnabled = true;
        c.Engine.Register(c);
        c.Engine.Guard(c, nameof(Component.OnEnable), static x => x.OnEnable());
    }

    public static void Disable(Component c)
    {
        if (!c.LiveEnabled) return;
        c.LiveEnabled = false;
        c.Engine.Unregister(c);
        c.Engine.Guard(c, nameof(Component.OnDisable), static x => x.OnDisable());
    }

    public static void Destroy(Component c)
    {
        if (c.IsDestroyed) return;
        Disable(c);
        StopRoutines(c);
        if (c.Awoken) c.Engine.Guard(c, nameof(Component.OnDestroy), static x => x.OnDestroy());
        c.IsDestroyed = true;
        c.SceneObject.RemoveComponent(c);
    }

    /// <summary>Sets the hierarchy-active flag below <paramref name="root"/>, then makes the calls that follow from it.</summary>
    public static void PropagateActive(SceneObject root, bool active)
    {
        var changed = new List<SceneObject>();
        Collect(root, active, changed);
        // All flags change before any call, so callbacks see the whole subtree in its new state.
        foreach (var o in changed) o.SetActiveInHierarchy(active);
        if (!root.Scene.IsLoaded) return;
        foreach (var o in changed)
        {
            foreach (var c in o.Components.ToArray())
            {
                if (active)
                {
                    // An earlier callback in this loop may have deactivated the object again.
                    if (o.ActiveInHierarchy && !c.IsDestroyed) Wake(c);
                }
                else
                {
                    Disable(c);
                    StopRoutines(c);
                }
            }
        }
    }

    /// <summary>Called when a scene goes live: wakes everything active in it, in hierarchy order.</summary>
    public static void WakeScene(Scene scene)
    {
        foreach (var root in scene.RootList.ToArray())
            foreach (var o in root.SelfAndDescendants())
                if (o.ActiveInHierarchy)
                    foreach (var c in o.Components.ToArray())
                        if (!c.IsDestroyed && o.IsLive) Wake(c);
    }

    public static void StopRoutines(Component c)
    {
        if (c.Routines is null) return;
        foreach (var r in c.Routines.ToArray()) r.Stop();
    }

    private static void Collect(SceneObject o, bool active, List<SceneObject> changed)
    {
        // When a parent turns active, a child with ActiveSelf false gets target false, which it
        // already has, so its whole subtree is skipped.
        bool target = active && o.ActiveSelf;
        if (o.ActiveInHierarchy == target) return;
        changed.Add(o);
        foreach (var child in o.Children) Collect(child, target, changed);
    }
}
