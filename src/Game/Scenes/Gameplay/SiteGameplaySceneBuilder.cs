using System.Numerics;
using Game.Scenes.Controls;
using Game.Scenes.Kit;
using Game.Site.Levels;
using Game.Site.Machines;
using Platform.Objects;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;
using Platform.Vehicles;

namespace Game.Scenes.Gameplay;

/// <summary>
/// The site gameplay scene: the controller with its HUD and in-level panels, the site's services, the follow camera,
/// the sun, the building site and the level container, whose child N is level N (child 0 is never selected). Each level object carries its script,
/// its panels, its machines, spawn poses, task spots and the props of its finale, all built from the level table,
/// which is checked first.
/// </summary>
public sealed partial class SiteGameplaySceneBuilder : SceneBuilder
{
    public const string LevelContainerName = "totalLevels_Parent";
    public const float CarCameraFarClipMetres = 400f;

    /// <summary>How fast the arrows of a marked spot run, in texture widths a second.</summary>
    public const float MarkArrowsPerSecond = 0.5f;

    private readonly IReadOnlyList<LevelLayout> _layouts;

    public SiteGameplaySceneBuilder() : this(SiteLevels.All) { }

    public SiteGameplaySceneBuilder(IReadOnlyList<LevelLayout> layouts) => _layouts = layouts;

    public override string Name => "Site gameplay";

    public override void Build(Scene scene)
    {
        LevelLayoutValidation.Validate(_layouts);
        var environment = Scenery(scene);
        Sun(scene);

        // The follow camera: the levels and the relay know it as their rolvincamera, the touch pad by this name.
        var cameraObject = scene.CreateObject(UIHnadler.ExCameraName, active: false);
        cameraObject.Transform.LocalPosition = new Vector3(0f, 6f, -30f);
        var carCamera = cameraObject.AddComponent<Camera>(c => { c.FieldOfView = 55f; c.FarClip = CarCameraFarClipMetres; });
        var follow = cameraObject.AddComponent<FollowCamera>(f => { f.Distance = 13f; f.Height = 4f; f.Pitch = 16f; });

        var controllerObject = scene.CreateObject("Gameplay_Script_Handler");
        var levels = scene.CreateObject(LevelContainerName);
        var relay = scene.CreateObject("GameManager1").AddComponent<GameManager1>(g =>
        {
            g.rolvinCamera = cameraObject;
            g.isBuffle = true;
        });
        var link = controllerObject.AddComponent<MachineInUseLink>(l => { l.relay = relay; l.followCamera = follow; });
        var controller = controllerObject.AddComponent<Gameplay_Script_Handler>(h =>
        {
            h.totalLevels_Parent = levels;
            h.environment = environment;
            h._carCamera = carCamera;
            h.levelCoins = 100;
            h.coinsCounter = 100;
        });
        var hud = GameplayHudBuilder.Build(scene, controller, ObjectiveHints());
        RelayControlsSetup.Bind(hud.MachineControls, relay);
        link.forkliftControls = hud.MachineControls.ForkliftControls;
        link.handOverLine = HandOverLine(hud.Canvas);
        Panels(scene, controller, hud, follow, link);
        Services(scene);

        levels.CreateChild("Level 0 (unused)", active: false);
        foreach (var layout in _layouts.OrderBy(l => l.Number))
            Level(scene, levels, layout, cameraObject, link, hud);
    }

    /// <summary>A short line under the task card naming the machine a hand-over gives the player; hidden until then.</summary>
    private static Text HandOverLine(SceneObject canvas)
    {
        var back = Widgets.Rounded(canvas, "Hand-over line", Widgets.Top, new Vector2(0f, -122f), new Vector2(420f, 40f), Palette.CardBack);
        back.GetComponent<Image>()!.RaycastTarget = false;
        var line = Widgets.Label(back, "Text", Widgets.Centre, Vector2.Zero, new Vector2(400f, 36f), "", Palette.CaptionSize, Palette.Title, bold: true);
        back.SetActive(false);
        return line;
    }

    private static void Sun(Scene scene)
    {
        var sun = scene.CreateObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50f, -40f, 0f);
        sun.AddComponent<Light>(l => { l.Intensity = 1.05f; l.ShadowStrength = 0.7f; });
    }
}
