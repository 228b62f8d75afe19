namespace Game.Scenes.Hook;

/// <summary>
/// One hook level at a glance: mode and number, objective, the points its completion pays, its vehicle and start,
/// the parking points in the order they are shown, its props, the vehicle a hand-over switches to and where it
/// waits, the length of the start cut-scene (0 for none), and the hint the objective dialog gives on how it is done.
/// </summary>
public sealed record HookLevel(
    int Mode,
    int Number,
    string Objective,
    int LevelPoints,
    Game.Hook.Gameplay.HookVehicleKind Vehicle,
    HookPose Start,
    IReadOnlyList<HookPoint> Points,
    IReadOnlyList<HookProp> Props,
    Game.Hook.Gameplay.HookVehicleKind? NextVehicle = null,
    HookPose? NextStart = null,
    float StartCutSceneSeconds = 0f,
    string Hint = "");
