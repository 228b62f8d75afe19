using System.Numerics;
using Game.Ambient;
using Game.Hook.Gameplay;
using Game.Hook.Menus;
using Game.Services;
using Platform.Audio;
using Platform.Objects;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Vehicles;

namespace Game.Scenes.Hook;

/// <summary>
/// The hook gameplay scene: <see cref="GameManager"/> first (every hook component finds the scene through it), the
/// services, the follow camera, a harbour town (streets, city blocks, the quay, the water), the screen, and one
/// inactive level object per entry of the level table, which is checked first. <see cref="GamePlay"/> activates the
/// level of the chosen mode and number.
/// </summary>
public sealed partial class HookGameplaySceneBuilder : SceneBuilder
{
    public const string LevelContainerName = "Hook levels";
    public const int ArrayLength = HookLevelValidation.MaxLevel + 1;

    /// <summary>How fast the arrows of a marked point run, in texture widths a second.</summary>
    public const float MarkArrowsPerSecond = 0.5f;

    private readonly IReadOnlyList<HookLevel> _levels;

    public HookGameplaySceneBuilder() : this(HookLevels.All) { }

    public HookGameplaySceneBuilder(IReadOnlyList<HookLevel> levels) => _levels = levels;

    public override string Name => "Hook gameplay";

    public override void Build(Scene scene)
    {
        HookLevelValidation.Validate(_levels);
        var managerObject = scene.CreateObject(nameof(GameManager));
        var manager = managerObject.AddComponent<GameManager>();
        var typing = managerObject.AddComponent<AutoTyping>(t => t.typingdelay = HookHudBuilder.TypingDelaySeconds);
        manager.autotype = typing;
        Services(scene);
        Scenery(scene);
        var sun = scene.CreateObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>(l => { l.Intensity = 1.05f; l.ShadowStrength = 0.7f; });

        var cameraObject = scene.CreateObject("Follow camera");
        cameraObject.Transform.LocalPosition = new Vector3(0f, 8f, -60f);
        cameraObject.AddComponent<Camera>(c => { c.FieldOfView = 55f; c.FarClip = 400f; });
        manager.followCamera = cameraObject.AddComponent<FollowCamera>(f => { f.Distance = 12f; f.Height = 5f; f.Pitch = 16f; });

        var gamePlayObject = scene.CreateObject(nameof(GamePlay));
        var gamePlay = gamePlayObject.AddComponent<GamePlay>();
        manager.gamePlay = gamePlay;
        HookHudBuilder.Build(scene, gamePlay, typing);

        var container = scene.CreateObject(LevelContainerName);
        gamePlay.Levels = new LevelController?[ArrayLength];
        gamePlay.levelsM2 = new LevelController?[ArrayLength];
        gamePlay.levelPoints = new int[ArrayLength];
        var players = new List<PlayerHockControls?>();
        foreach (var level in _levels.OrderBy(l => l.Mode).ThenBy(l => l.Number))
        {
            var controller = Level(container, level, players);
            (level.Mode == 1 ? gamePlay.Levels : gamePlay.levelsM2)[level.Number] = controller;
            gamePlay.levelPoints[level.Number] = level.LevelPoints;
        }
        gamePlay.players = [.. players];
        // Each vehicle writes its own chase view into the follow camera when it comes into play.
        foreach (var preset in container.GetComponentsInChildren<changeCameraValue>(includeInactive: true)) preset.rolvin_camera = manager.followCamera;
    }

    /// <summary>Analytics and the hook sound service; the scene has its own listener, as a camera would.</summary>
    private static void Services(Scene scene)
    {
        scene.CreateObject(nameof(FbAnalytics)).AddComponent<FbAnalytics>();
        scene.CreateObject(nameof(SoundManager)).AddComponent<SoundManager>();
        scene.CreateObject("Scene listener").AddComponent<AudioListener>();
    }
}
