using System.Numerics;
using Raylib_cs;
using EngineColor = Platform.Mathematics.Color;

namespace Platform.Desktop.Rendering;

/// <summary>
/// The lit, fogged, shadowed surface shader, compiled on first use in the variants a frame needs (shadow
/// filter, textured or not, lit or not), each with the raylib material surfaces are drawn with.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly Dictionary<(int Filter, bool Textured, bool Unlit), Variant> _variants = new();
    private FrameLighting _frame;
    private int _frameStamp;
    private Variant? _last;
    private (int Filter, bool Textured, bool Unlit) _lastKey;

    /// <summary>Called once per pass before any surface is drawn.</summary>
    public void SetFrame(in FrameLighting frame)
    {
        _frame = frame;
        _frameStamp++;
    }

    /// <summary>
    /// The material to draw a surface with: its texture, offset and scale, tint and whether light applies.
    /// <paramref name="shadowed"/> false takes the variant without shadow lookups, for surfaces that lie wholly
    /// beyond the shadow distance, where the shadow has faded out anyway.
    /// </summary>
    public Material Select(Texture2D? texture, Vector2 uvOffset, Vector2 uvScale, EngineColor tint, bool unlit, bool shadowed = true)
    {
        int filter = _frame.Shadows is { } s && shadowed ? s.FilterRadius : -1;
        var key = (filter, texture is not null, unlit);
        // Runs of surfaces mostly share a variant: skip the lookup then.
        var variant = _last;
        if (variant is null || key != _lastKey)
        {
            if (!_variants.TryGetValue(key, out variant)) _variants[key] = variant = new Variant(filter, texture is not null, unlit);
            _last = variant;
            _lastKey = key;
        }
        if (variant.FrameStamp != _frameStamp)
        {
            variant.Apply(_frame);
            variant.FrameStamp = _frameStamp;
        }
        variant.SetSurface(texture, uvOffset, uvScale, tint);
        return variant.Material;
    }

    public void Dispose()
    {
        foreach (var v in _variants.Values) v.Dispose();
        _variants.Clear();
        _last = null;
    }

    public static Color ToRaylib(EngineColor c) => new(
        (byte)Math.Clamp((int)(c.R * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.G * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.A * 255f + 0.5f), 0, 255));

    private sealed class Variant : IDisposable
    {
        private readonly Shader _shader;
        private readonly Texture2D _white;
        private readonly int _lightDir, _lightColor, _ambient, _viewPos, _fogColor, _fogDensity;
        private readonly int _shadowStrength, _shadowTexel, _shadowDistance, _lightVp, _movingArea, _uvTransform;
        private readonly bool _shadowed;
        private Vector4 _lastUv = new(float.NaN);

        public Variant(int filter, bool textured, bool unlit)
        {
            _shadowed = filter >= 0;
            _shader = Raylib.LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.Lit(filter, textured, unlit));
            _lightDir = Loc("lightDir");
            _lightColor = Loc("lightColor");
            _ambient = Loc("ambientColor");
            _viewPos = Loc("viewPos");
            _fogColor = Loc("fogColor");
            _fogDensity = Loc("fogDensity");
            _shadowStrength = Loc("shadowStrength");
            _shadowTexel = Loc("shadowTexel");
            _shadowDistance = Loc("shadowDistance");
            _lightVp = Loc("lightVP");
            _movingArea = Loc("movingArea");
            _uvTransform = Loc("uvTransform");
            // Raylib binds every material map that has a texture; the shadow maps ride on two plain 2D slots.
            _shader.Locs[(int)ShaderLocationIndex.MapHeight] = Loc("shadowMap");
            _shader.Locs[(int)ShaderLocationIndex.MapBrdf] = Loc("movingShadowMap");
            Material = Raylib.LoadMaterialDefault();
            var material = Material;
            material.Shader = _shader;
            Material = material;
            _white = Material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        }

        public Material Material { get; }
        public int FrameStamp { get; set; } = -1;

        public void Apply(in FrameLighting f)
        {
            SetVec3(_lightDir, f.LightDirection);
            SetVec3(_lightColor, f.LightColor);
            SetVec3(_ambient, f.Ambient);
            SetVec3(_viewPos, f.ViewPosition);
            SetVec3(_fogColor, f.FogColor);
            Raylib.SetShaderValue(_shader, _fogDensity, f.FogDensity, ShaderUniformDataType.Float);
            // Only the shadowed variants read the depth pictures; binding them elsewhere would make the software
            // renderer wait for them.
            if (f.Shadows is { } s && _shadowed)
            {
                Raylib.SetShaderValue(_shader, _shadowStrength, s.Strength, ShaderUniformDataType.Float);
                Raylib.SetShaderValue(_shader, _shadowTexel, 1f / s.MapSize, ShaderUniformDataType.Float);
                Raylib.SetShaderValue(_shader, _shadowDistance, s.DistanceMetres, ShaderUniformDataType.Float);
                Raylib.SetShaderValueMatrix(_shader, _lightVp, s.RaylibLightViewProjection);
                Raylib.SetShaderValue(_shader, _movingArea, s.MovingArea, ShaderUniformDataType.Vec4);
                Material.Maps[(int)MaterialMapIndex.Height].Texture = s.SceneryDepth;
                Material.Maps[(int)MaterialMapIndex.Brdf].Texture = s.MovingDepth;
            }
            else
            {
                Material.Maps[(int)MaterialMapIndex.Height].Texture = default;
                Material.Maps[(int)MaterialMapIndex.Brdf].Texture = default;
            }
        }

        public void SetSurface(Texture2D? texture, Vector2 uvOffset, Vector2 uvScale, EngineColor tint)
        {
            Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture ?? _white;
            Material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(tint);
            var uv = new Vector4(uvOffset.X, uvOffset.Y, uvScale.X, uvScale.Y);
            if (uv == _lastUv) return;
            Raylib.SetShaderValue(_shader, _uvTransform, uv, ShaderUniformDataType.Vec4);
            _lastUv = uv;
        }

        public void Dispose()
        {
            // The material owns the shader; unloading it also unloads its default maps, so hand back what was lent.
            Material.Maps[(int)MaterialMapIndex.Height].Texture = default;
            Material.Maps[(int)MaterialMapIndex.Brdf].Texture = default;
            Material.Maps[(int)MaterialMapIndex.Albedo].Texture = _white;
            Raylib.UnloadMaterial(Material);
        }

        private int Loc(string name) => Raylib.GetShaderLocation(_shader, name);

        private void SetVec3(int loc, Vector3 v) => Raylib.SetShaderValue(_shader, loc, v, ShaderUniformDataType.Vec3);
    }
}
