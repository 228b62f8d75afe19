/*
 * Builds a soft white sprite once, then each frame writes a camera-facing quad per particle
 * straight into rlgl's batch, tinted with the particle's colour after fog. Draw relies on the 3D
 * matrices being loaded already, which SceneRenderer does between Begin3D and End3D. It brackets
 * its work with batch flushes, because depth and culling state apply when vertices are flushed,
 * not when they are queued.
 */
using System.Numerics;
using Platform.Rendering;
using Raylib_cs;

namespace Platform.Desktop.Rendering;

/// <summary>
/// Draws every live particle as a soft round square facing the camera, all in raylib's immediate batch
/// (a handful of draw calls however many particles there are). Called inside the 3D pass, after opaque surfaces.
/// </summary>
internal sealed class ParticlePainter : IDisposable
{
    private readonly Texture2D _puff;

    public unsafe ParticlePainter()
    {
        const int size = 32;
        var image = Raylib.GenImageColor(size, size, new Color(255, 255, 255, 0));
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                // Max cuts the corners, where the distance exceeds 1, to zero, so the square's
                // outline never shows. Squaring softens the falloff: the four middle pixels lie
                // 0.044 from the centre, giving alpha 232.
                float a = MathF.Max(0f, 1f - MathF.Sqrt(dx * dx + dy * dy));
                Raylib.ImageDrawPixel(ref image, x, y, new Color((byte)255, (byte)255, (byte)255, (byte)(a * a * 255f)));
            }
        }
        _puff = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_puff, TextureFilter.Bilinear);
    }

    public void Draw(IReadOnlyList<ParticleEffect> effects, in ViewSetup view, Vector3 cameraRight, Vector3 cameraUp, Vector3 fogColor, float fogDensity)
    {
        bool any = false;
        foreach (var e in effects) any |= e.ParticleCount > 0;
        if (!any) return;
        Rlgl.DrawRenderBatchActive();
        // Depth is still tested, so walls hide particles, but not written, so overlapping
        // particles do not cut holes in each other.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        // After Begin: a change of primitive resets the batch's texture.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(_puff.Id);
        foreach (var effect in effects)
        {
            if (!effect.IsActiveAndEnabled) continue;
            foreach (var p in effect.Particles)
            {
                float dist = Vector3.Distance(p.Position, view.Position);
                // Squared exponential fog: density times distance of 1 gives 0.63, and a density
                // of 0 leaves the colour unchanged.
                float fog = Math.Clamp(1f - MathF.Exp(-MathF.Pow(fogDensity * dist, 2f)), 0f, 1f);
                var c = p.Color;
                Rlgl.Color4ub(Byte(c.R + (fogColor.X - c.R) * fog), Byte(c.G + (fogColor.Y - c.G) * fog), Byte(c.B + (fogColor.Z - c.B) * fog), Byte(c.A));
                var r = cameraRight * (p.Size / 2f);
                var u = cameraUp * (p.Size / 2f);
                Corner(p.Position - r - u, 0f, 1f);
                Corner(p.Position + r - u, 1f, 1f);
                Corner(p.Position + r + u, 1f, 0f);
                Corner(p.Position - r + u, 0f, 0f);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // Flush while the particle state still holds; restoring it first would draw the queued
        // quads with depth writes and culling on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadTexture(_puff);

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static byte Byte(float channel) => (byte)Math.Clamp((int)(channel * 255f + 0.5f), 0, 255);
}
