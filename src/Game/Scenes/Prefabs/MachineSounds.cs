/*
 * Holds the clips in Lazy fields, so a clip is synthesised when it is first read and the same
 * instance is handed out after that; volume and looping are set on each AudioSource instead.
 */
using Game.Services;
using Platform.Audio;

namespace Game.Scenes.Prefabs;

/// <summary>Machine sounds, synthesised once and shared by every machine.</summary>
public static class MachineSounds
{
    private static readonly Lazy<AudioClip> EngineClip = new(() => SoundPresets.EngineHum("Diesel engine", 30f, 0.5f));
    private static readonly Lazy<AudioClip> HydraulicsClip = new(() => SoundPresets.Hydraulic("Hydraulics", 170f, 0.35f));
    private static readonly Lazy<AudioClip> DoorClip = new(() => SoundPresets.Click("Cab door", 0.6f));

    public static AudioClip Engine => EngineClip.Value;
    public static AudioClip Hydraulics => HydraulicsClip.Value;
    public static AudioClip Door => DoorClip.Value;
}
