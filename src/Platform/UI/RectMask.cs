using Platform.Objects;

namespace Platform.UI;

/// <summary>
/// Clips everything below its object to its rectangle, for drawing and for the pointer alike; a scroll view's
/// viewport carries one so its content shows only inside it.
/// </summary>
public sealed class RectMask : Component
{
    /// <summary>The window rectangle that graphics on <paramref name="o"/> may show in; null when nothing clips them.</summary>
    internal static PixelRect? ClipAt(SceneObject o)
    {
        PixelRect? clip = null;
        for (var p = o; p is not null; p = p.Parent)
        {
            if (p.GetComponent<RectMask>() is not { Enabled: true }) continue;
            var bounds = UiRect.On(p).ScreenBounds;
            clip = clip is { } inner ? inner.Intersect(bounds) : bounds;
        }
        return clip;
    }
}
