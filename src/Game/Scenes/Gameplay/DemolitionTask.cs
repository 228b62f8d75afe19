namespace Game.Scenes.Gameplay;

/// <summary>
/// The demolition task of a level: old houses of loose parts, each facing the way the machine comes from, with
/// warning tape across its front. Every solid part of the machine that drives into a house counts as a hit;
/// eleven hits fill the task bar and finish the level.
/// </summary>
public sealed record DemolitionTask(IReadOnlyList<SitePose> Houses);
