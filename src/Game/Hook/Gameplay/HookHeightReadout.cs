using System.Globalization;
using System.Numerics;
using Platform.Objects;
using Platform.Rendering;
using Platform.UI;

namespace Game.Hook.Gameplay;

/// <summary>
/// Shows the hook's height above the surface under it (from <see cref="marker"/>) as a small label just above the
/// hook on screen (below it when the hook is near the top edge), for as long as the marker is out. Its canvas draws
/// under every other, so the HUD stays on top. The label's own object is moved over the hook in canvas
/// units; the view is the active camera's.
/// </summary>
public sealed class HookHeightReadout : Component
{
    /// <summary>How far above the hook's point on screen the label sits, in canvas units.</summary>
    public const float RaiseUnits = 64f;

    /// <summary>The band along the top of the screen that the HUD's top row keeps, in canvas units.</summary>
    public const float TopBandUnits = 100f;

    public HookGroundMarker? marker;

    /// <summary>The label's box; a child of a canvas whose rectangle covers the window.</summary>
    public UiRect? label;

    public Text? readout;

    private int _shownTenths = -1;

    public override void LateUpdate()
    {
        if (label is null || readout is null) return;
        bool show = marker is { Showing: true, hook: { } hook } && Place(hook.Position);
        if (show && Tenths(marker!.HeightAboveGround) != _shownTenths)
        {
            _shownTenths = Tenths(marker.HeightAboveGround);
            readout.Content = Format(marker.HeightAboveGround);
        }
        if (label.SceneObject.ActiveSelf != show) label.SceneObject.SetActive(show);
    }

    /// <summary>The read-out's text: one decimal, never below zero.</summary>
    public static string Format(float metres)
        => string.Create(CultureInfo.InvariantCulture, $"{MathF.Max(0f, metres):0.0} m");

    private static int Tenths(float metres) => (int)MathF.Round(MathF.Max(0f, metres) * 10f);

    private bool Place(Vector3 world)
    {
        var camera = RenderWorld.Of(Engine).ActiveCamera;
        var canvas = label!.Canvas;
        if (camera is null || canvas is null) return false;
        var view = camera.Transform;
        var local = Vector3.Transform(world - view.Position, Quaternion.Inverse(view.Rotation));
        if (local.Z < camera.NearClip) return false;
        var size = canvas.Size;
        float slope = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float aspect = size.Y > 0f ? size.X / size.Y : 1f;
        float x = local.X / (local.Z * slope * aspect) * size.X / 2f;
        float y = local.Y / (local.Z * slope) * size.Y / 2f;
        // Above the hook, unless that would put the label under the HUD's top row: then below it.
        float raise = y + RaiseUnits + label.SizeDelta.Y / 2f > size.Y / 2f - TopBandUnits ? -RaiseUnits : RaiseUnits;
        label.AnchoredPosition = new Vector2(x, y + raise);
        return MathF.Abs(x) <= size.X / 2f && MathF.Abs(y) <= size.Y / 2f;
    }
}
