using Platform.Mathematics;
using Platform.Objects;

namespace Platform.UI;

/// <summary>
/// Something the painter draws on a canvas: an <see cref="Image"/> or a <see cref="Text"/>. It is drawn while its
/// component is enabled and its object is active in the hierarchy under an enabled canvas; with
/// <see cref="RaycastTarget"/> set it also catches the pointer, so the controls below it do not get it.
/// </summary>
public abstract class UiGraphic : Component
{
    private UiRect? _rect;

    /// <summary>The colour as set; fades change its alpha.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>True when the pointer stops at this graphic (also when it is fully transparent).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The rectangle of this graphic's object; added when the object has none.</summary>
    public UiRect Rect => _rect is { IsDestroyed: false } rect ? rect : _rect = UiRect.On(SceneObject);

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Set by the control that tints this graphic when pressed or not interactable.</summary>
    internal UiControl? TintedBy { get; set; }

    /// <summary>
    /// The colour to paint with, read by the painter each frame: <see cref="Color"/> times the alpha of the canvas
    /// groups above, times the press or disabled tint of the control this graphic belongs to.
    /// </summary>
    public Color EffectiveColor
    {
        get
        {
            var c = Color;
            var control = TintedBy is { IsDestroyed: false } tinter ? tinter : SceneObject.GetComponent<UiControl>();
            if (control is not null && control.TargetGraphic == this)
            {
                var tint = control.CurrentTint;
                c = new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);
            }
            return c.WithAlpha(c.A * CanvasGroup.AlphaAt(SceneObject));
        }
    }

    /// <summary>The window rectangle this graphic is clipped to (scissor), or null when nothing clips it.</summary>
    public PixelRect? ClipRect => RectMask.ClipAt(SceneObject);

    /// <summary>True when the window point is on this graphic and inside its clip rectangle.</summary>
    internal bool HitBy(System.Numerics.Vector2 screen)
    {
        if (ClipRect is { } clip && !clip.Contains(screen)) return false;
        return Rect.ContainsScreenPoint(screen);
    }

    public override void Awake() => _ = Rect;
}
