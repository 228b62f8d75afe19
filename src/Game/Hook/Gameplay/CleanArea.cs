using Platform.Objects;
using Platform.Physics;

namespace Game.Hook.Gameplay;

/// <summary>A patch to clean: every entry of a body tagged "clean" adds to the bar, which completes the level at 0.9, after a cut-scene when it has one.</summary>
public sealed class CleanArea : Component
{
    public const string CleanTag = "clean";

    public float barfillingvalue = 0.02f;
    public bool isLevelCompleteCutScene;
    public SceneObject? levelcompletecutscene;
    public float cutSceneCompleteTime;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(CleanTag) || GameManager.instance?.gamePlay is not { } gamePlay) return;
        if (isLevelCompleteCutScene) gamePlay.fillbarwithValues(barfillingvalue, cutSceneCompleteTime, levelcompletecutscene);
        else gamePlay.fillbarwithValues(barfillingvalue, true);
    }
}
