using System.Numerics;
using Platform;
using Platform.Objects;
using Platform.Vehicles;

namespace Game.Hook.Gameplay;

/// <summary>
/// Entry point of the hook gameplay scene, reached through <see cref="instance"/> by every hook component: it holds
/// the scene's <see cref="gamePlay"/>, the objective typewriter and the follow camera. The newest one to be created
/// or enabled is the instance. Each frame it points the camera at the active level's vehicle, so a hand-over
/// is followed.
/// </summary>
public sealed class GameManager : Component
{
    public static GameManager? instance { get => _instanceSlot.Value; set => _instanceSlot.Value = value; }
    private static readonly EngineLocal<GameManager?> _instanceSlot = new(_ => null);

    public GamePlay? gamePlay;
    public AutoTyping? autotype;
    public FollowCamera? followCamera;

    public override void Awake() => instance = this;

    public override void OnEnable()
    {
        if (instance is not null) instance = this;
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public override void Update()
    {
        if (followCamera is null) return;
        var target = gamePlay?.currentlevelcontroler?.player?.Transform;
        if (target is null || target == followCamera.Target) return;
        followCamera.Target = target;
        followCamera.Snap();
    }

    /// <summary>The top-down view's distance in metres and its Euler angles in degrees.</summary>
    public void setTopCameraPositon(float distance, Vector3 cameraangle) => followCamera?.SetTopDownView(distance, cameraangle);
}
