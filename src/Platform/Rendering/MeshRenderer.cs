using Platform.Objects;

namespace Platform.Rendering;

/// <summary>
/// Draws a <see cref="Rendering.Mesh"/> with a <see cref="Rendering.Material"/> at its object's transform while
/// enabled and active. <see cref="Static"/> scenery may be merged with other static renderers into a few
/// large meshes; it is re-merged when one of them moves, changes or is hidden, so mark only what rarely changes.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Mesh? _mesh;
    private Material? _material;
    private bool _static;
    private bool _castShadows = true;

    public Mesh? Mesh
    {
        get => _mesh;
        set { _mesh = value; Changed(); }
    }

    /// <summary>Shared material; changing its properties changes every renderer that uses it.</summary>
    public Material? Material
    {
        get => _material;
        set { _material = value; Changed(); }
    }

    public bool CastShadows
    {
        get => _castShadows;
        set { _castShadows = value; Changed(); }
    }

    public bool Static
    {
        get => _static;
        set { _static = value; Changed(); }
    }

    public override void OnEnable() => RenderWorld.Of(Engine).Add(this);

    public override void OnDisable() => RenderWorld.Of(Engine).Remove(this);

    private void Changed()
    {
        if (IsActiveAndEnabled) RenderWorld.Of(Engine).RenderersChanged();
    }
}
