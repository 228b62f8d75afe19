/*
 * Checks that paint belongs to a vehicle kind and not to a single vehicle. Several vehicles are
 * built side by side in one scene, one of them is repainted through its paint slots or its colour
 * argument, and the textures of the rest show who shares the change. Vehicles of the same kind
 * must follow, and other kinds must keep their own.
 */
using Game.Hook.Gameplay;
using Game.Scenes.Prefabs.Hook;
using Platform.Objects;
using Platform.Rendering;

namespace Game.Tests.Scenes.Prefabs.Hook;

public class HookVehiclePaintTests
{
    [Theory]
    [MemberData(nameof(HookYard.AllKinds), MemberType = typeof(HookYard))]
    public void RetexturingThePaintSlots_RepaintsEveryCopyOfTheKind_AndNoOtherKind(HookVehicleKind kind)
    {
        var built = new List<HookVehicleParts>();
        PrefabWorld.Start(scene =>
        {
            // A menu preview and a gameplay vehicle of the kind, and every other kind beside them.
            built.Add(HookVehiclePrefabs.Build(kind, scene.CreateObject("Preview"), "Preview", colour: 1));
            built.Add(HookVehiclePrefabs.Build(kind, scene.CreateObject("Level"), "Level"));
            foreach (var other in HookYard.Kinds.Where(k => k != kind))
                built.Add(HookVehiclePrefabs.Build(other, scene.CreateObject($"Other {other}"), "Other", colour: 1));
        });
        // The split relies on build order: the first two entries are the kind under test, the rest
        // are the other kinds.
        var (mine, others) = (built.Take(2).ToList(), built.Skip(2).ToList());
        Assert.True(mine[0].PaintColours.Length >= 3, $"{kind} has {mine[0].PaintColours.Length} colours");
        Assert.Equal(mine[0].PaintColours.Length, mine[0].PaintColours.Distinct().Count());

        // What the colour buttons do: a new main texture on each paint slot.
        var colour2 = mine[0].PaintColours[1];
        // Just the first vehicle's slots are written; the second can change only if it holds the
        // same materials.
        foreach (var slot in mine[0].PaintSlots) slot.MainTexture = colour2;

        foreach (var vehicle in mine)
        {
            // Crawler belts carry their own rubber texture, which scrolls; everything else textured is paint.
            var painted = Renderers(vehicle.Root).Where(r => r.Material!.MainTexture is not null && r.GetComponent<Game.Ambient.RotateTrack>() is null).ToList();
            // Assert.All passes on an empty list, so the count is checked before the textures are.
            Assert.True(painted.Count >= 2, $"{kind} has only {painted.Count} painted parts");
            Assert.All(painted, r => Assert.Same(colour2, r.Material!.MainTexture));
            // Nothing else carries a colour of its own that the repaint would miss: the rest is vertex-coloured trim.
            Assert.All(Renderers(vehicle.Root), r => Assert.True(r.Material!.MainTexture is not null || r.Material.Color.A < 1f || r.Material.Color == Platform.Mathematics.Color.White,
                $"{kind} {r.SceneObject.Name} is tinted by its own material"));
        }
        Assert.All(others, o => Assert.All(Renderers(o.Root).Where(r => r.Material!.MainTexture is not null),
            r => Assert.NotSame(colour2, r.Material!.MainTexture)));
    }

    [Fact]
    public void ColourZero_KeepsTheKindsPaint_ColourNPaintsItEverywhere()
    {
        HookVehicleParts? first = null, second = null;
        PrefabWorld.Start(scene =>
        {
            first = HookVehiclePrefabs.Build(HookVehicleKind.WreckingCrane, scene.CreateObject("A"), "A", colour: 3);
            second = HookVehiclePrefabs.Build(HookVehicleKind.WreckingCrane, scene.CreateObject("B"), "B");
        });

        // Colour numbers start at one, so colour 3 is PaintColours[2]. The second crane is built
        // later without a colour and must still show it, which means a default build leaves the
        // kind's paint alone.
        Assert.Same(first!.PaintColours[2], second!.PaintSlots[0].MainTexture);
        Assert.Same(first.PaintSlots[0], second.PaintSlots[0]);
        // Colour 4 lies outside the crane's range and must throw, not wrap or clamp.
        Assert.Throws<ArgumentOutOfRangeException>(() => HookVehiclePaints.Of(first.Root.Engine).Apply(HookVehicleKind.WreckingCrane, 4));
    }

    /// <summary>
    /// Inactive parts count too, so a hidden part cannot keep an old colour unnoticed.
    /// </summary>
    private static IEnumerable<MeshRenderer> Renderers(SceneObject root) => root.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
}
