using Platform.Objects;

namespace Platform.UI;

/// <summary>
/// Applies to its object and everything below it: an alpha multiplied into every graphic (for fades), and switches
/// that make the controls below non-interactable or let the pointer pass through the graphics below.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Kept within 0..1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Product of the alphas of the enabled groups on <paramref name="o"/> and above it.</summary>
    internal static float AlphaAt(SceneObject o)
    {
        float alpha = 1f;
        for (var p = o; p is not null; p = p.Parent)
            foreach (var c in p.Components)
                if (c is CanvasGroup { Enabled: true } group) alpha *= group._alpha;
        return alpha;
    }

    internal static bool InteractableAt(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
            foreach (var c in p.Components)
                if (c is CanvasGroup { Enabled: true, Interactable: false }) return false;
        return true;
    }

    internal static bool BlocksRaycastsAt(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
            foreach (var c in p.Components)
                if (c is CanvasGroup { Enabled: true, BlocksRaycasts: false }) return false;
        return true;
    }
}
