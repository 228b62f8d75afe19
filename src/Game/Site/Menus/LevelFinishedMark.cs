using Game.State;
using Platform.Objects;

namespace Game.Site.Menus;

/// <summary>On a level button: shows its <see cref="mark"/> whenever the button is shown, if the player has finished that level.</summary>
public sealed class LevelFinishedMark : Component
{
    public int levelNumber;
    public SceneObject? mark;

    public override void OnEnable() => mark?.SetActive(SiteProgress.IsFinished(SavedState.Store, levelNumber));
}
