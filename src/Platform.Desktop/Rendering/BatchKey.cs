using EngineMaterial = Platform.Rendering.Material;

namespace Platform.Desktop.Rendering;

/// <summary>What moving renderers must share to be merged into one draw: the textured material (if any), lighting and shadow casting.</summary>
internal readonly record struct BatchKey(EngineMaterial? TexturedMaterial, bool Unlit, bool CastShadows);
