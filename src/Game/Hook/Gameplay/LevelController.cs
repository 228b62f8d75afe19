/*
 * Steers a level through two pieces of shared state, the current vehicle and the current reset
 * pose. Waking places the vehicle and enabling rewinds the parking sequence; after that,
 * ParkingPlace triggers advance the sequence or hand the level to another vehicle. Both steps can
 * replace the reset pose, so a later reset returns the vehicle to the stage reached rather than to
 * the level's start.
 */
using System.Globalization;
using Platform.Objects;

namespace Game.Hook.Gameplay;

/// <summary>
/// One hook level: its vehicle, start and reset poses, objective, optional start cut-scene and the parking points it
/// shows one at a time. The first activation puts the vehicle at its start; every enabling shows parking point 0
/// and the level's hook panel.
/// </summary>
public sealed class LevelController : Component
{
    public const string AllPointsLogLine = "AllParkingPoints Completed ";
    public const string NextPointLogLine = "nextparkpoint..... ";

    public PlayerHockControls? player;
    public Transform? playerStartPosition;
    public Transform?[] nextPlayerStartposition = [];
    public Transform? resetPosition;
    public string objectiveText = "";
    public bool isUseParkingPoint;
    public SceneObject?[] ParkingPoints = [];
    public Transform?[] allResetPosition = [];
    public int nextparkingpoint;
    public bool isTwoControls;
    public bool isFourControls;
    public bool isStartCutScene;
    public SceneObject? startCutSceneObject;
    public float startCutSceneTime;

    public override void Awake()
    {
        if (player is null) return;
        Place(player, playerStartPosition);
        player.SceneObject.SetActive(true);
    }

    public override void OnEnable()
    {
        if (isUseParkingPoint)
        {
            // Clears points left showing by an earlier run before the sequence restarts at 0.
            foreach (var point in ParkingPoints) point?.SetActive(false);
            nextparkingpoint = 0;
            if (ParkingPoints.Length > 0) ParkingPoints[0]?.SetActive(true);
            if (allResetPosition.Length > 0) resetPosition = allResetPosition[0];
        }
        var gamePlay = GameManager.instance?.gamePlay;
        if (isTwoControls) gamePlay?.twocontrols?.SetActive(true);
        if (isFourControls) gamePlay?.fourcontrols?.SetActive(true);
    }

    public void ResetPosition()
    {
        if (player is not null) Place(player, resetPosition);
    }

    /// <summary>
    /// Switches off only the vehicle; parking points and panels stay as they are.
    /// </summary>
    public void disableAllObjective() => player?.SceneObject.SetActive(false);

    public void setNextparkingPoint()
    {
        // Counts before testing: with three points, calls show points 1 and 2, and the third call
        // makes the index 3, shows nothing and logs completion. The previous point is not hidden
        // here, since a ParkingPlace deactivates itself.
        nextparkingpoint++;
        if (nextparkingpoint < ParkingPoints.Length)
        {
            ParkingPoints[nextparkingpoint]?.SetActive(true);
            // With fewer reset poses than points, the last one stored stays in force.
            if (nextparkingpoint < allResetPosition.Length) resetPosition = allResetPosition[nextparkingpoint];
        }
        else Engine.Log.Write(AllPointsLogLine);
        Engine.Log.Write(NextPointLogLine + nextparkingpoint.ToString(CultureInfo.InvariantCulture));
    }

    public void ResetPositionandChangePlayer(int playerindex, int nextPositionIndex)
    {
        // Must come before the reassignment below, which drops the reference to the outgoing
        // vehicle.
        player?.SceneObject.SetActive(false);
        var players = GameManager.instance?.gamePlay?.players ?? [];
        // An index out of range leaves the level without a vehicle.
        player = playerindex >= 0 && playerindex < players.Length ? players[playerindex] : null;
        resetPosition = nextPositionIndex >= 0 && nextPositionIndex < nextPlayerStartposition.Length ? nextPlayerStartposition[nextPositionIndex] : null;
        if (player is null) return;
        Place(player, resetPosition);
        player.SceneObject.SetActive(true);
    }

    /// <summary>Puts the vehicle at a marker's position and rotation, at rest.</summary>
    private static void Place(PlayerHockControls vehicle, Transform? marker)
    {
        // Without a marker, both pose and motion stay untouched.
        if (marker is null) return;
        vehicle.Transform.SetPositionAndRotation(marker.Position, marker.Rotation);
        if (vehicle.GetComponent<Platform.Physics.RigidBody>() is { } body)
        {
            // Otherwise the body would carry its old speed into the new pose.
            body.Velocity = System.Numerics.Vector3.Zero;
            body.AngularVelocity = System.Numerics.Vector3.Zero;
        }
    }
}
