namespace Game.Scenes.Gameplay;

/// <summary>
/// The stone-clearing task of a level: a marked lane, <paramref name="WidthMetres"/> across and
/// <paramref name="LengthMetres"/> along its heading, strewn with <paramref name="Stones"/> stones. Each stone
/// pushed out of the lane grows the task bar; the fourteenth finishes the level.
/// </summary>
public sealed record StoneTask(SitePose Lane, float WidthMetres, float LengthMetres, int Stones);
