using Platform.Objects;

namespace Game.Site.Controls;

/// <summary>
/// Shows and hides other controls together with the panel it sits on: the rear-arm stick lives in its own corner of
/// the screen but belongs to the rear-arm panel, which is the one the levels switch.
/// </summary>
public sealed class ShowsAlong : Component
{
    public SceneObject[] companions = [];

    public override void OnEnable()
    {
        foreach (var c in companions) c.SetActive(true);
    }

    public override void OnDisable()
    {
        foreach (var c in companions) c.SetActive(false);
    }
}
