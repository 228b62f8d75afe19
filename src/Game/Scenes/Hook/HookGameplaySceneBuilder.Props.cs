/*
 * Places the props of one hook level, such as coins, reset zones, barriers and cracked road. Prop
 * is the way in: it turns an entry of the level table into a position through built.Where and
 * hands that to the builder for the entry's kind. The builders hang new objects under the level's
 * root and, where the prop takes part in play, add and fill in its gameplay component. Barriers
 * and signs go through Timed as well, and a clean patch may add a camera flight from CutScene.
 * Some builders drop the given height to the ground and others keep it, so check that before
 * reusing one.
 */
using System.Numerics;
using Game.Ambient;
using Game.Hook.Gameplay;
using Game.Hook.Menus;
using Game.Scenes.Prefabs;
using Platform.Animation;
using Platform.Audio;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Hook;

public sealed partial class HookGameplaySceneBuilder
{
    /// <summary>
    /// Both the spacing and the nominal width of the slabs in RoadPiece. They are drawn at 95 % of
    /// it and collide at 90 %, while the 2.2 m trigger volume around them is fixed and does not
    /// follow a change here.
    /// </summary>
    public const float RoadPartMetres = 1f;
    private static readonly Color Gold = new(1f, 0.8f, 0.15f);
    private static readonly Color Dirt = new(0.36f, 0.27f, 0.17f, 0.9f);
    private static readonly Color CrackedAsphalt = new(0.3f, 0.3f, 0.32f);

    private static void Prop(LevelBuild built, HookProp prop)
    {
        var at = built.Where(prop.At, prop.Reach);
        // There is no default case, so a kind without a line here places nothing and raises no
        // error.
        switch (prop.Kind)
        {
            case HookPropKind.Coin: Coin(built.Root, at); break;
            case HookPropKind.ResetZone: ResetZone(built.Root, at, prop.Size ?? new Vector3(6f, 3f, 4f)); break;
            case HookPropKind.CleanPatch: CleanPatch(built.Root, at, prop); break;
            case HookPropKind.RoadPiece: RoadPiece(built.Root, at, prop); break;
            // The barrier stands from the start and is switched off after prop.Seconds. The sign
            // below works the other way round: it is built inactive and switched on.
            case HookPropKind.TimedBarrier: Timed(built.Root, Barrier(built.Root, at), prop.Seconds, enable: false); break;
            case HookPropKind.TimedSign: Timed(built.Root, Sign(built.Root, at), prop.Seconds, enable: true); break;
            case HookPropKind.ContainerStack: ContainerStack(built.Root, at); break;
            case HookPropKind.StormDebris: StormDebris(built.Root, at); break;
        }
    }

    /// <summary>A spinning-free gold coin over a ring on the ground: the coin is child 0 of its holder, the ring child 1, as the pick-up expects.</summary>
    private static void Coin(SceneObject root, Vector3 at)
    {
        var holder = root.CreateChild("Coin");
        // Only X and Z of the given point count; the coin's height comes from the child's own
        // offset.
        holder.Transform.Position = at with { Y = 0f };
        var coin = holder.CreateChild("Coin body");
        coin.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        // Its own X axis stands upright, so the spinner turns it about the vertical like a coin on show.
        coin.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        coin.AddComponent<SelfRotation>();
        coin.Draw(new MeshKit().Cylinder(Vector3.Zero, 0.45f, 0.1f, Axis.Z, Gold, 18), new Material("Coin"));
        // The trigger is wider than the 0.45 m disc: centred 1.1 m up with a radius of 1 m, it
        // reaches from 0.1 m to 2.1 m above the ground, so a near pass is enough to touch it.
        coin.AddComponent<SphereCollider>(s => { s.Radius = 1f; s.IsTrigger = true; });
        var ring = holder.CreateChild("Coin ring");
        ring.Draw(new MeshKit().Cylinder(new Vector3(0f, 0.03f, 0f), 0.8f, 0.04f, Axis.Y, Gold, 18), new Material("Coin ring"), castShadows: false);
        // Created after the coin and the ring, so that those two keep child places 0 and 1.
        var sparkle = holder.CreateChild("Coin sparkle");
        sparkle.AddComponent<ParticleEffect>(p =>
        {
            // Nothing comes out until the effect is started. With a rate of 0, the burst of 24 is
            // the whole of it.
            p.PlayOnAwake = false;
            p.Looping = false;
            p.DurationSeconds = 0.2f;
            p.Burst = 24;
            p.RatePerSecond = 0f;
            p.LifetimeSeconds = 0.6f;
            p.Speed = 3f;
            p.SpreadDegrees = 80f;
            p.StartColor = Gold;
            p.EndColor = Gold with { A = 0f };
            p.StartSize = 0.2f;
            p.EndSize = 0.05f;
            p.Gravity = new Vector3(0f, -4f, 0f);
        });
        var audio = coin.AddComponent<AudioSource>(a => { a.Clip = HookSounds.Coin; a.PlayOnAwake = false; });
        // Added last because it is handed the finished sparkle and audio source.
        coin.AddComponent<CoinsCollection>(c => { c.particlesObject = sparkle; c.coinAudio = audio; });
    }

    private static void ResetZone(SceneObject root, Vector3 at, Vector3 size)
    {
        var zone = root.CreateChild("Reset zone");
        zone.Transform.Position = at;
        // Raised by half its height so that the box stands on the zone's point: the usual 3 m
        // fills 0 to 3 m above it.
        zone.Box(new Vector3(0f, size.Y / 2f, 0f), size, trigger: true);
        zone.AddComponent<ResetTrigger>();
        var mark = zone.CreateChild("Mark");
        mark.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        mark.AddComponent<MeshRenderer>(r =>
        {
            // The stripes cover the same footprint as the trigger, so the player sees exactly
            // where the zone begins.
            r.Mesh = ProceduralMeshes.Plane(size.X, size.Z);
            r.Material = new Material("Reset zone") { MainTexture = ProceduralTextures.HazardStripes(), Color = new Color(1f, 1f, 1f, 0.5f) };
            r.CastShadows = false;
        });
    }

    /// <summary>A dark spill where the hook's "clean" body reaches; the volume reaches up to the hook.</summary>
    private static void CleanPatch(SceneObject root, Vector3 at, HookProp prop)
    {
        var patch = root.CreateChild("Clean area");
        patch.Transform.Position = at;
        var size = prop.Size ?? new Vector3(1.6f, 1.2f, 1.6f);
        // Centred on the point itself, unlike the reset zone: the usual height of 1.2 m reaches
        // 0.6 m below and 0.6 m above it.
        patch.Box(Vector3.Zero, size, trigger: true);
        var spill = patch.CreateChild("Spill");
        // A world position, not a local one: the patch keeps the height it was given, and the
        // spill must still lie on the ground. A local offset of 0.03 would leave it in the air.
        spill.Transform.Position = at with { Y = 0.03f };
        spill.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Plane(size.X + 1f, size.Z + 1f); r.Material = new Material("Spill") { Color = Dirt }; r.CastShadows = false; });
        // Seconds above zero is what asks for the closing flight; otherwise cutScene stays null
        // and the flag below is false. The camera hangs under the level root, so switching the
        // patch off does not take it along.
        var cutScene = prop.Seconds > 0f ? CutScene(root, "levelcompletecutscene", at, prop.Seconds) : null;
        patch.AddComponent<CleanArea>(c =>
        {
            c.barfillingvalue = prop.Fill;
            c.isLevelCompleteCutScene = cutScene is not null;
            c.levelcompletecutscene = cutScene;
            c.cutSceneCompleteTime = prop.Seconds;
        });
    }

    /// <summary>
    /// A cracked slab where the "Buffle" ball reaches: a body and a box volume on the piece, its parts as children
    /// with bodies of their own that come loose one by one (or the whole piece goes at once when it breaks directly).
    /// </summary>
    private static void RoadPiece(SceneObject root, Vector3 at, HookProp prop)
    {
        var piece = root.CreateChild("Road piece");
        piece.Transform.Position = at with { Y = 0f };
        // Kinematic and without gravity, so the piece stays put while it carries the trigger
        // volume.
        piece.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; b.Mass = 10f; });
        // The volume runs from the ground to 0.8 m above the given height: with at.Y = 2 it is 2.8
        // m high and centred at 1.4.
        var volumeHeight = at.Y + 0.8f;
        piece.Box(new Vector3(0f, volumeHeight / 2f, 0f), new Vector3(2.2f, volumeHeight, 2.2f), trigger: true);
        // A fill value marks a piece that goes at once, and such a piece has four slabs whatever
        // prop.Parts says.
        int parts = prop.Fill > 0f ? 4 : prop.Parts;
        for (int i = 0; i < parts; i++)
        {
            var part = piece.CreateChild($"Part {i}");
            // Fills a two by two grid: i = 0, 1, 2, 3 give (-0.5, -0.5), (0.5, -0.5), (-0.5, 0.5),
            // (0.5, 0.5) in X and Z, and the pattern repeats after four. The height of 0.12 is
            // half the slab's thickness, so its underside touches the ground.
            part.Transform.LocalPosition = new Vector3((i % 2 - 0.5f) * RoadPartMetres, 0.12f, (i / 2 % 2 - 0.5f) * RoadPartMetres);
            part.Transform.LocalEulerAngles = new Vector3(0f, i * 17f, 0f);
            part.Draw(new MeshKit().Box(Vector3.Zero, new Vector3(RoadPartMetres * 0.95f, 0.24f, RoadPartMetres * 0.95f), CrackedAsphalt), new Material("Road piece"));
            // Held in place for as long as IsKinematic stays set. Gravity is left at the
            // component's default here, unlike on the piece.
            part.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.Mass = 8f; });
            part.Box(Vector3.Zero, new Vector3(RoadPartMetres * 0.9f, 0.22f, RoadPartMetres * 0.9f));
        }
        piece.AddComponent<RoadDestroyed>(r =>
        {
            r.isdisbledirect = prop.Fill > 0f;
            // Without a fill value the component keeps the default it came with.
            r.directFillbarValue = prop.Fill > 0f ? prop.Fill : r.directFillbarValue;
        });
    }

    /// <summary>A striped boom across the lane, solid, so the vehicle waits for it.</summary>
    private static SceneObject Barrier(SceneObject root, Vector3 at)
    {
        var barrier = root.CreateChild("Barrier");
        barrier.Transform.Position = at;
        var size = new Vector3(6f, 1.2f, 0.3f);
        barrier.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Box(size, tilesPerMetre: 0.5f); r.Material = new Material("Barrier") { MainTexture = ProceduralTextures.HazardStripes() }; });
        // Half the boom's height, 0.6 m, puts its lower edge on the ground whatever height was
        // passed in.
        barrier.Transform.Position = at with { Y = size.Y / 2f };
        barrier.Box(Vector3.Zero, size);
        return barrier;
    }

    private static SceneObject Sign(SceneObject root, Vector3 at)
    {
        var sign = root.CreateChild("Sign", active: false);
        sign.Transform.Position = at;
        // The post covers 0 to 2.6 m and the board is centred on its top, from 2.1 to 3.1 m.
        sign.Draw(new MeshKit()
            .Cylinder(new Vector3(0f, 1.3f, 0f), 0.1f, 2.6f, Axis.Y, MachinePaint.Steel)
            .Box(new Vector3(0f, 2.6f, 0f), new Vector3(1.8f, 1f, 0.08f), new Color(0.3f, 0.82f, 0.38f)), new Material("Go sign"));
        return sign;
    }

    /// <summary>Containers from the ground up to the pallet under <paramref name="top"/>, the place a load is set on.</summary>
    private static void ContainerStack(SceneObject root, Vector3 top)
    {
        var stack = root.CreateChild("Container stack");
        stack.Transform.Position = top with { Y = 0f };
        var colours = new[] { new Color(0.16f, 0.42f, 0.7f), new Color(0.78f, 0.2f, 0.16f), new Color(0.2f, 0.6f, 0.36f) };
        // What is left below the load once the crate and a further 0.2 m are taken off, but at
        // least 0.4 m so that a low target still gets a box.
        float height = MathF.Max(0.4f, top.Y - CrateMetres - 0.2f);
        // Picks the count that brings the boxes nearest to 1.3 m, then stretches them to fill the
        // height exactly: 4 m gives 3 boxes of 1.33 m. A height of 0.4 m rounds to 0 and is raised
        // to 1, which also keeps the next line from dividing by zero.
        int boxes = Math.Max(1, (int)MathF.Round(height / 1.3f));
        float each = height / boxes;
        var kit = new MeshKit();
        for (int i = 0; i < boxes; i++)
        {
            kit.Box(new Vector3(0f, each * (i + 0.5f), 0f), new Vector3(2.2f, each - 0.04f, 3.2f), colours[i % colours.Length]);
            // A thin panel just outside the +X side: the box ends at 1.1 and the panel covers 1.10
            // to 1.12, so it is not hidden inside.
            kit.Box(new Vector3(1.11f, each * (i + 0.5f), 0f), new Vector3(0.02f, each * 0.8f, 2.8f), MachinePaint.DarkSteel);
        }
        stack.Draw(kit, new Material("Container stack"));
    }

    /// <summary>A fallen tree across the pavement and a sign blown over beside it.</summary>
    private static void StormDebris(SceneObject root, Vector3 at)
    {
        var debris = root.CreateChild("Storm debris");
        debris.Transform.Position = at with { Y = 0f };
        var bark = new Color(0.36f, 0.24f, 0.14f);
        var leaves = new Color(0.22f, 0.45f, 0.2f);
        // The trunk lies along Z, its centre one radius up so that it rests on the ground, with
        // the crown at the +Z end. The pole lies along X at z = -1.2 and its board is at the far
        // end, near x = 3.
        debris.Draw(new MeshKit()
            .Cylinder(new Vector3(0f, 0.3f, 0f), 0.3f, 5f, Axis.Z, bark)
            .Box(new Vector3(0.3f, 0.7f, 2.6f), new Vector3(2.2f, 1.3f, 1.8f), leaves)
            .Box(new Vector3(-0.4f, 0.5f, 1.6f), new Vector3(1.4f, 0.9f, 1.2f), leaves)
            .Cylinder(new Vector3(1.6f, 0.1f, -1.2f), 0.08f, 2.6f, Axis.X, MachinePaint.Steel)
            .Box(new Vector3(3f, 0.1f, -1.2f), new Vector3(0.08f, 0.08f, 1f) + new Vector3(0f, 0f, 0f), MachinePaint.Orange)
            .Box(new Vector3(3.1f, 0.06f, -1.2f), new Vector3(1f, 0.06f, 1.8f), new Color(0.3f, 0.82f, 0.38f)), new Material("Storm debris"));
    }

    private static void Timed(SceneObject root, SceneObject target, float seconds, bool enable)
    {
        // The timer has an object of its own, because a sign that starts inactive could not be
        // relied on to run its own countdown.
        var timer = root.CreateChild($"{target.Name} timer");
        timer.AddComponent<EnableObjectAfterDelay>(e =>
        {
            if (enable) { e.EnableObjects = [target]; e.EnableTime = [seconds]; }
            else { e.DisableObjects = [target]; e.DisableTime = [seconds]; }
        });
    }

    /// <summary>A camera that circles <paramref name="focus"/> once over <paramref name="seconds"/>, above the follow camera while it is on.</summary>
    private static SceneObject CutScene(SceneObject root, string name, Vector3 focus, float seconds)
    {
        var o = root.CreateChild(name, active: false);
        o.AddComponent<Camera>(c => { c.FieldOfView = 50f; c.FarClip = 400f; c.Depth = 5f; });
        const float radius = 16f, height = 9f;
        var clip = new AnimationClip(name);
        var positions = new (float, Vector3)[5];
        var angles = new (float, Vector3)[5];
        // The tilt that looks down at the focus from 9 m up and 16 m out, about 29.4 degrees, the
        // same at each key.
        float pitch = MathF.Atan2(height, radius) * 180f / MathF.PI;
        for (int i = 0; i < 5; i++)
        {
            float t = seconds * i / 4f;
            // The five keys cover an arc of 120 degrees, from -60 to 60 in steps of 30. With
            // seconds = 8 they fall at 0, 2, 4, 6 and 8. The middle one has an angle of 0, which
            // puts the camera at (0, 9, -16) from the focus.
            float around = -60f + 120f * i / 4f;
            float rad = around * MathF.PI / 180f;
            var offset = new Vector3(MathF.Sin(rad), 0f, -MathF.Cos(rad)) * radius + new Vector3(0f, height, 0f);
            positions[i] = (t, focus + offset);
            angles[i] = (t, new Vector3(pitch, around, 0f));
        }
        // Linear keys join the points of the arc by straight lines, so halfway between two keys
        // the camera is about 15.5 m out instead of 16.
        clip.SetPositionKeys("", CurveInterpolation.Linear, positions);
        clip.SetEulerKeys("", CurveInterpolation.Linear, angles);
        o.AddComponent<Animation>(a => { a.Clip = clip; a.PlayAutomatically = true; });
        return o;
    }
}
