using Game.Site.Levels;
using Platform.Objects;
using Platform.Physics;

namespace Game.Site.Tasks;

/// <summary>The load's pick-up zone: while the fork is in it the close-up view and the fork slider show; the load counts as picked from the first entry.</summary>
public sealed class ForkLifterCamTriger : Component
{
    private const string ForkTag = "rod";

    public SceneObject? miniCam;
    public SceneObject? frontSlider;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(ForkTag)) return;
        miniCam?.SetActive(true);
        frontSlider?.SetActive(true);
        if (Gameplay_Script_Handler.gsh is { } gsh) gsh.isBoxPicked = true;
    }

    public override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(ForkTag)) return;
        miniCam?.SetActive(false);
        frontSlider?.SetActive(false);
    }
}
