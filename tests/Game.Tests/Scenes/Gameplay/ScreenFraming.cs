using System.Numerics;
using Platform;
using Platform.Objects;
using Platform.Rendering;

namespace Game.Tests.Scenes.Gameplay;

/// <summary>
/// What the player sees of a scene object on the current frame: every shown mesh of it projected through the drawn
/// camera, triangle by triangle onto a grid of small cells, against the cells under the HUD graphics that are shown. The share
/// of the object's cells that lie under a graphic or off the screen is what it loses to the controls.
/// </summary>
internal sealed class ScreenFraming
{
    private const int CellPixels = 8;

    private readonly Vector2 _screen;
    private readonly Camera _camera;
    private readonly bool[,] _covered;
    private readonly int _columns, _rows;

    public ScreenFraming(Engine engine)
    {
        _screen = engine.Ui.WindowSize;
        _camera = RenderWorld.Of(engine).ActiveCamera ?? throw new InvalidOperationException("No camera is drawn.");
        _columns = (int)MathF.Ceiling(_screen.X / CellPixels);
        _rows = (int)MathF.Ceiling(_screen.Y / CellPixels);
        _covered = new bool[_columns, _rows];
        foreach (var graphic in engine.Ui.DrawList())
        {
            if (graphic.EffectiveColor.A < 0.05f) continue;
            var r = graphic.Rect.ScreenBounds;
            ForCells(r.X, r.Y, r.Right, r.Bottom, (c, row) => _covered[c, row] = true);
        }
    }

    /// <summary>
    /// How much of <paramref name="target"/> the player loses, as shares (0..1) of its cells: to the shown graphics and
    /// the screen's edges, and to <paramref name="inFront"/> (the machine, between the camera and what it drives to);
    /// and the share of the picture it fills.
    /// </summary>
    public (float UnderControls, float BehindInFront, float ScreenShare) Measure(SceneObject target, SceneObject? inFront = null)
    {
        var cells = Cells(target);
        if (cells is null) return (1f, 0f, 0f);
        var front = inFront is null ? null : Cells(inFront);
        int under = cells.Count(IsHidden);
        int behind = front is null ? 0 : cells.Count(c => !IsHidden(c) && front.Contains(c));
        int onScreen = cells.Count(OnScreen);
        return (under / (float)cells.Count, behind / (float)cells.Count, onScreen / (float)(_columns * _rows));
    }

    private bool OnScreen((int Column, int Row) cell) => cell.Column >= 0 && cell.Row >= 0 && cell.Column < _columns && cell.Row < _rows;

    private bool IsHidden((int Column, int Row) cell) => !OnScreen(cell) || _covered[cell.Column, cell.Row];

    /// <summary>The cells the object's meshes cover, triangle by triangle, counted up to a screen beyond each edge; null when a mesh reaches behind the camera.</summary>
    private HashSet<(int, int)>? Cells(SceneObject target)
    {
        var seen = new HashSet<(int, int)>();
        bool any = false;
        foreach (var renderer in target.GetComponentsInChildren<MeshRenderer>())
        {
            if (!renderer.IsActiveAndEnabled || renderer.Mesh is not { } mesh) continue;
            any = true;
            var world = renderer.Transform.LocalToWorld;
            var vertices = mesh.Vertices;
            var points = new Vector2[vertices.Length];
            for (int i = 0; i < vertices.Length; i++)
            {
                var at = _camera.WorldToScreen(Vector3.Transform(vertices[i], world), _screen);
                if (at.Z <= _camera.NearClip) return null;
                points[i] = new Vector2(Math.Clamp(at.X, -_screen.X, 2f * _screen.X), Math.Clamp(at.Y, -_screen.Y, 2f * _screen.Y)) / CellPixels;
            }
            var indices = mesh.Indices;
            for (int t = 0; t + 2 < indices.Length; t += 3)
                Fill(points[indices[t]], points[indices[t + 1]], points[indices[t + 2]], seen);
        }
        if (!any) throw new InvalidOperationException($"{target.Name} shows no mesh.");
        return seen;
    }

    /// <summary>Marks the cells whose middles lie in the triangle (given in cells), and the cells of its corners so a sliver still counts.</summary>
    private static void Fill(Vector2 a, Vector2 b, Vector2 c, HashSet<(int, int)> cells)
    {
        foreach (var p in new[] { a, b, c }) cells.Add(((int)MathF.Floor(p.X), (int)MathF.Floor(p.Y)));
        var min = Vector2.Min(a, Vector2.Min(b, c));
        var max = Vector2.Max(a, Vector2.Max(b, c));
        float area = Cross(b - a, c - a);
        if (MathF.Abs(area) < 1e-6f) return;
        for (int x = (int)MathF.Floor(min.X); x <= (int)MathF.Floor(max.X); x++)
            for (int y = (int)MathF.Floor(min.Y); y <= (int)MathF.Floor(max.Y); y++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float w0 = Cross(b - a, p - a) / area, w1 = Cross(c - b, p - b) / area, w2 = Cross(a - c, p - c) / area;
                if (w0 >= 0f && w1 >= 0f && w2 >= 0f) cells.Add((x, y));
            }
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private void ForCells(float left, float top, float right, float bottom, Action<int, int> mark)
    {
        int c0 = Math.Max(0, Cell(left)), c1 = Math.Min(_columns - 1, Cell(right - 0.01f));
        int r0 = Math.Max(0, Cell(top)), r1 = Math.Min(_rows - 1, Cell(bottom - 0.01f));
        for (int c = c0; c <= c1; c++)
            for (int r = r0; r <= r1; r++) mark(c, r);
    }

    private static int Cell(float pixels) => (int)MathF.Floor(pixels / CellPixels);
}
