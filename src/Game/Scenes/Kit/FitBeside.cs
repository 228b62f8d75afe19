using System.Numerics;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Kit;

/// <summary>
/// Keeps a row placed by its bottom-right corner clear of a panel on the left (a menu's sidebar): when the window is
/// too narrow for the row beside the panel, the row scales down about its pivot until it fits between the panel and
/// its own margin. Refitted after every frame, after the panel has fitted itself.
/// </summary>
public sealed class FitBeside : Component
{
    /// <summary>The panel on the left the row must stay clear of.</summary>
    public SceneObject? Panel { get; set; }

    /// <summary>Room kept between the panel and the row, in canvas units.</summary>
    public float GapUnits { get; set; } = 20f;

    public override void Start() => Fit();

    public override void LateUpdate() => Fit();

    public void Fit()
    {
        if (Panel is null || SceneObject.Parent is not { } parent) return;
        var rect = UiRect.On(SceneObject);
        float panelWidth = UiRect.On(Panel).Size.X * Panel.Transform.LocalScale.X;
        float room = UiRect.On(parent).Size.X - panelWidth - GapUnits - MathF.Abs(rect.AnchoredPosition.X);
        float width = rect.Size.X;
        if (!(width > 0f) || !(room > 0f)) return;
        float scale = MathF.Min(1f, room / width);
        SceneObject.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
