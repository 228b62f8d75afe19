using EngineMaterial = Platform.Rendering.Material;

namespace Platform.Desktop.Rendering;

/// <summary>
/// What moving renderers must share to be merged into one draw: the textured material that draws for them (if
/// any, see <see cref="AlikeMaterials"/>), lighting and shadow casting.
/// </summary>
internal readonly record struct BatchKey(EngineMaterial? TexturedMaterial, bool Unlit, bool CastShadows);
