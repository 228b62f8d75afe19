using System.Numerics;
using Platform.Rendering;

namespace Platform.Desktop.Rendering;

/// <summary>
/// Textured materials that draw alike this frame (the same texture, offset, scale and lighting) mapped to the
/// first of them met, so moving renderers whose materials are copies differing only in colour (the rocks of a
/// level) merge into one draw: a merged draw carries each renderer's colour in its vertex colours. A material
/// whose offset scrolls stays with its own group, since it is met first for its new offset. Cleared every frame.
/// </summary>
internal sealed class AlikeMaterials
{
    private readonly Dictionary<(Texture Texture, Vector2 Offset, Vector2 Scale, bool Unlit), Material> _first = new();

    public void Clear() => _first.Clear();

    /// <summary>The material that draws for <paramref name="material"/> (textured) in a merged draw this frame.</summary>
    public Material Representative(Material material)
    {
        var look = (material.MainTexture!, material.MainTextureOffset, material.MainTextureScale, material.IsUnlit);
        if (_first.TryGetValue(look, out var first)) return first;
        _first[look] = material;
        return material;
    }
}
