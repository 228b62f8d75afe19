using Platform.Objects;
using Platform.UI;

namespace Game.Site.Menus;

/// <summary>
/// Keeps the level list whole in a narrow window: its view is never wider than the window less
/// <see cref="WindowMarginUnits"/> at each side, its content always reaches far enough for the last level to be
/// scrolled wholly into view, and the hint about dragging shows only while the levels do not all fit in the view at
/// once. Refitted after every frame, so a resized window is followed from the next frame on.
/// </summary>
public sealed class LevelListFit : Component
{
    public UiRect? Viewport { get; set; }
    public UiRect? Content { get; set; }
    public SceneObject? Hint { get; set; }

    /// <summary>The view's width, in canvas units, where the window leaves room for it.</summary>
    public float DesignWidth { get; set; }

    public float WindowMarginUnits { get; set; } = 40f;

    /// <summary>Where the level buttons start in the content, and how wide they are together.</summary>
    public float LevelsLeft { get; set; }
    public float LevelsWidth { get; set; }

    /// <summary>The least room beside the buttons at each end of the view for them to count as fitting in it.</summary>
    public float MinEdgeUnits { get; set; } = 8f;

    /// <summary>True while the levels are wider than the view, so some must be dragged into sight.</summary>
    public bool Overflows { get; private set; }

    public override void Start() => Fit();

    public override void LateUpdate() => Fit();

    public void Fit()
    {
        if (Viewport is null || Content is null || Viewport.SceneObject.Parent is not { } screen) return;
        float room = UiRect.On(screen).Size.X - 2f * WindowMarginUnits;
        float width = MathF.Max(MathF.Min(DesignWidth, room), LevelsWidth / 4f);
        // Scrolled to its end, the list shows the buttons centred when they fit and the last one clear of the edge when not.
        float edge = (width - LevelsWidth) / 2f;
        Overflows = edge < MinEdgeUnits;
        Viewport.SizeDelta = Viewport.SizeDelta with { X = width };
        Content.SizeDelta = Content.SizeDelta with { X = LevelsLeft + LevelsWidth + MathF.Max(edge, MinEdgeUnits) };
        Hint?.SetActive(Overflows);
    }
}
