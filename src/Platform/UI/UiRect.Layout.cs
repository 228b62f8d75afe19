using System.Numerics;
using Platform.Objects;

namespace Platform.UI;

public sealed partial class UiRect
{
    /// <summary>Works out the matrix to window pixels and the size, from the parent chain as it stands now.</summary>
    internal void Resolve(out Matrix3x2 toScreen, out Vector2 size)
    {
        if (SceneObject.GetComponent<Canvas>() is { } canvas)
        {
            canvas.ResolveRoot(out toScreen, out size);
            return;
        }
        ResolveFrame(SceneObject.Parent, out var parentToScreen, out var parentSize, out var parentPivot);
        var parentMin = -parentPivot * parentSize;
        var anchorMin = parentMin + AnchorMin * parentSize;
        var anchorMax = parentMin + AnchorMax * parentSize;
        size = anchorMax - anchorMin + SizeDelta;
        var pivotPosition = anchorMin + (anchorMax - anchorMin) * Pivot + AnchoredPosition;
        toScreen = LocalMatrix(pivotPosition) * parentToScreen;
    }

    /// <summary>Moves the element by a distance in window pixels, turned into its parent's units.</summary>
    internal void MoveByScreen(Vector2 screenDelta)
    {
        ResolveFrame(SceneObject.Parent, out var parentToScreen, out _, out _);
        if (Matrix3x2.Invert(parentToScreen, out var inverse)) AnchoredPosition += Vector2.TransformNormal(screenDelta, inverse);
    }

    /// <summary>The frame an element placed under <paramref name="o"/> lives in: its rectangle, its canvas, or the bare window.</summary>
    private void ResolveFrame(SceneObject? o, out Matrix3x2 toScreen, out Vector2 size, out Vector2 pivot)
    {
        for (; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Canvas>() is { } canvas)
            {
                canvas.ResolveRoot(out toScreen, out size);
                pivot = Canvas.RootPivot;
                return;
            }
            if (o.GetComponent<UiRect>() is { } rect)
            {
                rect.Resolve(out toScreen, out size);
                pivot = rect.Pivot;
                return;
            }
        }
        // Not on a canvas: laid out against the window at scale 1, so the geometry still means something.
        var window = Engine.Ui.WindowSize;
        toScreen = new Matrix3x2(1f, 0f, 0f, -1f, window.X * 0.5f, window.Y * 0.5f);
        size = window;
        pivot = Canvas.RootPivot;
    }

    /// <summary>Scale, then the transform's rotation seen flat on the canvas, then the move to the pivot position.</summary>
    private Matrix3x2 LocalMatrix(Vector2 pivotPosition)
    {
        var transform = Transform;
        var scale = transform.LocalScale;
        var turn = Matrix4x4.CreateFromQuaternion(transform.LocalRotation);
        // Only the X and Y axes land on the canvas; a turn about X or Y shows as a foreshortened flip.
        var flat = new Matrix3x2(turn.M11, turn.M12, turn.M21, turn.M22, 0f, 0f);
        return Matrix3x2.CreateScale(scale.X, scale.Y) * flat * Matrix3x2.CreateTranslation(pivotPosition);
    }
}
