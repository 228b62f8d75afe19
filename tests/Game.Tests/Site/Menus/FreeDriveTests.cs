/*
 * Follows a showroom choice from the saved state into the scenes that use it. The private helper
 * Taken writes the choice to the store before a run starts, since the menu and the level scenes
 * are built from that state. One theory goes through the menu into the yard and drives the machine
 * there, while the others start a gameplay level directly. All of them end in AssertPaint, which
 * reads the colour back from the machine's body texture.
 */
using Game.Scenes;
using Game.Scenes.Prefabs;
using Game.Site.Machines;
using Game.State;
using Game.Tests.Scenes.Gameplay;
using Platform.Objects;
using Platform.Rendering;
using Platform.State;
using Color = Platform.Mathematics.Color;

namespace Game.Tests.Site.Menus;

/// <summary>What the showroom sells is driven: FREE DRIVE opens the yard with the vehicle last taken, and the levels' machines wear its paint.</summary>
public sealed class FreeDriveTests
{
    /// <summary>
    /// The paint travels as a field name, which the test turns into a colour through Paint.
    /// </summary>
    public static TheoryData<int, int, string, string> Vehicles => new()
    {
        // showroom vehicle, swatch picked, the machine the yard builds, its paint
        { 0, 1, "Excavator", nameof(MachinePaint.Red) },
        { 1, 2, "Transport Truck", nameof(MachinePaint.Blue) },
        { 2, 1, "Sand Pick-up", nameof(MachinePaint.Orange) },
        { 3, 2, "Forklift", nameof(MachinePaint.Blue) },
    };

    [Theory]
    [MemberData(nameof(Vehicles))]
    public async Task Free_drive_opens_the_yard_with_the_vehicle_last_taken_in_its_paint_and_it_drives(int vehicle, int swatch, string machine, string paint)
    {
        // Taken runs on the store before the menu is ready, so the choice is already saved when D
        // is pressed.
        using var run = await SiteMenuRun.StartReadyAsync(s => Taken(s, vehicle, swatch));
        // The excavator's swatch is the run's excavator colour, as its picker sets it.
        GameConstant.currentTexure = vehicle == 0 ? swatch : 0;

        run.Play("key d\nwait 0.5\n");

        Assert.Equal(BuildList.SiteYard, run.Engine.Scenes.Active.BuildIndex);
        // Single makes the test fail unless exactly one object in the yard carries a GameManager1,
        // whose current controller is the machine being driven.
        var relay = run.Engine.Scenes.Active.AllObjects().Select(o => o.GetComponent<GameManager1>()).Single(g => g is not null)!;
        var driven = relay.currentController!.SceneObject;
        Assert.Equal(machine, driven.Name);
        AssertPaint(driven, Paint(paint));
        var start = driven.Transform.Position;
        run.Play("key-down w\nwait 3\nkey-up w\n");
        // Three seconds with W held must move the machine more than 2 units, so a small settling
        // movement does not count as driving.
        Assert.True(System.Numerics.Vector3.Distance(start, driven.Transform.Position) > 2f, $"{machine} stayed at {driven.Transform.Position}");

        run.Play("key esc\nwait 0.5\n");
        Assert.Equal(BuildList.SiteMenu, run.Engine.Scenes.Active.BuildIndex);
    }

    // level, showroom vehicle, swatch, the level's machine of that kind
    [Theory]
    [InlineData(1, 1, 2, "Transport Truck")]
    [InlineData(1, 1, 1, "Parked Truck")]
    [InlineData(6, 1, 2, "Loading Truck")]
    [InlineData(4, 2, 2, "Sand Pick-up")]
    [InlineData(3, 3, 1, "Forklift")]
    public void A_levels_machine_of_the_kind_wears_the_paint_picked_for_it(int level, int vehicle, int swatch, string machine)
    {
        var run = GameplaySceneRun.Start(level, s => Taken(s, vehicle, swatch));

        var found = run.Level(level).FindDescendant(machine)!;
        // The swatch number indexes the vehicle's paint list, so the expected colour comes from
        // the same table the showroom sells from.
        AssertPaint(found, Game.Scenes.Menus.ShopLineup.Vehicles[vehicle].Paints[swatch]);
    }

    [Fact]
    public void Without_a_pick_the_levels_machines_keep_their_own_paint()
    {
        var run = GameplaySceneRun.Start(1);

        AssertPaint(run.Level(1).FindDescendant("Transport Truck")!, MachinePaint.Orange);
    }

    /// <summary>
    /// Writes what the showroom would have saved: the vehicle owned, its colour shown, its swatch
    /// and the selection. It must run before the scene under test reads the store.
    /// </summary>
    private static void Taken(SavedStateStore store, int vehicle, int swatch)
    {
        store.SetInt(SavedKeys.CarOwned(vehicle), 1);
        store.SetInt(SavedKeys.CarColorShown(vehicle), 1);
        store.SetInt(SavedKeys.CarPaint(vehicle), swatch);
        store.SetInt(SavedKeys.SelectedCar, vehicle);
    }

    /// <summary>
    /// Looks up a static field of MachinePaint by name; an unknown name fails here on the null
    /// field.
    /// </summary>
    private static Color Paint(string name) => (Color)typeof(MachinePaint).GetField(name)!.GetValue(null)!;

    /// <summary>The body material's paint texture is the colour, darkened a few per cent by its grain.</summary>
    private static void AssertPaint(SceneObject machine, Color expected)
    {
        var body = machine.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Select(r => r.Material).First(m => m is not null && m.Name.EndsWith(" body", StringComparison.Ordinal))!;
        var pixels = body.MainTexture!.Pixels;
        var seen = new Color(pixels[0] / 255f, pixels[1] / 255f, pixels[2] / 255f);
        // Each channel may differ by just under 0.08, about 20 steps of 255, which leaves room for
        // the grain in the one pixel that is read.
        Assert.True(MathF.Abs(seen.R - expected.R) < 0.08f && MathF.Abs(seen.G - expected.G) < 0.08f && MathF.Abs(seen.B - expected.B) < 0.08f,
            $"{machine.Name} is painted {seen}, expected {expected}");
    }
}
