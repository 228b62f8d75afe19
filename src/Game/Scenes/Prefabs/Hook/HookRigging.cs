using System.Numerics;
using Game.Hook.Gameplay;
using Game.Scenes.Kit;
using Platform.Objects;
using Platform.Rendering;
using Platform.UI;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Prefabs.Hook;

/// <summary>
/// The hook side of every hook vehicle: a hook hung on a drawn cable from a boom tip, the ground marker under it
/// and the height label over it.
/// </summary>
internal static class HookRigging
{
    public const string HookTag = "PlayerHand";
    public const string BuffleTag = "Buffle";
    public const string CleanTag = "clean";

    /// <summary>The height label's canvas draws under the HUD and the dialogs.</summary>
    public const int ReadoutSortOrder = -10;

    private const float CableRadius = 0.035f;
    private static readonly Color MarkerColor = new(1f, 0.86f, 0.1f);

    /// <summary>
    /// Hangs a hook <paramref name="cableMetres"/> below <paramref name="tip"/> from a hanger; see <see cref="HangOn"/>.
    /// </summary>
    public static HookRig Hang(MachineRoot machine, SceneObject tip, float cableMetres, HookStyle style)
    {
        var hanger = Hanger(tip);
        return HangOn(machine, tip, hanger, hanger.Part("Hook", new Vector3(0f, -cableMetres, 0f)), style);
    }

    /// <summary>
    /// A hanger on <paramref name="tip"/> turned level, heading where the boom heads, as built. The vehicle's moves
    /// turn it against every X turn of the boom above it, so the hook below it hangs plumb in every pose the parts
    /// take: the hook's volume is where the parts alone put it, for the scene's layout as much as for play.
    /// </summary>
    public static SceneObject Hanger(SceneObject tip)
    {
        var hanger = tip.Part("Hook Hanger", Vector3.Zero);
        var forward = tip.Transform.Forward;
        hanger.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z));
        return hanger;
    }

    /// <summary>
    /// Makes <paramref name="hook"/>, somewhere below the level <paramref name="hanger"/> on <paramref name="tip"/>, the
    /// vehicle's hook: tagged "PlayerHand" with its trigger box, the drawn hook inside it with the load point under it,
    /// and the cable from the tip that swings the drawn hook.
    /// </summary>
    public static HookRig HangOn(MachineRoot machine, SceneObject tip, SceneObject hanger, SceneObject hook, HookStyle style)
    {
        var paint = machine.Paint;
        hook.Tag = HookTag;
        bool ball = style == HookStyle.Ball;
        var volume = hook.Box(Vector3.Zero, ball ? new Vector3(1.2f, 1.2f, 1.2f) : new Vector3(0.7f, 0.8f, 0.7f), trigger: true);
        var model = hook.Part("Hook Model", Vector3.Zero);
        model.Draw(ball ? BallKit() : BlockKit(), paint.Trim);
        var load = model.Part("Load Point", new Vector3(0f, ball ? -0.75f : -0.6f, 0f));
        var cable = tip.Part("Cable", Vector3.Zero);
        cable.Draw(new MeshKit().Cylinder(Vector3.Zero, CableRadius, 1f, Axis.Y, MachinePaint.DarkSteel, 6), paint.Trim, castShadows: false);
        var swing = machine.Object.AddComponent<HookCable>(c =>
        {
            c.boomTip = tip.Transform;
            c.hook = hook.Transform;
            c.hookModel = model.Transform;
            c.cable = cable.Transform;
            c.cableEye = new Vector3(0f, ball ? 0.62f : 0.42f, 0f);
        });
        return new HookRig(hanger, hook, volume, model, load.Transform, swing);
    }

    /// <summary>The ground marker under <paramref name="hook"/> and the height label over it, both shown in hook mode only.</summary>
    public static HookGroundMarker Guides(MachineRoot machine, SceneObject hook)
    {
        var volume = hook.GetComponent<Platform.Physics.BoxCollider>();
        var marker = machine.Object.Part("Hook Marker", Vector3.Zero, active: false);
        marker.Draw(MarkerKit(), new Material("Hook marker", "Unlit/Color"), castShadows: false);
        var ground = machine.Object.AddComponent<HookGroundMarker>(g =>
        {
            g.hook = hook.Transform;
            g.lowestPoint = volume is null ? Vector3.Zero : volume.Center - new Vector3(0f, volume.Size.Y / 2f, 0f);
            g.body = machine.Body;
            g.marker = marker;
        });
        var canvas = machine.Object.Part("Hook Height Canvas", Vector3.Zero);
        canvas.AddComponent<Canvas>(c => c.SortOrder = ReadoutSortOrder);
        var label = Widgets.Rounded(canvas, "Hook Height", Widgets.Centre, Vector2.Zero, new Vector2(112f, 40f), Palette.Dimmer);
        label.GetComponent<Image>()!.RaycastTarget = false;
        var text = Widgets.Label(label, "Readout", Widgets.Centre, Vector2.Zero, new Vector2(112f, 40f), HookHeightReadout.Format(0f), Palette.BodySize, MarkerColor, bold: true);
        label.SetActive(false);
        machine.Object.AddComponent<HookHeightReadout>(r =>
        {
            r.marker = ground;
            r.label = label.GetComponent<UiRect>();
            r.readout = text;
        });
        return ground;
    }

    private static MeshKit BlockKit()
    {
        var kit = new MeshKit()
            .Box(new Vector3(0f, 0.12f, 0f), new Vector3(0.42f, 0.5f, 0.3f), MachinePaint.Beacon)
            .Box(new Vector3(0f, 0.12f, 0.152f), new Vector3(0.3f, 0.16f, 0.01f), MachinePaint.DarkSteel)
            .Cylinder(new Vector3(0f, 0.3f, 0f), 0.13f, 0.34f, Axis.Z, MachinePaint.Steel, 10)
            .Cylinder(new Vector3(0f, -0.18f, 0f), 0.05f, 0.16f, Axis.Y, MachinePaint.Steel, 8)
            .Box(new Vector3(0f, -0.3f, 0f), new Vector3(0.08f, 0.12f, 0.08f), MachinePaint.DarkSteel)
            .Box(new Vector3(-0.06f, -0.42f, 0f), new Vector3(0.07f, 0.2f, 0.07f), MachinePaint.DarkSteel)
            .Box(new Vector3(0.04f, -0.52f, 0f), new Vector3(0.22f, 0.07f, 0.07f), MachinePaint.DarkSteel)
            .Box(new Vector3(0.14f, -0.46f, 0f), new Vector3(0.06f, 0.13f, 0.07f), MachinePaint.DarkSteel);
        return kit;
    }

    private static MeshKit BallKit() => new MeshKit()
        .Sphere(Vector3.Zero, new Vector3(1.1f, 1.1f, 1.1f), MachinePaint.DarkSteel)
        .Cylinder(new Vector3(0f, 0.58f, 0f), 0.1f, 0.12f, Axis.Y, MachinePaint.Steel, 8)
        .Box(new Vector3(0f, 0.62f, 0f), new Vector3(0.06f, 0.12f, 0.2f), MachinePaint.Steel);

    private static MeshKit MarkerKit()
    {
        var kit = new MeshKit();
        const int pieces = 16;
        const float radius = 0.55f;
        for (int i = 0; i < pieces; i++)
        {
            float angle = i * 360f / pieces;
            float rad = angle * MathF.PI / 180f;
            kit.Box(new Vector3(MathF.Sin(rad) * radius, 0f, MathF.Cos(rad) * radius), new Vector3(0.23f, 0.02f, 0.07f), MarkerColor, new Vector3(0f, angle + 90f, 0f));
        }
        return kit.Box(Vector3.Zero, new Vector3(0.5f, 0.02f, 0.06f), MarkerColor).Box(Vector3.Zero, new Vector3(0.06f, 0.02f, 0.5f), MarkerColor);
    }
}
