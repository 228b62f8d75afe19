/*
 * Builds each procedural mesh once, when the class is initialised, so that objects share it and
 * differ only in scale, placement and material.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Desktop.Demo;

/// <summary>Unit shapes shared by every demo object (a mesh is drawn at any scale).</summary>
internal static class DemoShapes
{
    public static readonly Mesh Box = ProceduralMeshes.Box(Vector3.One);
    public static readonly Mesh Wedge = ProceduralMeshes.Wedge(Vector3.One);
    /// <summary>
    /// Diameter 1 and height 1, so scale (0.35, 2, 0.35) gives a trunk 0.35 thick and 2 high.
    /// </summary>
    public static readonly Mesh Cylinder = ProceduralMeshes.Cylinder(0.5f, 1f, 12);
    public static readonly Mesh Wheel = ProceduralMeshes.Cylinder(0.5f, 1f, 14, smooth: false);
    public static readonly Mesh Cone = ProceduralMeshes.Cone(0.5f, 1f, 12);
    public static readonly Mesh Sphere = ProceduralMeshes.Sphere(0.5f, 10, 6);
    public static readonly Mesh Rock = ProceduralMeshes.Sphere(0.5f, 6, 4, smooth: false);
}
