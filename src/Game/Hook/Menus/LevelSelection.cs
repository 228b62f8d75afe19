using Game.State;
using Platform.Objects;

namespace Game.Hook.Menus;

/// <summary>The level list's locks: every time its panel opens, levels up to the mode's highest unlocked one are playable, the rest show their locked look.</summary>
public sealed class LevelSelection : Component
{
    /// <summary>Playable level buttons by level number; entry 0 is never read.</summary>
    public SceneObject?[] unlockLevels = [];

    /// <summary>The locked looks by level number; entry 0 is never read.</summary>
    public SceneObject?[] lockedLevels = [];

    public int temp;

    public override void OnEnable()
    {
        temp = Constant.GetSavekeepValue(SavekeepName.unlocklevels, Constant.modenumber);
        for (int i = 1; i <= Constant.totallevels; i++)
        {
            bool open = i <= temp;
            if (i < unlockLevels.Length) unlockLevels[i]?.SetActive(open);
            if (i < lockedLevels.Length) lockedLevels[i]?.SetActive(!open);
        }
    }
}
