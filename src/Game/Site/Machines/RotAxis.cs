namespace Game.Site.Machines;

/// <summary>Which local Euler angle of a joint its motion steps turn.</summary>
public enum RotAxis
{
    XAxis = 0,
    YAxis = 1,
    ZAxis = 2,
}
