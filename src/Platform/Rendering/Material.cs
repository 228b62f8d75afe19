using System.Numerics;
using Color = Platform.Mathematics.Color;

namespace Platform.Rendering;

/// <summary>
/// How a surface is drawn: a colour, a main texture with an offset and scale, a shader name and named
/// texture and colour properties. Shared by every renderer that uses it, so a change shows on all of them.
/// Shader names the desktop renderer knows: <see cref="StandardShader"/> (lit), names starting with
/// "Unlit" (no light), names starting with "Skybox" (for <see cref="RenderSettings.Skybox"/>); any other
/// name draws lit.
/// </summary>
public sealed class Material
{
    public const string StandardShader = "Standard";
    public const string MainTextureProperty = "_MainTex";
    public const string ColorProperty = "_Color";
    public const string GradientSkyShader = "Skybox/Gradient";
    public const string SkyTopProperty = "_SkyColor";
    public const string SkyHorizonProperty = "_HorizonColor";
    public const string SkyGroundProperty = "_GroundColor";

    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private string _shaderName;

    public Material(string name = "Material", string shaderName = StandardShader)
    {
        Name = name;
        _shaderName = shaderName;
        _colors[ColorProperty] = Color.White;
    }

    /// <summary>A copy with its own properties, as when a renderer needs a material of its own.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        _shaderName = source._shaderName;
        foreach (var (key, value) in source._textures) _textures[key] = value;
        foreach (var (key, value) in source._colors) _colors[key] = value;
        MainTextureOffset = source.MainTextureOffset;
        MainTextureScale = source.MainTextureScale;
    }

    public string Name { get; set; }

    public string ShaderName
    {
        get => _shaderName;
        set { _shaderName = value; Version++; }
    }

    /// <summary>The main colour, multiplied with the texture and vertex colours; alpha below 1 draws see-through.</summary>
    public Color Color
    {
        get => _colors[ColorProperty];
        set => SetColor(ColorProperty, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    /// <summary>Added to texture coordinates, in texture widths; scrolling textures change it every frame.</summary>
    public Vector2 MainTextureOffset { get; set; }

    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    /// <summary>Grows whenever the colour, a texture or the shader changes (not the offset), so merged scenery is rebuilt.</summary>
    public int Version { get; private set; }

    public bool IsTransparent => Color.A < 0.999f;

    public bool IsUnlit => _shaderName.StartsWith("Unlit", StringComparison.Ordinal);

    public void SetTexture(string property, Texture? texture)
    {
        _textures[property] = texture;
        Version++;
    }

    /// <summary>The texture under a property name, or null when none was set.</summary>
    public Texture? GetTexture(string property) => _textures.TryGetValue(property, out var t) ? t : null;

    public bool HasTexture(string property) => _textures.ContainsKey(property);

    public void SetColor(string property, Color color)
    {
        _colors[property] = color;
        Version++;
    }

    public Color GetColor(string property, Color fallback) => _colors.TryGetValue(property, out var c) ? c : fallback;

    /// <summary>A sky that fades from <paramref name="top"/> overhead to <paramref name="horizon"/> and down to <paramref name="ground"/>.</summary>
    public static Material GradientSky(string name, Color top, Color horizon, Color ground)
    {
        var sky = new Material(name, GradientSkyShader);
        sky.SetColor(SkyTopProperty, top);
        sky.SetColor(SkyHorizonProperty, horizon);
        sky.SetColor(SkyGroundProperty, ground);
        return sky;
    }

    public override string ToString() => $"{Name} ({_shaderName})";
}
