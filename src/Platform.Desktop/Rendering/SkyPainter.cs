/*
 * Draw turns each grid point into a world direction, colours it from the sky material and the sun,
 * and stores the results in one array, which Corner then reads to emit the quads. DrawSun follows
 * under the same render state, adding a glow picture that the constructor builds once. Both place
 * vertices directly in clip coordinates, so Draw sets identity matrices first and puts the given
 * view's matrices back last. The constructor loads a shader and a texture, so raylib's graphics
 * context must already exist; Dispose releases both.
 */
using System.Numerics;
using Raylib_cs;
using EngineMaterial = Platform.Rendering.Material;

namespace Platform.Desktop.Rendering;

/// <summary>
/// The sky: the material's gradient worked out on a coarse grid of screen points and drawn as vertex
/// colours, plus a sun disc. Drawn after opaque surfaces at the far end of the depth range, so only pixels
/// nothing covers are filled; per-pixel sky maths is costly on the software renderer.
/// </summary>
internal sealed class SkyPainter : IDisposable
{
    private const int Columns = 24;
    private const int Rows = 16;
    private const float FarDepth = 0.99999f;
    private readonly Texture2D _glow;
    private readonly Shader _gradient = Raylib.LoadShaderFromMemory(null!, ShaderSources.VertexColourFragment);
    /// <summary>
    /// Row by row, (Columns + 1) entries to a row, since 24 cells need 25 corners; refilled on each
    /// Draw.
    /// </summary>
    private readonly Vector3[] _colours = new Vector3[(Columns + 1) * (Rows + 1)];

    public unsafe SkyPainter()
    {
        const int size = 64;
        var image = Raylib.GenImageColor(size, size, Color.Black);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Pixel centres mapped to -1..1, so x = 0 gives about -0.98 and x = 63 about 0.98.
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                // Full brightness out to r = 0.135, then a short ramp down to zero at r = 0.16,
                // which keeps the disc's edge smooth.
                float disc = Math.Clamp((0.16f - r) * 40f, 0f, 1f);
                // Reaches zero at r = 1, so the quad's border is black and adds nothing under
                // additive blending.
                float halo = MathF.Pow(MathF.Max(0f, 1f - r), 3f) * 0.35f;
                byte v = (byte)Math.Clamp((int)((disc + halo) * 255f), 0, 255);
                Raylib.ImageDrawPixel(ref image, x, y, new Color(v, v, v, (byte)255));
            }
        }
        _glow = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_glow, TextureFilter.Bilinear);
    }

    /// <summary>The horizon colour of a sky material, which fog fades into.</summary>
    public static Vector3 Horizon(EngineMaterial sky) => Rgb(sky.GetColor(EngineMaterial.SkyHorizonProperty, sky.Color));

    /// <summary>Called in the 3D pass after opaque surfaces, with the depth test on.</summary>
    public void Draw(EngineMaterial sky, in ViewSetup view, float aspect, Vector3 sunDirection, Vector3 sunColor)
    {
        Matrix4x4.Invert(view.ViewProjection, out var inverse);
        var top = Rgb(sky.GetColor(EngineMaterial.SkyTopProperty, sky.Color));
        var horizon = Horizon(sky);
        var ground = Rgb(sky.GetColor(EngineMaterial.SkyGroundProperty, sky.Color));
        var towardSun = -Vector3.Normalize(sunDirection);
        for (int j = 0; j <= Rows; j++)
        {
            for (int i = 0; i <= Columns; i++)
            {
                var ndc = new Vector2(i / (float)Columns * 2f - 1f, j / (float)Rows * 2f - 1f);
                // Undoes the projection for a point at depth 1; after the divide by W, subtracting
                // the camera position leaves the view ray.
                var far = Vector4.Transform(new Vector4(ndc.X, ndc.Y, 1f, 1f), inverse);
                var dir = Vector3.Normalize(new Vector3(far.X, far.Y, far.Z) / far.W - view.Position);
                // Powers below one make the colour change fastest near the horizon: at dir.Y = 0.1
                // the blend toward the top colour is already about 0.28.
                var c = dir.Y >= 0f
                    ? Vector3.Lerp(horizon, top, MathF.Pow(dir.Y, 0.55f))
                    : Vector3.Lerp(horizon, ground, MathF.Pow(-dir.Y, 0.7f));
                // A broad glow around the sun, 16% of its colour straight at it and about 4% at 30
                // degrees away.
                c += sunColor * (MathF.Pow(MathF.Max(Vector3.Dot(dir, towardSun), 0f), 10f) * 0.16f);
                _colours[j * (Columns + 1) + i] = c;
            }
        }

        // Corners are given in clip space. Set the matrices outright: pushing the model-view matrix would
        // switch rlgl to transforming vertices on the CPU.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.BeginShaderMode(_gradient);
        Rlgl.Begin(DrawMode.Quads);
        for (int j = 0; j < Rows; j++)
        {
            for (int i = 0; i < Columns; i++)
            {
                Corner(i, j);
                Corner(i + 1, j);
                Corner(i + 1, j + 1);
                Corner(i, j + 1);
            }
        }
        Rlgl.End();
        // Flushed while the gradient shader and identity matrices are still set, because batched
        // vertices are drawn with the state current at the flush.
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        DrawSun(view, aspect, towardSun, sunColor);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(view.RaylibProjection);
        Rlgl.SetMatrixModelView(view.RaylibView);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_gradient);
        Raylib.UnloadTexture(_glow);
    }

    private void DrawSun(in ViewSetup view, float aspect, Vector3 towardSun, Vector3 sunColor)
    {
        var clip = Vector4.Transform(new Vector4(view.Position + towardSun, 1f), view.ViewProjection);
        // With W at or below zero the sun is not in front of the camera, and the divide would
        // mirror it onto the screen.
        if (clip.W <= 0f || sunColor == Vector3.Zero) return;
        var centre = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        const float half = 0.12f;
        // Dividing by aspect keeps the disc round, and M22 makes it grow as the view narrows: 1.9
        // gives a half height of 0.12, 3.8 gives 0.24.
        var size = new Vector2(half / aspect, half) * (view.Projection.M22 / 1.9f);
        var tint = Vector3.Min(sunColor, Vector3.One);
        Rlgl.SetBlendMode(BlendMode.Additive);
        // After Begin: a change of primitive resets the batch's texture.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(_glow.Id);
        Rlgl.Color4ub(Byte(tint.X), Byte(tint.Y), Byte(tint.Z), 255);
        Rlgl.TexCoord2f(0f, 0f); Rlgl.Vertex3f(centre.X - size.X, centre.Y - size.Y, FarDepth);
        Rlgl.TexCoord2f(1f, 0f); Rlgl.Vertex3f(centre.X + size.X, centre.Y - size.Y, FarDepth);
        Rlgl.TexCoord2f(1f, 1f); Rlgl.Vertex3f(centre.X + size.X, centre.Y + size.Y, FarDepth);
        Rlgl.TexCoord2f(0f, 1f); Rlgl.Vertex3f(centre.X - size.X, centre.Y + size.Y, FarDepth);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    private void Corner(int i, int j)
    {
        // The colour goes first because rlgl stores the current colour with each vertex.
        var c = _colours[j * (Columns + 1) + i];
        Rlgl.Color4ub(Byte(c.X), Byte(c.Y), Byte(c.Z), 255);
        Rlgl.Vertex3f(i / (float)Columns * 2f - 1f, j / (float)Rows * 2f - 1f, FarDepth);
    }

    /// <summary>
    /// Rounds to nearest, so 0.5 becomes 128; the clamp catches sums above one, which the sun's
    /// glow can cause.
    /// </summary>
    private static byte Byte(float channel) => (byte)Math.Clamp((int)(channel * 255f + 0.5f), 0, 255);

    private static Vector3 Rgb(Platform.Mathematics.Color c) => new(c.R, c.G, c.B);
}
