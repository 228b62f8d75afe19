using System.Numerics;
using Platform.Objects;
using Color = Platform.Mathematics.Color;

namespace Platform.Rendering;

/// <summary>
/// A view into the scene from its object's transform, looking along +Z with +X to the right of the picture.
/// The picture is drawn from <see cref="ActiveCamera.Choose"/> over the enabled cameras.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Nearest distance drawn, in metres.</summary>
    public float NearClip { get; set; } = 0.3f;

    /// <summary>Farthest distance drawn, in metres, before the quality level's draw distance scale.</summary>
    public float FarClip { get; set; } = 1000f;

    /// <summary>Among enabled cameras, the one with the highest depth is drawn.</summary>
    public float Depth { get; set; }

    /// <summary>
    /// The object this view follows. Moving bodies are drawn between physics steps; the view is drawn moved with the
    /// followed one so that it does not shake against the picture.
    /// </summary>
    public Transform? Follows { get; set; }

    /// <summary>Clear colour when the scene has no sky.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>
    /// Where a world point appears in a picture of <paramref name="screenSize"/> pixels drawn from this camera: X to
    /// the right and Y down from the top left corner, and Z the distance in front of the camera along its view (at
    /// or below zero the point is behind it and X, Y mean nothing).
    /// </summary>
    public Vector3 WorldToScreen(Vector3 world, Vector2 screenSize)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        if (local.Z <= 0f) return new Vector3(0f, 0f, local.Z);
        float pixelsPerUnit = screenSize.Y / 2f / MathF.Tan(FieldOfView * MathF.PI / 360f);
        return new Vector3(screenSize.X / 2f + local.X / local.Z * pixelsPerUnit, screenSize.Y / 2f - local.Y / local.Z * pixelsPerUnit, local.Z);
    }

    public override void OnEnable() => RenderWorld.Of(Engine).Add(this);

    public override void OnDisable() => RenderWorld.Of(Engine).Remove(this);
}
