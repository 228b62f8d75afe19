using System.Numerics;
using Game.Site.Machines;
using Platform.Audio;
using Platform.Objects;
using Platform.Physics;
using Platform.Routines;

namespace Game.Site.Tasks;

/// <summary>
/// On the sand pile's trigger volume: while the excavator's bucket and elbow are curled far enough inside it, a
/// load shows in the bucket. The first dig also curls the elbow in by itself for a while, with the joystick hidden.
/// </summary>
public sealed class Escavator_Hand_Sand_Detector : Component
{
    private const string RearBucketName = "Rear Bucket";
    private const float BucketDigDegrees = 30f;
    private const float ElbowDigDegrees = 60f;
    private const float AutoCurlInput = -0.6f;
    private const float AutoCurlSeconds = 5f;
    private const float ShrinkOnFirstDig = 0.5f;

    public SceneObject? inHandSand;
    public SceneObject? DumpingTrigger;
    public bool turn_on_hand_dumper_Script;
    public bool once;
    public GameManager1? gm;
    public SceneObject? arrow3;
    public SceneObject? bucket;
    public SceneObject? joysticControl;

    /// <summary>Sand thrown up where the bucket bites, and the scrape of it; played at every load taken.</summary>
    public Platform.Rendering.ParticleEffect? dust;
    public AudioSource? digSound;

    public override void OnTriggerStay(Collider other)
    {
        if (!CanDig()) return;
        if (!once) FirstDig();
        inHandSand!.SetActive(true);
        dust?.Play();
        digSound?.Play();
        if (turn_on_hand_dumper_Script && DumpingTrigger?.GetComponent<Hand_Over_Dump_Truck>() is { } dumper) dumper.Enabled = true;
    }

    // The scene-wide search goes last: stays arrive for every collider in the pile on every physics step.
    private bool CanDig() =>
        inHandSand is { ActiveSelf: false }
        && bucket is not null && bucket.Transform.LocalEulerAngles.X > BucketDigDegrees
        && arrow3 is not null && arrow3.Transform.LocalEulerAngles.X > ElbowDigDegrees
        && Engine.Scenes.FindObject(RearBucketName) is not null;

    private void FirstDig()
    {
        joysticControl?.SetActive(false);
        if (gm is not null)
        {
            gm.inTrigger = true;
            gm.xInput = AutoCurlInput;
        }
        Engine.Log.Write("hand");
        once = true;
        Transform.LocalScale -= new Vector3(ShrinkOnFirstDig);
        StartRoutine(DelayUnlocking(), nameof(DelayUnlocking));
    }

    /// <summary>Gives the elbow back to the joystick once the automatic curl has had its time.</summary>
    public IEnumerator<Wait> DelayUnlocking()
    {
        yield return Wait.Seconds(AutoCurlSeconds);
        joysticControl?.SetActive(true);
        if (gm is not null) gm.inTrigger = false;
    }
}
