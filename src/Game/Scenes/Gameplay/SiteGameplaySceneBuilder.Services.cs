using Game.Scenes.Controls;
using Game.Scenes.Prefabs;
using Game.Services;
using Game.Site.Levels;
using Platform.Audio;
using Platform.Objects;
using Platform.Vehicles;

namespace Game.Scenes.Gameplay;

public sealed partial class SiteGameplaySceneBuilder
{
    /// <summary>
    /// The scene's in-level panel component, one for the whole scene, after the controller so that it finds the level
    /// number when it starts; it paints whichever excavator is in use.
    /// </summary>
    private static void Panels(Scene scene, Gameplay_Script_Handler controller, GameplayHud hud, FollowCamera followCamera, MachineInUseLink link)
    {
        var o = scene.CreateObject(nameof(UIHnadler));
        var ui = o.AddComponent<UIHnadler>(u => u.excavatorTextures = MachinePaint.ExcavatorTextures());
        UIHnadlerSetup.Bind(hud.MachineControls, ui, controller, followCamera);
        o.AddComponent<ExcavatorPaintLink>(p => { p.panels = ui; p.link = link; });
    }

    /// <summary>
    /// The site's services, which the first scene holding them keeps for the whole run (later copies remove
    /// themselves): analytics, and sound with the site's music and clips. The scene has ears of its own, as a camera
    /// would: the sound service's listener goes off when a level ends, and the outcome clip must still be heard.
    /// </summary>
    private static void Services(Scene scene)
    {
        scene.CreateObject("FbAnalytics").AddComponent<FbAnalytics>();
        scene.CreateObject("SoundManager").AddComponent<SoundManager_Script>(s =>
        {
            s.mmSound = SiteSounds.MenuMusic;
            s.gpSound = SiteSounds.GameplayMusic;
            s.buttonClick = SiteSounds.ButtonClick;
            s.levelComplete = SiteSounds.LevelComplete;
            s.levelFail = SiteSounds.LevelFail;
        });
        scene.CreateObject("Scene listener").AddComponent<AudioListener>();
    }

    /// <summary>Each level's objective with a word on how it is done, for the hint the player can call up.</summary>
    private IReadOnlyList<string> ObjectiveHints() =>
        [.. _layouts.OrderBy(l => l.Number).Select(l => l.Objective + " " + (l switch
        {
            { Dig: not null } => "Curl the bucket into the pile with the stick (J L I K), raise the boom (R) and swing (Q E) over the bed.",
            { Forklift: { } forklift } => forklift.Hint,
            _ => "Drive onto the green arrows: W or Up drives, A and D steer.",
        }))];
}
