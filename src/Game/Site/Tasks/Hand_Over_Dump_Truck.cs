using Game.Site.Levels;
using Platform.Audio;
using Platform.Objects;
using Platform.Physics;
using Platform.Routines;

namespace Game.Site.Tasks;

/// <summary>
/// On the dump truck's (or dumping place's) trigger volume: every stay of the excavator's hand hands a load over,
/// which grows the task bar and fills one place of the truck bed; the third counted hand-over completes the level.
/// The trigger calls arrive whether or not this component is enabled; only the full-truck check needs it enabled.
/// </summary>
public sealed class Hand_Over_Dump_Truck : Component
{
    public const float TaskStep = 0.35f;
    private const float VolumeOffSeconds = 1f;
    private const float CountDelaySeconds = 2f;
    private const float TipDelaySeconds = 1.5f;
    private const float CompleteDelaySeconds = 1.5f;
    public const int HandOversToComplete = 3;
    private const int FullBed = 3;

    public SceneObject? sand_InHand;
    public SceneObject? sandDumped_Tipper;
    public SceneObject?[] sands_InDumpTruck = Array.Empty<SceneObject?>();
    public bool inDumpTruck;
    public bool once_Update;
    public int sands_InDumpTruckLength;
    public int totalTimes_inMudslide;

    /// <summary>Sand dust rising off the bed as a load is tipped in, and the pour of it.</summary>
    public Platform.Rendering.ParticleEffect? dust;
    public AudioSource? pourSound;

    public override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("PlayerHand") && !other.CompareTag("hand")) return;
        StartRoutine(delayed_spawn(), nameof(delayed_spawn));
        StartRoutine(delayed_spawnMudThrow(), nameof(delayed_spawnMudThrow));
    }

    public override void Update()
    {
        if (once_Update || sands_InDumpTruckLength != FullBed) return;
        once_Update = true;
        StartRoutine(TipTheBed(), nameof(TipTheBed));
    }

    /// <summary>The load leaves the bucket; the volume is off meanwhile so one stay is one hand-over.</summary>
    public IEnumerator<Wait> delayed_spawn()
    {
        var volume = GetComponent<Collider>();
        if (volume is not null) volume.Enabled = false;
        yield return Wait.Seconds(VolumeOffSeconds);
        sand_InHand?.SetActive(false);
        dust?.Play();
        pourSound?.Play();
        ControllerImages.AddToTaskBar(TaskStep);
        if (inDumpTruck && sands_InDumpTruckLength < sands_InDumpTruck.Length)
        {
            sands_InDumpTruck[sands_InDumpTruckLength]?.SetActive(true);
            sands_InDumpTruckLength++;
            sand_InHand?.SetActive(false);
        }
        if (volume is not null) volume.Enabled = true;
    }

    public IEnumerator<Wait> delayed_spawnMudThrow()
    {
        yield return Wait.Seconds(CountDelaySeconds);
        sand_InHand?.SetActive(false);
        totalTimes_inMudslide++;
        if (totalTimes_inMudslide == HandOversToComplete) StartRoutine(delayed_levelComplete(), nameof(delayed_levelComplete));
    }

    public IEnumerator<Wait> delayed_levelComplete()
    {
        Gameplay_Script_Handler.gsh?.hide_all_game_play_buttons();
        yield return Wait.Seconds(CompleteDelaySeconds);
        Gameplay_Script_Handler.gsh?.level_complete_dailoug();
    }

    /// <summary>The full bed is shown tipped out.</summary>
    private IEnumerator<Wait> TipTheBed()
    {
        yield return Wait.Seconds(TipDelaySeconds);
        sandDumped_Tipper?.SetActive(true);
        foreach (var load in sands_InDumpTruck) load?.SetActive(false);
    }
}
