using System.Numerics;

namespace Platform.Desktop.Rendering;

/// <summary>
/// View and projection for one pass, as row-vector matrices (System.Numerics). The engine's world is
/// left-handed on screen (+Z into the picture, +X to the right); GL looks down -Z, so the view mirrors Z
/// after moving into the camera's frame. Raylib takes the transposes.
/// </summary>
internal readonly struct ViewSetup
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    private ViewSetup(Vector3 position, Quaternion rotation, Matrix4x4 projection)
    {
        Position = position;
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(cameraToWorld, out var worldToCamera);
        View = worldToCamera * MirrorZ;
        Projection = projection;
        ViewProjection = View * projection;
        Frustum = new Frustum(ViewProjection);
    }

    public Vector3 Position { get; }
    public Vector3 Forward { get; }
    public Matrix4x4 View { get; }
    public Matrix4x4 Projection { get; }
    public Matrix4x4 ViewProjection { get; }
    public Frustum Frustum { get; }

    public Matrix4x4 RaylibView => Matrix4x4.Transpose(View);
    public Matrix4x4 RaylibProjection => Matrix4x4.Transpose(Projection);
    public Matrix4x4 RaylibViewProjection => Matrix4x4.Transpose(ViewProjection);

    public static ViewSetup Perspective(Vector3 position, Quaternion rotation, float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        var p = new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
        return new ViewSetup(position, rotation, p);
    }

    /// <summary>A box <paramref name="halfSize"/> wide each way around the view axis, from near to far along it.</summary>
    public static ViewSetup Orthographic(Vector3 position, Quaternion rotation, float halfSize, float near, float far)
    {
        var p = new Matrix4x4(
            1f / halfSize, 0f, 0f, 0f,
            0f, 1f / halfSize, 0f, 0f,
            0f, 0f, -2f / (far - near), 0f,
            0f, 0f, -(far + near) / (far - near), 1f);
        return new ViewSetup(position, rotation, p);
    }
}
