using Platform.Objects;

namespace Game.Site.Menus;

/// <summary>
/// Hides other screens while its object shows, and shows them again when its object is hidden (not when the
/// scene goes away): a full-screen view over the menu whose 3D picture the menu's own screens must not cover.
/// </summary>
public sealed class HideWhileShown : Component
{
    public List<SceneObject> objects = new();

    public override void OnEnable()
    {
        foreach (var o in objects) o.SetActive(false);
    }

    public override void OnDisable()
    {
        if (SceneObject.ActiveSelf) return;
        foreach (var o in objects)
            if (!o.IsDestroyed) o.SetActive(true);
    }
}
