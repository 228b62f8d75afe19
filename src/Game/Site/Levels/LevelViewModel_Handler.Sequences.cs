/*
 * Runs the timed parts of a level as routines: the opening, started from Start, and the finales of
 * levels 7 and 8, started from NextTask. A finale waits briefly, passes the view from the follow
 * camera to bombPlantedCamera, hides the machine and its controls, plays its action and then asks
 * the controller for the level-complete dialog. A missing building part, house or clip is only
 * logged, so the level can still complete.
 */
using Game.Site.Tasks;
using Platform.Routines;

namespace Game.Site.Levels;

public sealed partial class LevelViewModel_Handler
{
    public const float OpeningCutSceneSeconds = 8f;
    public const float FinaleLeadSeconds = 0.5f;
    public const float CollapseIntervalSeconds = 1f;
    public const float DemolitionEndSeconds = 3f;
    public const float HouseRaisingSeconds = 10f;
    public const string HouseClipName = "Scene";
    public const float HouseClipSpeed = 0.2f;

    /// <summary>Opening routine: level 1 plays its cut-scene before the grey excavator arrives; the others bring it in at once.</summary>
    public IEnumerator<Wait> Delay()
    {
        if (selectedLevel_Prefs == 1)
        {
            bar?.SetActive(false);
            Engine.Log.Write("StopCutScene");
            yield return Wait.Seconds(OpeningCutSceneSeconds);
            Engine.Log.Write("CUtScene");
            GreyExcavetorActive();
            cutscene1?.SetActive(false);
        }
        else
        {
            GreyExcavetorActive();
        }
    }

    /// <summary>Level 7's finale: the building parts collapse one after another, then the level completes.</summary>
    public IEnumerator<Wait> BuildingParts()
    {
        yield return Wait.Seconds(FinaleLeadSeconds);
        rolvincamera?.SetActive(false);
        Controller?.rolvinControls?.SetActive(false);
        MachineInUse?.SetActive(false);
        bombPlantedCamera?.SetActive(true);
        Controller?.CameraControlsDeActive();
        for (int part = 0; part < buildingParts.Length; part++)
        {
            // Waiting before each part except the first leaves no extra pause after the last:
            // three parts go at 0, 1 and 2 seconds, and completion follows at 5.
            if (part > 0) yield return Wait.Seconds(CollapseIntervalSeconds);
            SwitchOnDemolition(part);
        }
        yield return Wait.Seconds(DemolitionEndSeconds);
        Controller?.level_complete_dailoug();
    }

    /// <summary>Level 8's finale: the house rises slowly in view of the cut-scene camera, then the level completes.</summary>
    public IEnumerator<Wait> HouseBuild()
    {
        yield return Wait.Seconds(FinaleLeadSeconds);
        bombPlantedCamera?.SetActive(true);
        Controller?.CameraControlsDeActive();
        MachineInUse?.SetActive(false);
        rolvincamera?.SetActive(false);
        anim = house?.GetComponent<Platform.Animation.Animation>();
        if (anim is null) Engine.Log.Write($"Level {selectedLevel_Prefs}: the house has no animation; it does not rise.");
        else
        {
            // The speed is set before Play so the clip is slow from its start; without a clip of
            // that name, Play still runs.
            if (anim.States.FirstOrDefault(s => s.Name == HouseClipName) is { } clip) clip.Speed = HouseClipSpeed;
            else Engine.Log.Write($"Level {selectedLevel_Prefs}: the house has no clip '{HouseClipName}'.");
            anim.Play();
        }
        Controller?.RolvinControlsDeActive();
        // A fixed wait, not tied to the clip's end: at speed 0.2, ten seconds cover two seconds of
        // the clip. It also runs when the house has no animation.
        yield return Wait.Seconds(HouseRaisingSeconds);
        Controller?.level_complete_dailoug();
    }

    private void SwitchOnDemolition(int part)
    {
        // Enabling the component is what sets the part off; a null part takes the log branch too.
        if (buildingParts[part]?.GetComponent<DestroyBuliding>() is { } demolition) demolition.Enabled = true;
        else Engine.Log.Write($"Level {selectedLevel_Prefs}: building part {part} has no demolition behaviour.");
    }
}
