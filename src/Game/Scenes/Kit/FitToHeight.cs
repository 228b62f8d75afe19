using System.Numerics;
using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Kit;

/// <summary>
/// Keeps a full-height panel (a menu's sidebar) whole in short windows: while its parent is less than
/// <see cref="DesignHeight"/> canvas units tall, the panel is laid out at that height and scaled down to the parent's,
/// so every button in it stays inside the window, apart from the others, at the place the design gave it. Taller
/// parents leave it at full size, stretched over their height. Refitted after every frame, so a resized window is
/// followed from the next frame on.
/// </summary>
public sealed class FitToHeight : Component
{
    /// <summary>The height, in canvas units, the panel's contents were laid out for.</summary>
    public float DesignHeight { get; set; } = 720f;

    public override void Start() => Fit();

    public override void LateUpdate() => Fit();

    public void Fit()
    {
        if (SceneObject.Parent is not { } parent) return;
        float available = UiRect.On(parent).Size.Y;
        if (!(available > 0f)) return;
        float scale = MathF.Min(1f, available / DesignHeight);
        var rect = UiRect.On(SceneObject);
        rect.SizeDelta = rect.SizeDelta with { Y = scale < 1f ? DesignHeight - available : 0f };
        SceneObject.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
