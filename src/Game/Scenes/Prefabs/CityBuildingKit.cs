using System.Numerics;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Prefabs;

/// <summary>
/// Low-poly city buildings out of coloured boxes: storeys with a band of windows split by mullions, a slab line
/// under each floor, a door under an awning, balconies, a shop sign, and a parapet with a plant room on the roof.
/// Everything goes into one <see cref="MeshKit"/>, so a whole building is one mesh; front is -Z.
/// </summary>
internal static class CityBuildingKit
{
    public const float StoreyMetres = 3f;
    private const float Skin = 0.03f;
    private static readonly Color Frame = new(0.2f, 0.2f, 0.22f);

    /// <summary>A whole building on the ground at the kit's origin: <paramref name="storeys"/> floors of <paramref name="footprint"/> (X by Z).</summary>
    public static MeshKit Building(MeshKit kit, Vector2 footprint, int storeys, CityScheme scheme, int variant)
    {
        var size = new Vector3(footprint.X, StoreyMetres, footprint.Y);
        for (int floor = 0; floor < storeys; floor++)
        {
            var centre = new Vector3(0f, floor * StoreyMetres + StoreyMetres / 2f, 0f);
            // The backs face away from the site: no windows there.
            Storey(kit, centre, size, scheme, CityFaces.Front | CityFaces.Left | CityFaces.Right, shopFront: floor == 0);
            if (floor > 0 && (floor + variant) % 2 == 0) Balcony(kit, centre, size, scheme, -footprint.X / 4f);
            if (floor > 0 && (floor + variant) % 3 == 0) Balcony(kit, centre, size, scheme, footprint.X / 4f);
        }
        Door(kit, new Vector3((variant % 3 - 1) * footprint.X / 4f, 0f, -footprint.Y / 2f), scheme);
        if (variant % 2 == 0) Sign(kit, new Vector3(0f, StoreyMetres - 0.2f, -footprint.Y / 2f), footprint.X * 0.6f, scheme);
        Roof(kit, new Vector3(0f, storeys * StoreyMetres, 0f), footprint, scheme, plantRoom: variant % 3 != 1);
        return kit;
    }

    /// <summary>
    /// One storey of walls round <paramref name="centre"/>, a window band on each of <paramref name="faces"/> and a slab
    /// line along its top; a shop front has taller glass starting lower.
    /// </summary>
    public static MeshKit Storey(MeshKit kit, Vector3 centre, Vector3 size, CityScheme scheme, CityFaces faces, bool shopFront = false)
    {
        kit.Box(centre, size, scheme.Wall);
        kit.Box(centre + new Vector3(0f, size.Y / 2f - 0.12f, 0f), new Vector3(size.X + 0.12f, 0.24f, size.Z + 0.12f), scheme.Trim);
        float bandHeight = size.Y * (shopFront ? 0.55f : 0.42f);
        float bandMiddle = shopFront ? -size.Y / 2f + 0.35f + bandHeight / 2f : 0.05f;
        if (faces.HasFlag(CityFaces.Front)) Band(kit, centre + new Vector3(0f, bandMiddle, -size.Z / 2f), size.X, bandHeight, Vector3.UnitX, -Vector3.UnitZ, scheme);
        if (faces.HasFlag(CityFaces.Back)) Band(kit, centre + new Vector3(0f, bandMiddle, size.Z / 2f), size.X, bandHeight, Vector3.UnitX, Vector3.UnitZ, scheme);
        if (faces.HasFlag(CityFaces.Left)) Band(kit, centre + new Vector3(-size.X / 2f, bandMiddle, 0f), size.Z, bandHeight, Vector3.UnitZ, -Vector3.UnitX, scheme);
        if (faces.HasFlag(CityFaces.Right)) Band(kit, centre + new Vector3(size.X / 2f, bandMiddle, 0f), size.Z, bandHeight, Vector3.UnitZ, Vector3.UnitX, scheme);
        return kit;
    }

    /// <summary>A door at <paramref name="groundCentre"/> on a front face, under a coloured awning.</summary>
    public static MeshKit Door(MeshKit kit, Vector3 groundCentre, CityScheme scheme)
    {
        kit.Box(groundCentre + new Vector3(0f, 1.1f, -Skin * 2f), new Vector3(1.3f, 2.2f, 0.08f), Frame);
        kit.Box(groundCentre + new Vector3(0f, 1.05f, -Skin * 3f), new Vector3(1.1f, 2.05f, 0.06f), scheme.Accent);
        kit.Box(groundCentre + new Vector3(0f, 2.45f, -0.45f), new Vector3(1.9f, 0.1f, 0.9f), scheme.Accent);
        return kit;
    }

    /// <summary>A balcony slab with a railing on the front face of the storey at <paramref name="centre"/>.</summary>
    public static MeshKit Balcony(MeshKit kit, Vector3 centre, Vector3 size, CityScheme scheme, float offsetX)
    {
        float width = MathF.Min(2.4f, size.X * 0.4f);
        var floor = centre + new Vector3(offsetX, -size.Y / 2f + 0.06f, -size.Z / 2f - 0.45f);
        kit.Box(floor, new Vector3(width, 0.12f, 0.9f), scheme.Trim);
        kit.Box(floor + new Vector3(0f, 0.5f, -0.42f), new Vector3(width, 0.06f, 0.06f), Frame);
        for (int i = 0; i <= 4; i++)
            kit.Box(floor + new Vector3(-width / 2f + i * width / 4f, 0.26f, -0.42f), new Vector3(0.05f, 0.5f, 0.05f), Frame);
        return kit;
    }

    /// <summary>A parapet round the roof at <paramref name="top"/> and, when asked, a plant room and a vent.</summary>
    public static MeshKit Roof(MeshKit kit, Vector3 top, Vector2 footprint, CityScheme scheme, bool plantRoom)
    {
        const float rim = 0.2f, height = 0.5f;
        kit.Box(top + new Vector3(0f, height / 2f, -footprint.Y / 2f), new Vector3(footprint.X + 0.1f, height, rim), scheme.Trim)
            .Box(top + new Vector3(0f, height / 2f, footprint.Y / 2f), new Vector3(footprint.X + 0.1f, height, rim), scheme.Trim)
            .Box(top + new Vector3(-footprint.X / 2f, height / 2f, 0f), new Vector3(rim, height, footprint.Y), scheme.Trim)
            .Box(top + new Vector3(footprint.X / 2f, height / 2f, 0f), new Vector3(rim, height, footprint.Y), scheme.Trim);
        if (!plantRoom) return kit;
        kit.Box(top + new Vector3(footprint.X / 5f, 0.8f, footprint.Y / 6f), new Vector3(footprint.X / 3f, 1.6f, footprint.Y / 3f), scheme.Wall)
            .Cylinder(top + new Vector3(-footprint.X / 4f, 0.45f, -footprint.Y / 6f), 0.35f, 0.9f, Axis.Y, Frame, 8);
        return kit;
    }

    /// <summary>A shop sign board along a front face at height <paramref name="bottomCentre"/>.</summary>
    public static MeshKit Sign(MeshKit kit, Vector3 bottomCentre, float width, CityScheme scheme)
    {
        kit.Box(bottomCentre + new Vector3(0f, 0.3f, -0.12f), new Vector3(width, 0.6f, 0.12f), scheme.Accent)
            .Box(bottomCentre + new Vector3(0f, 0.3f, -0.19f), new Vector3(width * 0.8f, 0.22f, 0.02f), scheme.Trim);
        return kit;
    }

    // The glass band of one face, a sill under it and mullions about every two metres: it reads as a row of windows.
    private static void Band(MeshKit kit, Vector3 faceMiddle, float length, float height, Vector3 along, Vector3 outward, CityScheme scheme)
    {
        float span = length * 0.86f;
        kit.Box(faceMiddle + outward * Skin, Size(along, outward, span, height, 0.04f), scheme.Glass);
        kit.Box(faceMiddle + outward * 0.06f - Vector3.UnitY * (height / 2f + 0.05f), Size(along, outward, span + 0.1f, 0.1f, 0.14f), scheme.Trim);
        int panes = Math.Max(1, (int)MathF.Round(span / 2.2f));
        for (int i = 1; i < panes; i++)
            kit.Box(faceMiddle + outward * 0.05f + along * (-span / 2f + i * span / panes), Size(along, outward, 0.14f, height, 0.08f), scheme.Wall);
    }

    private static Vector3 Size(Vector3 along, Vector3 outward, float lengthAlong, float height, float depth)
        => MathF.Abs(along.X) > 0.5f ? new Vector3(lengthAlong, height, depth) : new Vector3(depth, height, lengthAlong);
}
