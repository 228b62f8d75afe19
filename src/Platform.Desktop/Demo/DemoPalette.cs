/*
 * Creates the materials once per palette, as its property initialisers run, so parts built from
 * one palette are handed the same Material objects, while a second palette makes its own set.
 * Surfaces with a pattern get a procedural texture; the others are told apart by colour alone.
 */
using Platform.Rendering;
using Color = Platform.Mathematics.Color;

namespace Platform.Desktop.Demo;

/// <summary>Materials shared by the demo scenes: a small construction-site palette.</summary>
internal sealed class DemoPalette
{
    public Material Sand { get; } = new("Sand") { MainTexture = ProceduralTextures.Sand(128) };
    public Material Asphalt { get; } = new("Asphalt") { MainTexture = ProceduralTextures.Asphalt(128) };
    public Material Grass { get; } = new("Grass") { MainTexture = ProceduralTextures.Grass(128) };
    public Material Hazard { get; } = new("Hazard") { MainTexture = ProceduralTextures.HazardStripes(64) };
    public Material Tracks { get; } = new("Tracks") { MainTexture = ProceduralTextures.CrawlerTracks(64) };
    /// <summary>
    /// Names its own shader, since the arrows are see-through: the alpha of 0.9 lets a little of
    /// the surface below show.
    /// </summary>
    public Material Arrows { get; } = new("Arrows", "Unlit/Transparent") { MainTexture = ProceduralTextures.Arrows(64), Color = new Color(1f, 1f, 1f, 0.9f) };
    public Material Yellow { get; } = new("Machine yellow") { Color = Color.FromBytes(245, 184, 30) };
    public Material Dark { get; } = new("Dark steel") { Color = Color.FromBytes(52, 55, 60) };
    public Material Rubber { get; } = new("Rubber") { Color = Color.FromBytes(34, 34, 36) };
    public Material Glass { get; } = new("Cab glass") { Color = Color.FromBytes(140, 190, 215) };
    public Material Concrete { get; } = new("Concrete") { Color = Color.FromBytes(178, 174, 166) };
    public Material Brick { get; } = new("Brick") { Color = Color.FromBytes(176, 92, 64) };
    public Material White { get; } = new("White paint") { Color = Color.FromBytes(236, 236, 230) };
    public Material Orange { get; } = new("Traffic orange") { Color = Color.FromBytes(240, 110, 30) };
    public Material Leaves { get; } = new("Leaves") { Color = Color.FromBytes(70, 128, 60) };
    public Material Bark { get; } = new("Bark") { Color = Color.FromBytes(110, 80, 55) };
    public Material Blue { get; } = new("Site blue") { Color = Color.FromBytes(50, 110, 185) };

    /// <summary>
    /// Each read builds a new array around the same materials, so callers in a loop should keep the
    /// result, as BenchScene does. That scene picks by random index, so reordering or resizing the
    /// list recolours its scenery without moving it.
    /// </summary>
    public Material[] Scenery => new[] { Concrete, Brick, White, Orange, Leaves, Blue, Yellow, Dark };
}
