using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Prefabs;

/// <summary>The colours of one city building: walls, the slab lines and sills, the glass, and doors, awnings and signs.</summary>
internal sealed record CityScheme(Color Wall, Color Trim, Color Glass, Color Accent)
{
    public static readonly CityScheme[] All =
    {
        new(new Color(0.86f, 0.8f, 0.68f), new Color(0.95f, 0.93f, 0.88f), new Color(0.22f, 0.32f, 0.4f), new Color(0.7f, 0.22f, 0.16f)),
        new(new Color(0.62f, 0.7f, 0.78f), new Color(0.9f, 0.91f, 0.93f), new Color(0.16f, 0.24f, 0.32f), new Color(0.95f, 0.7f, 0.15f)),
        new(new Color(0.78f, 0.52f, 0.4f), new Color(0.88f, 0.84f, 0.78f), new Color(0.2f, 0.26f, 0.3f), new Color(0.2f, 0.45f, 0.35f)),
        new(new Color(0.9f, 0.88f, 0.84f), new Color(0.5f, 0.52f, 0.56f), new Color(0.18f, 0.3f, 0.42f), new Color(0.18f, 0.36f, 0.66f)),
    };

    /// <summary>The weathered grey block of the site's demolition: concrete with pale slab lines.</summary>
    public static readonly CityScheme OldConcrete = new(new Color(0.64f, 0.61f, 0.56f), new Color(0.78f, 0.76f, 0.72f), new Color(0.17f, 0.2f, 0.23f), new Color(0.42f, 0.3f, 0.22f));
}
