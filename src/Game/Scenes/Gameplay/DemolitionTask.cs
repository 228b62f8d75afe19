namespace Game.Scenes.Gameplay;

/// <summary>
/// The demolition task of a level: old houses of loose parts, each facing the way the machine comes from, with
/// warning tape across its front. Each house fills its equal share of the task bar the first time it falls, so
/// the level is finished when the last house of the row is down.
/// </summary>
public sealed record DemolitionTask(IReadOnlyList<SitePose> Houses)
{
    /// <summary>What one house adds to the task bar: the row's shares together fill it.</summary>
    public float HouseShare => 1f / Houses.Count;
}
