using System.Numerics;
using Platform.Rendering;

namespace Platform.Desktop.Rendering;

/// <summary>
/// A renderer drawn with a call of its own, with what every pass needs worked out once a frame: its world
/// bounds, the squared distance from the camera to their nearest point, its GPU mesh and its model matrix in raylib's layout.
/// </summary>
internal readonly record struct SingleDraw(MeshRenderer Renderer, Vector3 Min, Vector3 Max, float NearestSquared, IReadOnlyList<GpuMesh> Gpu, Matrix4x4 RaylibModel);
