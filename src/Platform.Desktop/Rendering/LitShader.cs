using System.Numerics;
using Raylib_cs;
using EngineColor = Platform.Mathematics.Color;

namespace Platform.Desktop.Rendering;

/// <summary>The lit, fogged, shadowed surface shader and the one raylib material every surface is drawn with.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly Shader _shader;
    private readonly Material _material;
    private readonly Texture2D _white;
    private readonly int _lightDir, _lightColor, _ambient, _viewPos, _fogColor, _fogDensity;
    private readonly int _shadowsOn, _shadowStrength, _shadowRadius, _shadowTexel, _shadowDistance, _lightVp;
    private readonly int _uvTransform, _unlit, _textured;
    private Vector4 _lastUv = new(float.NaN);
    private int _lastUnlit = -1;
    private int _lastTextured = -1;

    public LitShader()
    {
        _shader = Raylib.LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.LitFragment);
        _lightDir = Loc("lightDir");
        _lightColor = Loc("lightColor");
        _ambient = Loc("ambientColor");
        _viewPos = Loc("viewPos");
        _fogColor = Loc("fogColor");
        _fogDensity = Loc("fogDensity");
        _shadowsOn = Loc("shadowsOn");
        _shadowStrength = Loc("shadowStrength");
        _shadowRadius = Loc("shadowRadius");
        _shadowTexel = Loc("shadowTexel");
        _shadowDistance = Loc("shadowDistance");
        _lightVp = Loc("lightVP");
        _uvTransform = Loc("uvTransform");
        _unlit = Loc("unlit");
        _textured = Loc("textured");
        // Raylib binds every material map that has a texture; the shadow maps ride on two plain 2D slots.
        _shader.Locs[(int)ShaderLocationIndex.MapHeight] = Loc("shadowMap");
        _shader.Locs[(int)ShaderLocationIndex.MapBrdf] = Loc("movingShadowMap");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _white = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    public Material Material => _material;

    /// <summary>Called once per pass before any surface is drawn.</summary>
    public void SetFrame(in FrameLighting f)
    {
        SetVec3(_lightDir, f.LightDirection);
        SetVec3(_lightColor, f.LightColor);
        SetVec3(_ambient, f.Ambient);
        SetVec3(_viewPos, f.ViewPosition);
        SetVec3(_fogColor, f.FogColor);
        Raylib.SetShaderValue(_shader, _fogDensity, f.FogDensity, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _shadowsOn, f.Shadows is null ? 0 : 1, ShaderUniformDataType.Int);
        if (f.Shadows is { } s)
        {
            Raylib.SetShaderValue(_shader, _shadowStrength, s.Strength, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(_shader, _shadowRadius, s.FilterRadius, ShaderUniformDataType.Int);
            Raylib.SetShaderValue(_shader, _shadowTexel, 1f / s.MapSize, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(_shader, _shadowDistance, s.DistanceMetres, ShaderUniformDataType.Float);
            Raylib.SetShaderValueMatrix(_shader, _lightVp, s.RaylibLightViewProjection);
            _material.Maps[(int)MaterialMapIndex.Height].Texture = s.SceneryDepth;
            _material.Maps[(int)MaterialMapIndex.Brdf].Texture = s.MovingDepth;
        }
        else
        {
            Raylib.SetShaderValueMatrix(_shader, _lightVp, Matrix4x4.Identity);
            _material.Maps[(int)MaterialMapIndex.Height].Texture = default;
            _material.Maps[(int)MaterialMapIndex.Brdf].Texture = default;
        }
        _lastUv = new Vector4(float.NaN);
        _lastUnlit = -1;
        _lastTextured = -1;
    }

    /// <summary>Sets what differs between draws: texture, its offset and scale, tint and whether light applies.</summary>
    public void SetSurface(Texture2D? texture, Vector2 uvOffset, Vector2 uvScale, EngineColor tint, bool unlit)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture ?? _white;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(tint);
        var uv = new Vector4(uvOffset.X, uvOffset.Y, uvScale.X, uvScale.Y);
        if (uv != _lastUv)
        {
            Raylib.SetShaderValue(_shader, _uvTransform, uv, ShaderUniformDataType.Vec4);
            _lastUv = uv;
        }
        // Plain colours skip the texture fetch, which is a large part of a pixel's cost on the software renderer.
        int t = texture is null ? 0 : 1;
        if (t != _lastTextured)
        {
            Raylib.SetShaderValue(_shader, _textured, t, ShaderUniformDataType.Int);
            _lastTextured = t;
        }
        int u = unlit ? 1 : 0;
        if (u != _lastUnlit)
        {
            Raylib.SetShaderValue(_shader, _unlit, u, ShaderUniformDataType.Int);
            _lastUnlit = u;
        }
    }

    public void Dispose()
    {
        // The material owns the shader; unloading it also unloads its default maps.
        _material.Maps[(int)MaterialMapIndex.Height].Texture = default;
        _material.Maps[(int)MaterialMapIndex.Brdf].Texture = default;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _white;
        Raylib.UnloadMaterial(_material);
    }

    public static Color ToRaylib(EngineColor c) => new(
        (byte)Math.Clamp((int)(c.R * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.G * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.A * 255f + 0.5f), 0, 255));

    private int Loc(string name) => Raylib.GetShaderLocation(_shader, name);

    private void SetVec3(int loc, Vector3 v) => Raylib.SetShaderValue(_shader, loc, v, ShaderUniformDataType.Vec3);
}
