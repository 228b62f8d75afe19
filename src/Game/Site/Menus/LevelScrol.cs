using System.Globalization;
using Game.State;
using Platform.Objects;
using Platform.UI;

namespace Game.Site.Menus;

/// <summary>
/// On the level-selection screen: each time the screen shows, it opens the eight site levels and scrolls the
/// level list toward the highest open level (the list's end once eight or more are open).
/// </summary>
public sealed class LevelScrol : Component
{
    public const int OpenedLevels = 8;
    public const int LevelsPerPage = 8;
    public const float ScrollSeconds = 1f;

    public ScrollRect? scrollRect;

    public override void OnEnable()
    {
        SavedState.Store.SetInt(SavedKeys.UnlockLevel, OpenedLevels);
        LevelSelectionScroller();
    }

    public void LevelSelectionScroller()
    {
        float position = SavedState.Store.GetInt(SavedKeys.UnlockLevel, 1) / LevelsPerPage;
        Engine.Log.Write(position.ToString(CultureInfo.InvariantCulture));
        scrollRect?.HorizontalScrollTo(position, ScrollSeconds);
    }
}
