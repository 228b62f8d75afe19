using Platform.Objects;
using Platform.Routines;

namespace Game.Hook.Gameplay;

/// <summary>
/// When enabled, activates each of <see cref="EnableObjects"/> and deactivates each of <see cref="DisableObjects"/>
/// after its own time in seconds of real time, all counted from the enabling. When disabled it can switch one
/// object on (<see cref="disabletoEnableobject"/>).
/// </summary>
public sealed class EnableObjectAfterDelay : Component
{
    public List<SceneObject?> EnableObjects = new();
    public float[] EnableTime = [];
    public List<SceneObject?> DisableObjects = new();
    public float[] DisableTime = [];
    public bool isdisabletoenable;
    public SceneObject? disabletoEnableobject;

    public override void OnEnable()
    {
        Schedule(EnableObjects, EnableTime, true);
        Schedule(DisableObjects, DisableTime, false);
    }

    public override void OnDisable()
    {
        if (isdisabletoenable) disabletoEnableobject?.SetActive(true);
    }

    private void Schedule(List<SceneObject?> objects, float[] times, bool active)
    {
        foreach (var o in objects)
        {
            if (o is null) continue;
            int at = objects.IndexOf(o);
            if (at < times.Length) StartRoutine(SetAfter(o, times[at], active));
        }
    }

    private static IEnumerator<Wait> SetAfter(SceneObject o, float realSeconds, bool active)
    {
        yield return Wait.RealSeconds(realSeconds);
        o.SetActive(active);
    }
}
