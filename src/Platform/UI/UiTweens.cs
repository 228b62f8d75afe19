using System.Numerics;
using Platform.Mathematics;
using Platform.Tweens;

namespace Platform.UI;

/// <summary>
/// Tween shortcuts on UI elements, made on the engine of the element's object. A rectangle's tweens have the
/// <see cref="UiRect"/> as target, a fade its graphic or group, a scroll its scroll view, so
/// <see cref="TweenManager.Kill"/> finds them; each starts from the value the element has when the tween starts.
/// Scale and rotation of an element are its transform's: use <see cref="TransformTweens"/> for those.
/// </summary>
public static class UiTweens
{
    /// <summary>Moves the pivot to an anchored position, in canvas units.</summary>
    public static Tween AnchorMoveTo(this UiRect rect, Vector2 anchoredPosition, float durationSeconds)
        => TweensOf(rect).To(rect, () => rect.AnchoredPosition, p => rect.AnchoredPosition = p, anchoredPosition, durationSeconds);

    /// <summary>Moves the anchored X only; Y stays free for other tweens or code.</summary>
    public static Tween AnchorMoveX(this UiRect rect, float x, float durationSeconds)
        => TweensOf(rect).To(rect, () => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, x, durationSeconds);

    /// <summary>Moves the anchored Y only; X stays free for other tweens or code.</summary>
    public static Tween AnchorMoveY(this UiRect rect, float y, float durationSeconds)
        => TweensOf(rect).To(rect, () => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, y, durationSeconds);

    /// <summary>Shakes the anchored position (strength in canvas units) and puts it back at the end.</summary>
    public static Tween ShakeAnchoredPosition(this UiRect rect, float durationSeconds, float strength,
        int vibrato = 10, float randomnessDegrees = 90f, bool fadeOut = true)
        => TweensOf(rect).Shake(rect, () => rect.AnchoredPosition, p => rect.AnchoredPosition = p,
            durationSeconds, strength, vibrato, randomnessDegrees, fadeOut);

    /// <summary>Fades the graphic's alpha to <paramref name="alpha"/> (0..1), leaving its red, green and blue free.</summary>
    public static Tween FadeTo(this UiGraphic graphic, float alpha, float durationSeconds)
        => TweensOf(graphic).To(graphic, () => graphic.Alpha, a => graphic.Alpha = a, alpha, durationSeconds);

    public static Tween ColorTo(this UiGraphic graphic, Color color, float durationSeconds)
        => TweensOf(graphic).To(graphic, () => graphic.Color, c => graphic.Color = c, color, durationSeconds);

    /// <summary>Fades everything below a canvas group at once.</summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float durationSeconds)
        => TweensOf(group).To(group, () => group.Alpha, a => group.Alpha = a, alpha, durationSeconds);

    /// <summary>Fills a progress image to <paramref name="fillAmount"/> (0..1).</summary>
    public static Tween FillTo(this Image image, float fillAmount, float durationSeconds)
        => TweensOf(image).To(image, () => image.FillAmount, f => image.FillAmount = f, fillAmount, durationSeconds);

    /// <summary>Scrolls to a horizontal normalized position (0 the left end, 1 the right end).</summary>
    public static Tween HorizontalScrollTo(this ScrollRect scroll, float normalizedPosition, float durationSeconds)
        => TweensOf(scroll).To(scroll, () => scroll.HorizontalNormalizedPosition, p => scroll.HorizontalNormalizedPosition = p, normalizedPosition, durationSeconds);

    /// <summary>Scrolls to a vertical normalized position (0 the bottom, 1 the top).</summary>
    public static Tween VerticalScrollTo(this ScrollRect scroll, float normalizedPosition, float durationSeconds)
        => TweensOf(scroll).To(scroll, () => scroll.VerticalNormalizedPosition, p => scroll.VerticalNormalizedPosition = p, normalizedPosition, durationSeconds);

    /// <summary>Kills every tween whose target is this rectangle; returns how many.</summary>
    public static int KillTweens(this UiRect rect, bool complete = false) => TweensOf(rect).Kill(rect, complete);

    private static TweenManager TweensOf(Platform.Objects.Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return component.Engine.Tweens;
    }
}
