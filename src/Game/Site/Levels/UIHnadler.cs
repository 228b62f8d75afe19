using Game.Services;
using Game.State;
using Platform.Objects;
using Platform.Rendering;
using Platform.Routines;

namespace Game.Site.Levels;

/// <summary>
/// The small panels of the site gameplay scene: four slide-in panels toggled open and closed, the tool marks,
/// the excavator body colour (kept in <see cref="GameConstant.currentTexure"/> across levels), the level's
/// objective hint, the touch pad that takes over from the follow camera, and a help text shown now and then.
/// </summary>
public sealed partial class UIHnadler : Component
{
    public const float HelpFirstDelaySeconds = 15f;
    public const float HelpShownSeconds = 2f;
    public const float HelpShownMoreSeconds = 3f;

    public int selectedLevel_Prefs;
    public int counter;
    public int counter_color;
    public int counter_bcontrols;
    public int counter_fcontrols;
    public int touch_Counter;
    public SceneObject? resetBg;
    public SceneObject? colorslider;
    public SceneObject? backcontrolsslider;
    public SceneObject? frontcontrolsslider;
    public SceneObject? frontslider;
    public SceneObject? pawslider;
    public SceneObject?[] dot = [];
    public SceneObject?[] dotfront = [];
    public Material? mat;
    public Texture?[] excavatorTextures = [];
    public SceneObject?[] objHint = [];
    public SceneObject? helpText;
    public SceneObject? smoothCam;
    public SceneObject? touchPad;
    public SceneObject? touchOn;
    public SceneObject? touchOff;

    private static SoundManager_Script? Sound => SoundManager_Script._instance is { IsDestroyed: false } s ? s : null;

    public override void Start()
    {
        selectedLevel_Prefs = Gameplay_Script_Handler.gsh?.selectedLevel_Prefs ?? selectedLevel_Prefs;
        ApplyTexture(GameConstant.currentTexure);
        StartRoutine(HelpText(), nameof(HelpText));
    }

    public void SetTexture(Texture excavatorTexture)
    {
        if (mat is not null) mat.MainTexture = excavatorTexture;
    }

    public void Whitetexture() => ChooseTexture(0);

    public void Redtexture() => ChooseTexture(1);

    public void Yellowtexture() => ChooseTexture(2);

    public void CurrentObjective() => ShowHint(true);

    public void CloseCurrentObjective() => ShowHint(false);

    /// <summary>Shows the help text for 5 s of every 20 s of game time, the first time 15 s after start.</summary>
    public IEnumerator<Wait> HelpText()
    {
        while (true)
        {
            yield return Wait.Seconds(HelpFirstDelaySeconds);
            helpText?.SetActive(true);
            yield return Wait.Seconds(HelpShownSeconds);
            yield return Wait.Seconds(HelpShownMoreSeconds);
            helpText?.SetActive(false);
        }
    }

    private void ChooseTexture(int index)
    {
        Sound?.buttonClickSound();
        GameConstant.currentTexure = index;
        ApplyTexture(index);
    }

    private void ApplyTexture(int index)
    {
        if (index >= 0 && index < excavatorTextures.Length && excavatorTextures[index] is { } texture) SetTexture(texture);
        else Engine.Log.Write($"No excavator texture {index}; the body keeps its texture.");
    }

    private void ShowHint(bool shown)
    {
        Sound?.buttonClickSound();
        int index = selectedLevel_Prefs - 1;
        if (index >= 0 && index < objHint.Length) objHint[index]?.SetActive(shown);
        else Engine.Log.Write($"Level {selectedLevel_Prefs} has no objective hint.");
    }
}
