using Platform.Rendering;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Prefabs;

/// <summary>
/// The materials of one machine: its body paint (a texture, so the colour panel can swap it), the trim that
/// carries its colours in the mesh (steel, rubber, lamps), and the cab glass.
/// </summary>
public sealed class MachinePaint
{
    public static readonly Color Grey = new(0.6f, 0.62f, 0.64f);
    public static readonly Color Yellow = new(0.97f, 0.7f, 0.1f);
    public static readonly Color White = new(0.92f, 0.92f, 0.9f);
    public static readonly Color Red = new(0.78f, 0.16f, 0.12f);
    public static readonly Color Orange = new(0.95f, 0.45f, 0.1f);
    public static readonly Color Blue = new(0.16f, 0.36f, 0.66f);

    public static readonly Color Steel = new(0.25f, 0.26f, 0.28f);
    public static readonly Color DarkSteel = new(0.15f, 0.15f, 0.16f);
    public static readonly Color Chrome = new(0.82f, 0.84f, 0.86f);
    public static readonly Color Rubber = new(0.1f, 0.1f, 0.11f);
    public static readonly Color Seat = new(0.2f, 0.2f, 0.22f);
    public static readonly Color Lamp = new(1f, 0.95f, 0.75f);
    public static readonly Color Beacon = new(1f, 0.55f, 0.05f);
    public static readonly Color RearLamp = new(0.85f, 0.1f, 0.08f);
    public static readonly Color Sand = new(0.84f, 0.7f, 0.45f);

    public MachinePaint(string machineName, Color bodyColor)
    {
        Body = new Material($"{machineName} body") { MainTexture = ProceduralTextures.Paint(bodyColor) };
        Trim = new Material($"{machineName} trim");
        Glass = new Material($"{machineName} glass") { Color = new Color(0.55f, 0.72f, 0.8f, 0.45f) };
    }

    /// <summary>The painted panels; its main texture is the body colour.</summary>
    public Material Body { get; }

    /// <summary>White and untextured: the mesh's own vertex colours show.</summary>
    public Material Trim { get; }

    public Material Glass { get; }

    /// <summary>Body textures for the colour panel: white, red, yellow, in that order.</summary>
    public static Texture[] ExcavatorTextures() =>
        [ProceduralTextures.Paint(White), ProceduralTextures.Paint(Red), ProceduralTextures.Paint(Yellow)];
}
