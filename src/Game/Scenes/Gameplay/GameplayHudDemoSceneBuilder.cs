using System.Numerics;
using Game.Site.Levels;
using Platform.Objects;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Scenes.Gameplay;

/// <summary>
/// The gameplay screens over a plain sandy ground under the sun, run by a real controller with no levels: the
/// loading screen for two seconds, then the objective, with the driving controls shown. For looking at the HUD.
/// </summary>
public sealed class GameplayHudDemoSceneBuilder : SceneBuilder
{
    public override string Name => "Gameplay HUD demo";

    public override void Build(Scene scene)
    {
        var sand = new Material("Demo sand") { MainTexture = ProceduralTextures.Sand(128) };
        var ground = scene.CreateObject("Ground");
        ground.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Plane(200f, 200f, tilesPerMetre: 0.25f); r.Material = sand; r.Static = true; r.CastShadows = false; });
        var sun = scene.CreateObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50f, -40f, 0f);
        sun.AddComponent<Light>(l => l.Intensity = 1.05f);
        var camera = scene.CreateObject("_carCamera");
        camera.Transform.LocalPosition = new Vector3(0f, 6f, -14f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 6f));
        var lens = camera.AddComponent<Camera>(c => { c.FieldOfView = 55f; c.FarClip = 400f; });

        var controller = scene.CreateObject("Gameplay_Script_Handler").AddComponent<Gameplay_Script_Handler>(h => h._carCamera = lens);
        GameplayHudBuilder.Build(scene, controller);
        controller.rolvinControls!.SetActive(true);
    }
}
