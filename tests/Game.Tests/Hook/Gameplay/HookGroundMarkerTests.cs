/*
 * Follows the ground marker and the height label of a tow truck through one cycle: hidden while
 * driving, shown in hook mode, hidden again afterwards. A crate placed under the hook gives a
 * surface of known height to measure against. The steps depend on each other, since the crate and
 * the camera are positioned from the hook's pose in hook mode.
 */
using System.Numerics;
using Game.Hook.Gameplay;
using Game.Tests.Scenes.Prefabs.Hook;
using Platform.Physics;
using Platform.Rendering;

namespace Game.Tests.Hook.Gameplay;

public class HookGroundMarkerTests
{
    [Fact]
    public void InHookMode_TheMarkerLiesOnTheLoadUnderTheHook_AndTheLabelReadsTheGapAboveIt()
    {
        var yard = new HookYard(HookVehicleKind.TowTruck);
        yard.Seconds(1f);
        var marker = yard.Parts.Root.GetComponent<HookGroundMarker>()!;
        var label = yard.Parts.Root.GetComponent<HookHeightReadout>()!;
        Assert.False(marker.Showing);
        Assert.False(marker.marker!.ActiveSelf);
        Assert.False(label.label!.SceneObject.ActiveSelf);

        yard.HookMode();
        yard.Pose(yard.Parts.UpDown, first: true);
        var under = yard.Parts.Hook.Transform.Position;
        var crate = yard.Engine.Scenes.Active.CreateObject("Crate");
        crate.Transform.Position = new Vector3(under.X, 0f, under.Z);
        // A height of 0.5 centred at 0.25 puts the crate's base on the ground and its top at y =
        // 0.5.
        crate.AddComponent<BoxCollider>(c => { c.Size = new Vector3(1.2f, 0.5f, 1.2f); c.Center = new Vector3(0f, 0.25f, 0f); });
        var camera = yard.Engine.Scenes.Active.CreateObject("Camera");
        camera.Transform.Position = under + new Vector3(0f, 14f, -4f);
        camera.Transform.LookAt(under);
        camera.AddComponent<Camera>();
        yard.Seconds(0.1f);

        // The gap runs from the bottom of the hook to the crate's top: a hook bottom at 2.0 would
        // read 1.5, not 2.0.
        float expected = yard.HookBottom().Y - 0.5f;
        Assert.True(marker.Showing);
        Assert.Equal(expected, marker.HeightAboveGround, 0.01f);
        Assert.Equal(0.5f + HookGroundMarker.LiftMetres, marker.marker.Transform.Position.Y, 0.001f);
        Assert.True(label.label.SceneObject.ActiveSelf);
        Assert.Equal(HookHeightReadout.Format(expected), label.readout!.Content);

        // Only the body changes here; marker and label have to notice by themselves that the
        // vehicle is free to move again.
        yard.Parts.Body.IsKinematic = false;
        yard.Seconds(0.1f);
        Assert.False(marker.Showing);
        Assert.False(marker.marker.ActiveSelf);
        Assert.False(label.label.SceneObject.ActiveSelf);
    }
}
