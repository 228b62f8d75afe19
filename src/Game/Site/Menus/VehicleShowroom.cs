using Platform.Objects;
using Platform.Rendering;

namespace Game.Site.Menus;

/// <summary>
/// The 3D side of the vehicle-selection view: shows only the vehicle on show, on a turntable that keeps turning,
/// and puts back the sky the view found when it hides, so the view's backdrop sky stays with the view.
/// </summary>
public sealed class VehicleShowroom : Component
{
    public VehicleSelection_Handler? selection;

    /// <summary>The showroom models, index = vehicle, standing on <see cref="turntable"/>.</summary>
    public SceneObject?[] vehicles = [];

    public SceneObject? turntable;
    public float degreesPerSecond = 18f;

    private Material? _skyBefore;
    private int _shown = -1;

    public override void OnEnable()
    {
        _skyBefore = RenderWorld.Of(Engine).Settings.Skybox;
        _shown = -1;
        ShowVehicleOnShow();
    }

    public override void OnDisable() => RenderWorld.Of(Engine).Settings.Skybox = _skyBefore;

    public override void Update()
    {
        ShowVehicleOnShow();
        if (turntable is null) return;
        var angles = turntable.Transform.LocalEulerAngles;
        turntable.Transform.LocalEulerAngles = angles with { Y = (angles.Y + degreesPerSecond * Engine.Time.DeltaSeconds) % 360f };
    }

    private void ShowVehicleOnShow()
    {
        int id = selection?.shownId ?? 0;
        if (id == _shown) return;
        _shown = id;
        for (int k = 0; k < vehicles.Length; k++) vehicles[k]?.SetActive(k == id);
    }
}
