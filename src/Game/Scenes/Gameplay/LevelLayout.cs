using Game.Site.Levels;

namespace Game.Scenes.Gameplay;

/// <summary>
/// What one site level puts on the ground: the machine its script brings in first and where, the machine brought
/// in by the first finished task (none in the levels that end with a finale) and where it waits, the parking tasks
/// in the order they open (none in a digging level), the digging task if the level has one, whether the level
/// needs the city block, the forklift delivery if the level has one, and the houses to knock down or the stones
/// to clear in the levels that end with those. <paramref name="View"/> and <paramref name="SecondView"/> are where
/// the follow camera sits behind each machine so that the machine and its task are in sight between the controls.
/// </summary>
public sealed record LevelLayout(
    int Number,
    string Objective,
    SiteMachine First,
    SitePose Spawn,
    SiteMachine? Second,
    SitePose? SecondPose,
    IReadOnlyList<TaskSpot> Tasks,
    bool CityBlock = false,
    DigTask? Dig = null,
    ForkliftTask? Forklift = null,
    DemolitionTask? Houses = null,
    StoneTask? Stones = null,
    ChaseView View = default,
    ChaseView? SecondView = null);
