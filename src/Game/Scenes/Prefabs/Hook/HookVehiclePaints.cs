using Game.Hook.Gameplay;
using Platform;
using Platform.Rendering;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Prefabs.Hook;

/// <summary>
/// The paint of every hook vehicle kind, one set of materials per kind for the life of the engine: the menu's
/// preview and the gameplay vehicle are built on the same materials, so a colour chosen in the menu (a new main
/// texture on <see cref="MachinePaint.Body"/>) is the colour the vehicle wears in the level.
/// </summary>
public sealed class HookVehiclePaints
{
    public static readonly Color Green = new(0.22f, 0.55f, 0.27f);

    private readonly Dictionary<HookVehicleKind, MachinePaint> _paints = new();
    private readonly Dictionary<HookVehicleKind, Texture[]> _textures = new();

    /// <summary>The paints of <paramref name="engine"/>, made on first use.</summary>
    public static HookVehiclePaints Of(Engine engine)
    {
        if (engine.Services.Find<HookVehiclePaints>() is { } paints) return paints;
        paints = new HookVehiclePaints();
        engine.Services.Set(paints);
        return paints;
    }

    /// <summary>A kind's colours in colour-number order: entry 0 is colour 1, the free one.</summary>
    public static Color[] Colours(HookVehicleKind kind) => kind switch
    {
        HookVehicleKind.TowTruck => [MachinePaint.Red, MachinePaint.Yellow, MachinePaint.Blue],
        HookVehicleKind.KnuckleCrane => [MachinePaint.Blue, MachinePaint.White, Green],
        HookVehicleKind.TelescopicCrane => [MachinePaint.Yellow, MachinePaint.Red, MachinePaint.White],
        HookVehicleKind.WreckingCrane => [MachinePaint.Orange, MachinePaint.Yellow, MachinePaint.Grey],
        HookVehicleKind.RoadSweeper => [MachinePaint.White, MachinePaint.Orange, Green],
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No paint for this hook vehicle kind."),
    };

    /// <summary>The kind's shared materials; their body starts in colour 1.</summary>
    public MachinePaint For(HookVehicleKind kind)
    {
        if (!_paints.TryGetValue(kind, out var paint))
        {
            _paints[kind] = paint = new MachinePaint(kind.ToString(), Color.White);
            paint.Body.MainTexture = Textures(kind)[0];
        }
        return paint;
    }

    /// <summary>The kind's paint textures, index-aligned with <see cref="Colours"/>; the same objects on every call.</summary>
    public Texture[] Textures(HookVehicleKind kind)
    {
        if (!_textures.TryGetValue(kind, out var textures))
            _textures[kind] = textures = [.. Colours(kind).Select(c => ProceduralTextures.Paint(c))];
        return textures;
    }

    /// <summary>Paints the kind in colour <paramref name="colour"/> (1-based) everywhere it is built.</summary>
    public void Apply(HookVehicleKind kind, int colour)
    {
        var textures = Textures(kind);
        if (colour < 1 || colour > textures.Length)
            throw new ArgumentOutOfRangeException(nameof(colour), colour, $"{kind} has colours 1 to {textures.Length}.");
        For(kind).Body.MainTexture = textures[colour - 1];
    }
}
