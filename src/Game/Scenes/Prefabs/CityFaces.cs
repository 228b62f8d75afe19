namespace Game.Scenes.Prefabs;

/// <summary>The sides of a city building block that show windows: front is -Z (toward the street or the site).</summary>
[Flags]
internal enum CityFaces
{
    None = 0,
    Front = 1,
    Back = 2,
    Left = 4,
    Right = 8,
    All = Front | Back | Left | Right,
}
