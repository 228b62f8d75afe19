namespace Game.Scenes.Startup;

/// <summary>The publisher brand a build shows its splash film for; each sets one flag of the splash component.</summary>
public enum SplashBrand
{
    None,
    Orvane,
    Pemric,
    Larrow,
    Quenby,
    Ostrel,
}
