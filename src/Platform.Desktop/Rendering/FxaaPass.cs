using System.Numerics;
using Raylib_cs;

namespace Platform.Desktop.Rendering;

/// <summary>Anti-aliasing for quality levels that ask for it: the 3D picture is drawn off screen, then smoothed onto the screen.</summary>
internal sealed class FxaaPass : IDisposable
{
    private readonly Shader _shader;
    private readonly int _resolution;
    private RenderTexture2D _target;

    public FxaaPass()
    {
        _shader = Raylib.LoadShaderFromMemory(null!, ShaderSources.FxaaFragment);
        _resolution = Raylib.GetShaderLocation(_shader, "resolution");
    }

    /// <summary>Starts drawing into the off-screen picture, sized to the window.</summary>
    public void Begin(int width, int height)
    {
        if (_target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>Ends the off-screen picture and draws it smoothed onto the current target.</summary>
    public void End()
    {
        Raylib.EndTextureMode();
        int w = _target.Texture.Width, h = _target.Texture.Height;
        Raylib.SetShaderValue(_shader, _resolution, new Vector2(w, h), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(_shader);
        // Render textures are stored upside down.
        Raylib.DrawTextureRec(_target.Texture, new Rectangle(0, 0, w, -h), Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        Raylib.UnloadShader(_shader);
    }
}
