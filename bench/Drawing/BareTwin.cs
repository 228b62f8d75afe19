/*
 * Draws a BenchLayout with direct raylib and rlgl calls. The constructor needs an open raylib
 * window, because it uploads the meshes, builds shaders, materials and the depth target, and sets
 * the uniforms that hold for the whole run. DrawFrame then advances the clock, recomputes the
 * movers' poses and makes two passes: casters into the depth texture, then all pieces to the
 * screen with shaders that sample it. Poses and matrices are built in System.Numerics layout and
 * transposed on their way to raylib. Dispose must run while the window is still open.
 */
using System.Numerics;
using Platform.Desktop.Rendering;
using Raylib_cs;
using EngineMesh = Platform.Rendering.Mesh;

namespace Bench.Drawing;

/// <summary>
/// The draw-call bench scene drawn with raylib alone, as a program without the engine would: the same meshes
/// uploaded once, the same poses (the movers circling as theirs do), each frame a depth picture from the sun of
/// the size the renderer re-draws every frame in one-call-per-mesh mode, then one <c>DrawMesh</c> per mesh
/// with the renderer's own shader text, so both pay the same for every pixel and only the path to the draw differs.
/// </summary>
internal sealed unsafe class BareTwin : IDisposable
{
    /// <summary>
    /// Sizes the sun's box in LightMatrices and is also given to the shaders, so both agree on
    /// where shadows end.
    /// </summary>
    private const float ShadowDistance = 60f;
    private const int ShadowFilter = 1;

    private readonly BenchLayout _layout;
    private readonly Mesh[] _meshes;
    /// <summary>
    /// Already transposed for raylib and indexed like the layout's pieces. Only movers' entries
    /// change after construction.
    /// </summary>
    private readonly Matrix4x4[] _poses;
    /// <summary>
    /// Pieces that share a source mesh share one upload, and Dispose frees each upload once by
    /// walking these values.
    /// </summary>
    private readonly Dictionary<EngineMesh, Mesh> _uploaded = new();
    private readonly Shader _plain, _textured, _depthShader;
    private readonly Material _plainMaterial, _texturedMaterial, _depthMaterial;
    private readonly Texture2D _sand;
    private readonly RenderTexture2D _shadow;
    private readonly uint _shadowDepth;
    private readonly int _shadowSize;
    /// <summary>
    /// Kept in System.Numerics layout; Begin3D transposes them.
    /// </summary>
    private readonly Matrix4x4 _view, _projection, _lightView, _lightProjection;
    private double _seconds;

    public BareTwin(BenchLayout layout, int shadowSize)
    {
        _layout = layout;
        _shadowSize = shadowSize;
        _meshes = new Mesh[layout.Pieces.Count];
        _poses = new Matrix4x4[layout.Pieces.Count];
        for (int i = 0; i < _meshes.Length; i++)
        {
            var piece = layout.Pieces[i];
            _meshes[i] = Upload(piece.Mesh);
            // System.Numerics holds a translation in the fourth row, raylib in the fourth column.
            // Without the transpose the meshes would lose their positions.
            _poses[i] = Matrix4x4.Transpose(piece.Pose);
        }
        _plain = Raylib.LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.Lit(ShadowFilter, false, false));
        _textured = Raylib.LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.Lit(ShadowFilter, true, false));
        _depthShader = Raylib.LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        _plainMaterial = LitMaterial(_plain);
        _texturedMaterial = LitMaterial(_textured);
        _depthMaterial = Raylib.LoadMaterialDefault();
        _depthMaterial.Shader = _depthShader;
        // All textured pieces are drawn with this one texture and its UV scale, so the layout must
        // hold at least one; First throws otherwise.
        var ground = layout.Pieces.First(p => p.Texture is not null);
        // The pixels need pinning only during the upload, which copies them to the GPU. The image
        // borrows managed memory, so it must not be passed to UnloadImage.
        fixed (byte* pixels = ground.Texture!.Pixels)
        {
            var image = new Image { Data = pixels, Width = ground.Texture.Width, Height = ground.Texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            _sand = Raylib.LoadTextureFromImage(image);
        }
        // Mipmaps come before the filter, because raylib picks a mipmapped minifying filter only
        // if the texture already has more than one level.
        Raylib.GenTextureMipmaps(ref _sand);
        Raylib.SetTextureFilter(_sand, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_sand, TextureWrap.Repeat);

        _shadow = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        Rlgl.EnableFramebuffer(_shadow.Id);
        // Passing false asks for a texture rather than a renderbuffer, so the lit shaders can
        // sample the depth.
        _shadowDepth = Rlgl.LoadTextureDepth(shadowSize, shadowSize, false);
        Rlgl.FramebufferAttach(_shadow.Id, _shadowDepth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
        // There is no colour texture. This entry only carries the size, from which
        // BeginTextureMode sets the viewport.
        _shadow.Texture = new Texture2D { Id = 0, Width = shadowSize, Height = shadowSize, Mipmaps = 1 };
        _shadow.Depth = new Texture2D { Id = _shadowDepth, Width = shadowSize, Height = shadowSize, Mipmaps = 1, Format = (PixelFormat)19 };
        Rlgl.TextureParameters(_shadowDepth, 0x2802, 0x812F);
        Rlgl.TextureParameters(_shadowDepth, 0x2803, 0x812F);
        Rlgl.TextureParameters(_shadowDepth, 0x2800, 0x2601);
        Rlgl.TextureParameters(_shadowDepth, 0x2801, 0x2601);
        GlCompare.Enable(_shadowDepth);

        (_view, _projection) = CameraMatrices(layout, 1280f / 720f);
        (_lightView, _lightProjection) = LightMatrices(layout, 1280f / 720f);
        // With row vectors the view comes first, then the projection. The depth pass draws with
        // the same two matrices, so a shadow lookup lands where the caster was drawn.
        var lightVp = Matrix4x4.Transpose(_lightView * _lightProjection);
        // Density times distance comes to 1.7 at the far clip, however far that is: a far clip of
        // 200 gives 0.0085.
        float fogDensity = 1.7f / layout.FarClip;
        var fog = new Vector3(0.72f, 0.8f, 0.88f);
        // Uniform values belong to one shader program, so both need their own copy. They are set
        // once because the sun and camera stay still.
        foreach (var shader in new[] { _plain, _textured })
        {
            Set(shader, "lightDir", layout.SunDirection);
            Set(shader, "lightColor", layout.SunColor);
            Set(shader, "ambientColor", layout.Ambient);
            Set(shader, "viewPos", layout.CameraPosition);
            Set(shader, "fogColor", fog);
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogDensity"), fogDensity, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "shadowStrength"), layout.ShadowStrength, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "shadowTexel"), 1f / shadowSize, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "shadowDistance"), ShadowDistance, ShaderUniformDataType.Float);
            Raylib.SetShaderValueMatrix(shader, Raylib.GetShaderLocation(shader, "lightVP"), lightVp);
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "movingArea"), new Vector4(0f, 0f, 1f, 1f), ShaderUniformDataType.Vec4);
        }
        Raylib.SetShaderValue(_textured, Raylib.GetShaderLocation(_textured, "uvTransform"), new Vector4(0f, 0f, ground.UvScale.X, ground.UvScale.Y), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_plain, Raylib.GetShaderLocation(_plain, "uvTransform"), new Vector4(0f, 0f, 1f, 1f), ShaderUniformDataType.Vec4);
        _texturedMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = _sand;
        // Both shadow samplers read the same depth picture. The loop variable is a struct copy,
        // but Maps is a pointer, so the writes reach the materials in the fields.
        foreach (var m in new[] { _plainMaterial, _texturedMaterial })
        {
            m.Maps[(int)MaterialMapIndex.Height].Texture = _shadow.Depth;
            m.Maps[(int)MaterialMapIndex.Brdf].Texture = _shadow.Depth;
        }
    }

    /// <summary>One frame: the movers move, the sun's depth picture, then every mesh lit and shadowed.</summary>
    public void DrawFrame(float seconds)
    {
        _seconds += seconds;
        MoveMovers();
        Raylib.BeginDrawing();
        Raylib.BeginTextureMode(_shadow);
        // With no colour attachment, what counts here is the depth clear, which resets every texel
        // to the farthest value.
        Raylib.ClearBackground(Color.White);
        // The two passes cull opposite faces, 1 here and 0 in the lit pass.
        Begin3D(_lightView, _lightProjection, 1);
        for (int i = 0; i < _meshes.Length; i++)
            if (_layout.Pieces[i].CastShadows) Raylib.DrawMesh(_meshes[i], _depthMaterial, _poses[i]);
        End3D();
        // Returns drawing to the window. The lit pass has to follow, since it samples the finished
        // depth.
        Raylib.EndTextureMode();

        // The fog colour in bytes (0.72 * 255 = 183.6, rounded to 184), so distant meshes fade
        // into the background. Change both together.
        Raylib.ClearBackground(new Color(184, 204, 224, 255));
        Begin3D(_view, _projection, 0);
        for (int i = 0; i < _meshes.Length; i++)
        {
            var piece = _layout.Pieces[i];
            var material = piece.Texture is null ? _plainMaterial : _texturedMaterial;
            var c = piece.Color;
            // Writes through the shared Maps pointer, so the colour stays until the next piece
            // with this material and must be set before each draw. The casts truncate: 0.5 becomes
            // 127.
            material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color((byte)(c.R * 255f), (byte)(c.G * 255f), (byte)(c.B * 255f), (byte)255);
            Raylib.DrawMesh(_meshes[i], material, _poses[i]);
        }
        End3D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        foreach (var mesh in _uploaded.Values) Raylib.UnloadMesh(mesh);
        // UnloadMaterial also deletes the material's shader and any map texture that isn't
        // raylib's default. The depth texture sits in four slots and the sand in one, so they are
        // taken out first and then released once each below.
        foreach (var m in new[] { _plainMaterial, _texturedMaterial })
        {
            m.Maps[(int)MaterialMapIndex.Height].Texture = default;
            m.Maps[(int)MaterialMapIndex.Brdf].Texture = default;
        }
        // The plain material's albedo still holds raylib's default texture, which UnloadMaterial
        // leaves alone.
        _texturedMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = _plainMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture;
        Raylib.UnloadTexture(_sand);
        Raylib.UnloadMaterial(_plainMaterial);
        Raylib.UnloadMaterial(_texturedMaterial);
        Raylib.UnloadMaterial(_depthMaterial);
        Rlgl.UnloadTexture(_shadowDepth);
        Rlgl.UnloadFramebuffer(_shadow.Id);
    }

    // The same circling as the scene's movers.
    private void MoveMovers()
    {
        for (int i = 0; i < _meshes.Length; i++)
        {
            var piece = _layout.Pieces[i];
            if (piece.Mover is not { } m) continue;
            // Turns become radians: at 0.25 turns a second with no phase, 2 s gives half a turn,
            // which puts the mover at -radius on X.
            float angle = MathF.Tau * ((float)_seconds * m.TurnsPerSecond + m.PhaseTurns);
            // Taken from the layout's fixed pose, not from _poses, so offsets don't build up from
            // frame to frame.
            var centre = piece.Pose.Translation;
            var at = centre + new Vector3(MathF.Cos(angle) * m.RadiusMetres, 0.4f * MathF.Sin(angle * 3f), MathF.Sin(angle) * m.RadiusMetres);
            // Scale, then spin, then move, in row-vector order. The spin runs at twice the
            // circling rate and replaces the piece's own rotation.
            var pose = Matrix4x4.CreateScale(piece.Scale) * Matrix4x4.CreateFromQuaternion(Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * 2f)) * Matrix4x4.CreateTranslation(at);
            _poses[i] = Matrix4x4.Transpose(pose);
        }
    }

    private Mesh Upload(EngineMesh source)
    {
        if (_uploaded.TryGetValue(source, out var done)) return done;
        int n = source.VertexCount;
        // UnloadMesh frees these arrays with raylib's allocator, so they must come from MemAlloc.
        var mesh = new Mesh
        {
            VertexCount = n,
            TriangleCount = source.TriangleCount,
            Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(n * 4)),
            Indices = (ushort*)Raylib.MemAlloc((uint)(source.Indices.Length * sizeof(ushort))),
        };
        for (int v = 0; v < n; v++)
        {
            var p = source.Vertices[v];
            var q = source.Normals[v];
            var t = source.Uvs[v];
            var c = source.Colors.Length > 0 ? source.Colors[v] : Platform.Mathematics.Color.White;
            mesh.Vertices[3 * v] = p.X; mesh.Vertices[3 * v + 1] = p.Y; mesh.Vertices[3 * v + 2] = p.Z;
            mesh.Normals[3 * v] = q.X; mesh.Normals[3 * v + 1] = q.Y; mesh.Normals[3 * v + 2] = q.Z;
            mesh.TexCoords[2 * v] = t.X; mesh.TexCoords[2 * v + 1] = t.Y;
            mesh.Colors[4 * v] = (byte)(c.R * 255f); mesh.Colors[4 * v + 1] = (byte)(c.G * 255f);
            mesh.Colors[4 * v + 2] = (byte)(c.B * 255f); mesh.Colors[4 * v + 3] = (byte)(c.A * 255f);
        }
        // Indices are 16 bits wide here, so a source mesh must stay within 65,536 vertices.
        for (int k = 0; k < source.Indices.Length; k++) mesh.Indices[k] = (ushort)source.Indices[k];
        // Fills in the GPU handles through the ref. Mesh is a struct, so it may be cached only
        // after this.
        Raylib.UploadMesh(ref mesh, false);
        _uploaded[source] = mesh;
        return mesh;
    }

    /// <summary>
    /// DrawMesh binds each map's texture to the sampler location stored for that slot, so pointing
    /// the height and BRDF slots at the shadow samplers gets the depth texture bound with no extra
    /// calls.
    /// </summary>
    private static Material LitMaterial(Shader shader)
    {
        shader.Locs[(int)ShaderLocationIndex.MapHeight] = Raylib.GetShaderLocation(shader, "shadowMap");
        shader.Locs[(int)ShaderLocationIndex.MapBrdf] = Raylib.GetShaderLocation(shader, "movingShadowMap");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        return material;
    }

    private static void Set(Shader shader, string name, Vector3 value)
        => Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), value, ShaderUniformDataType.Vec3);

    /// <summary>
    /// Flushes batched drawing before the matrices change, then loads the ones DrawMesh will read.
    /// Only the projection is pushed, so each call needs a matching End3D.
    /// </summary>
    private static void Begin3D(Matrix4x4 view, Matrix4x4 projection, int cullFace)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(cullFace);
    }

    private static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.SetCullFace(1);
    }

    // The engine's camera conventions: +Z into the picture, so the view mirrors Z for GL.
    private static (Matrix4x4 View, Matrix4x4 Projection) CameraMatrices(BenchLayout layout, float aspect)
    {
        var view = ViewOf(layout.CameraPosition, layout.CameraRotation);
        // FieldOfView is the full vertical angle in degrees, so pi / 360 gives half of it in
        // radians: 60 degrees makes f about 1.73.
        float f = 1f / MathF.Tan(layout.FieldOfView * MathF.PI / 360f);
        float near = layout.NearClip, far = layout.FarClip;
        var projection = new Matrix4x4(f / aspect, 0f, 0f, 0f, 0f, f, 0f, 0f, 0f, 0f, (far + near) / (near - far), -1f, 0f, 0f, 2f * far * near / (near - far), 0f);
        return (view, projection);
    }

    // An orthographic box around the first 60 m of the view, seen along the sun.
    private static (Matrix4x4 View, Matrix4x4 Projection) LightMatrices(BenchLayout layout, float aspect)
    {
        float halfHeight = ShadowDistance * MathF.Tan(layout.FieldOfView * MathF.PI / 360f);
        float halfWidth = halfHeight * aspect;
        // Half the diagonal of a box 60 m deep and as wide and high as the view at 60 m, plus a
        // tenth. As a sphere's radius it fits for any sun direction. At 60 degrees and 16:9 it is
        // about 84 m.
        float radius = MathF.Sqrt(ShadowDistance * ShadowDistance / 4f + halfWidth * halfWidth + halfHeight * halfHeight) * 1.1f;
        var forward = Vector3.Transform(Vector3.UnitZ, layout.CameraRotation);
        var centre = layout.CameraPosition + forward * (ShadowDistance / 2f);
        var d = layout.SunDirection;
        // When the sun is nearly vertical, its cross product with Y is close to zero and can't be
        // normalized reliably, so Z takes over.
        var up = MathF.Abs(d.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, d));
        var rotation = Quaternion.CreateFromRotationMatrix(new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            Vector3.Cross(d, right).X, Vector3.Cross(d, right).Y, Vector3.Cross(d, right).Z, 0f,
            d.X, d.Y, d.Z, 0f,
            0f, 0f, 0f, 1f));
        // Puts the eye 60 m outside the sphere, so casters between it and the view still reach the
        // depth picture. The far plane ends at the sphere's other side.
        float back = radius + 60f;
        var view = ViewOf(centre - d * back, rotation);
        float near = 0.5f, far = back + radius;
        var projection = new Matrix4x4(1f / radius, 0f, 0f, 0f, 0f, 1f / radius, 0f, 0f, 0f, 0f, -2f / (far - near), 0f, 0f, 0f, -(far + near) / (far - near), 1f);
        return (view, projection);
    }

    /// <summary>
    /// Inverts the pose, then flips Z: a point 5 m ahead comes out at z = -5, in front of a GL
    /// camera.
    /// </summary>
    private static Matrix4x4 ViewOf(Vector3 position, Quaternion rotation)
    {
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(cameraToWorld, out var worldToCamera);
        return worldToCamera * Matrix4x4.CreateScale(1f, 1f, -1f);
    }
}
