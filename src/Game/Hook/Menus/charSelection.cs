using Game.State;
using Platform.Objects;

#pragma warning disable CS8981 // the component keeps the game's own all-lower-case name

namespace Game.Hook.Menus;

/// <summary>The character panel's preview: every time it opens, only the panel and the turntable vehicle of <see cref="Constant.currentChar"/> are shown.</summary>
public sealed class charSelection : Component
{
    /// <summary>The colour buttons and name of each character, by character index.</summary>
    public SceneObject?[] characterPanels = [];

    /// <summary>The preview vehicle of each character, by character index.</summary>
    public SceneObject?[] players = [];

    public override void OnEnable()
    {
        foreach (var panel in characterPanels) panel?.SetActive(false);
        foreach (var player in players) player?.SetActive(false);
        int current = Constant.currentChar;
        if (current >= 0 && current < characterPanels.Length) characterPanels[current]?.SetActive(true);
        if (current >= 0 && current < players.Length) players[current]?.SetActive(true);
    }
}
