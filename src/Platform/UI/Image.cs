using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A coloured rectangle, or a sprite tinted by <see cref="UiGraphic.Color"/>, that can show only part of itself:
/// <see cref="FillAmount"/> (kept within 0..1) of it by <see cref="FillMethod"/> from <see cref="FillOrigin"/>.
/// Progress bars are images whose fill amount the game adds to.
/// </summary>
public sealed class Image : UiGraphic
{
    private float _fillAmount = 1f;

    /// <summary>The picture to show; null paints a plain rectangle in the colour.</summary>
    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Radial fills sweep clockwise as seen when set, anticlockwise otherwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Share of the image shown, 0..1; values outside are clamped (1.2 is stored as 1), NaN as 0.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keep the sprite's proportions inside the rectangle (the painter letterboxes it).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Gives the rectangle the sprite's own size; nothing without a sprite.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } sprite) Rect.SizeDelta = sprite.NativeSize;
    }

    /// <summary>
    /// The part of the rectangle to paint, as a triangle fan written into <paramref name="fan"/> (cleared first):
    /// triangles (fan[0], fan[i], fan[i + 1]). Points are fractions of the rectangle, (0, 0) its bottom left and
    /// (1, 1) its top right, which are also the sprite's texture coordinates with V pointing up; turn them into
    /// window pixels with <see cref="UiRect.NormalizedToScreen"/>. Empty when nothing shows.
    /// </summary>
    public void GetFillShape(List<Vector2> fan)
    {
        fan.Clear();
        float amount = FillMethod == FillMethod.None ? 1f : _fillAmount;
        if (amount <= 0f) return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                if (FillOrigin == FillOrigin.Right) AddBox(fan, 1f - amount, 0f, 1f, 1f);
                else AddBox(fan, 0f, 0f, amount, 1f);
                break;
            case FillMethod.Vertical:
                if (FillOrigin == FillOrigin.Top) AddBox(fan, 0f, 1f - amount, 1f, 1f);
                else AddBox(fan, 0f, 0f, 1f, amount);
                break;
            case FillMethod.Radial360:
                AddPie(fan, amount);
                break;
            default:
                AddBox(fan, 0f, 0f, 1f, 1f);
                break;
        }
    }

    private static void AddBox(List<Vector2> fan, float left, float bottom, float right, float top)
    {
        fan.Add(new Vector2(left, bottom));
        fan.Add(new Vector2(left, top));
        fan.Add(new Vector2(right, top));
        fan.Add(new Vector2(right, bottom));
    }

    /// <summary>Centre, then the rectangle's edge from the start direction around the sweep, through every corner passed.</summary>
    private void AddPie(List<Vector2> fan, float amount)
    {
        float start = FillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        // +Y is up in these coordinates, so a clockwise sweep as seen turns the angle down.
        float sign = FillClockwise ? -1f : 1f;
        float sweep = amount * 360f;
        fan.Add(new Vector2(0.5f, 0.5f));
        fan.Add(EdgePoint(start));
        // Corners sit at 45 + 90k degrees; walk those strictly inside the sweep in sweep order.
        float firstCorner = FillClockwise ? Floor45(start) : Ceil45(start);
        for (float travelled = MathF.Abs(firstCorner - start); travelled < sweep; travelled += 90f)
            fan.Add(EdgePoint(start + sign * travelled));
        fan.Add(EdgePoint(start + sign * sweep));
    }

    private static float Floor45(float angle) => MathF.Floor((angle - 45f) / 90f) * 90f + 45f;
    private static float Ceil45(float angle) => MathF.Ceiling((angle - 45f) / 90f) * 90f + 45f;

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> leaves the unit square.</summary>
    private static Vector2 EdgePoint(float degrees)
    {
        float radians = degrees * (MathF.PI / 180f);
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        float reach = 0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return new Vector2(0.5f, 0.5f) + direction * reach;
    }
}
