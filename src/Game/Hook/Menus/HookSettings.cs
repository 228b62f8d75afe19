using Game.Services;
using Game.Site.Menus;
using Game.State;
using Platform.Objects;
using Platform.UI;

namespace Game.Hook.Menus;

/// <summary>
/// The hook menu's settings panel, working the same values as the site menu's: the graphics preset of the run and
/// the saved master and music volumes, through the site sound service that survives from the scene before.
/// </summary>
public sealed class HookSettings : Component
{
    public Slider? volumeSlider;
    public Slider? musicSlider;
    public Image?[] qualityFaces = [];
    public Sprite? selectedFace;
    public Sprite? unselectedFace;

    public override void Start()
    {
        if (Sound is not { } sound) return;
        sound.volumeSilder = volumeSlider;
        sound.musicSilder = musicSlider;
        sound.set_AudioListinerVolume(SavedState.Store.GetFloat(SavedKeys.Volume, 1f));
        sound.set_AudioListinerMusic(SavedState.Store.GetFloat(SavedKeys.MusicVolume, 1f));
    }

    public override void OnEnable() => ShowFaces(QualityPresets.Current(Engine));

    /// <summary>1 low, 2 medium, 3 high.</summary>
    public void changeQuality_Settings(int preset)
    {
        SoundManager.instance?.Playclick();
        if (QualityPresets.Apply(Engine, preset)) ShowFaces(preset);
    }

    public void changeVolume() => Sound?.changeVolume();

    public void changeMusic_Vol() => Sound?.changeMusic_Vol();

    /// <summary>Faces are indexed by preset; entry 0 is never shown.</summary>
    private void ShowFaces(int preset)
    {
        for (int i = 1; i < qualityFaces.Length; i++)
            if (qualityFaces[i] is { } face) face.Sprite = i == preset ? selectedFace : unselectedFace;
    }

    private static SoundManager_Script? Sound => SoundManager_Script._instance is { IsDestroyed: false } s ? s : null;
}
