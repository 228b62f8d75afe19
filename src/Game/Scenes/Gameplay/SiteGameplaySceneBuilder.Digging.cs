/*
 * Builds the digging task under the level: a parked truck that takes the loads and a sand pile
 * that gives them. Both ends hold the same excavator BucketLoad, so the pile's detector and the
 * truck's hand-over component work on one bucket. The truck is built first because the pile's
 * detector needs its DumpTrigger.
 */
using System.Numerics;
using Game.Scenes.Prefabs;
using Game.Site.Machines;
using Game.Site.Tasks;
using Platform.Audio;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;

namespace Game.Scenes.Gameplay;

public sealed partial class SiteGameplaySceneBuilder
{
    private static readonly Vector3 SandPileSize = new(4f, 2.4f, 4f);

    // Under the engine's drone, as the hydraulics are: heard, not startling.
    private const float DigVolume = 0.7f;
    private const float PourVolume = 0.6f;

    /// <summary>
    /// The digging task object: the sand pile whose volume loads the excavator's bucket, and the parked dump truck
    /// whose bed volume takes the loads. The truck stands in for the level's placeholder truck.
    /// </summary>
    private static (SceneObject Task, SceneObject Truck) DigSite(SceneObject level, DigTask dig, ExcavatorParts excavator, GameManager1? relay, SceneObject? joystick)
    {
        var task = level.CreateChild("Dig task");
        var truck = DumpTruckPrefab.Build(task, "Loading Truck", TruckPaint, new Placement(dig.Truck.Position, dig.Truck.YawDegrees));
        // Kinematic, so knocks from the excavator and gravity don't shift the truck from its pose.
        truck.Machine.Body.IsKinematic = true;
        truck.DumpTrigger.AddComponent<Hand_Over_Dump_Truck>(h =>
        {
            h.sand_InHand = excavator.BucketLoad;
            h.sandDumped_Tipper = truck.TippedLoad;
            // The spread makes a new collection of the same load objects; later additions to
            // BedLoads would not show up here.
            h.sands_InDumpTruck = [.. truck.BedLoads];
            h.inDumpTruck = true;
            // Starts switched off; the pile's detector below gets this component's object as its
            // DumpingTrigger.
            h.Enabled = false;
            h.dust = Dust(truck.DumpTrigger, Vector3.Zero, 1.2f);
            h.pourSound = truck.DumpTrigger.AddComponent<AudioSource>(s => { s.Clip = SandSounds.Pour; s.PlayOnAwake = false; s.Volume = PourVolume; });
        });

        var pile = task.CreateChild("Sand Pile");
        pile.Transform.Position = dig.SandPile.Position;
        pile.Transform.Rotation = dig.SandPile.Rotation;
        // Raising the centre by half the height, 2.4 / 2 = 1.2, makes the volume span 0 to 2.4 m
        // above the pile's origin. As a trigger it lets the bucket pass in.
        pile.AddComponent<BoxCollider>(c => { c.Size = SandPileSize; c.Center = new Vector3(0f, SandPileSize.Y / 2f, 0f); c.IsTrigger = true; });
        pile.AddComponent<Escavator_Hand_Sand_Detector>(d =>
        {
            d.inHandSand = excavator.BucketLoad;
            d.DumpingTrigger = truck.DumpTrigger;
            d.turn_on_hand_dumper_Script = true;
            // May be null, like the joystick below; both are handed on as they come.
            d.gm = relay;
            d.arrow3 = excavator.Elbow;
            d.bucket = excavator.Bucket;
            d.joysticControl = joystick;
            d.dust = Dust(pile, new Vector3(0f, 1.2f, 0f), SandPileSize.X / 3f);
            d.digSound = pile.AddComponent<AudioSource>(s => { s.Clip = SandSounds.Dig; s.PlayOnAwake = false; s.Volume = DigVolume; });
        });
        // Only drawn: the heap gets no collider, and its 1.2 m height is half the trigger's.
        pile.CreateChild("Heap").AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = ProceduralMeshes.Box(new Vector3(SandPileSize.X, 1.2f, SandPileSize.Z));
            r.Material = new Material("Sand") { Color = MachinePaint.Sand };
        });
        return (task, truck.Root);
    }
}
