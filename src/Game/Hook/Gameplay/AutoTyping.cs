using Platform.Objects;
using Platform.Routines;
using Platform.UI;

namespace Game.Hook.Gameplay;

/// <summary>
/// The objective typewriter: writes the whole objective into <see cref="Gameplayobjectivetxt"/> at once and types it
/// into <see cref="cointaintxt"/> one character per <see cref="typingdelay"/> seconds of real time, then shows
/// <see cref="ok"/>. The receiving text is appended to, not cleared.
/// </summary>
public sealed class AutoTyping : Component
{
    public string typingtxt = "";
    public Text? cointaintxt;
    public float typingdelay = 0.03f;
    public SceneObject? ok;
    public Text? Gameplayobjectivetxt;

    public override void OnEnable() => ok?.SetActive(false);

    public void setObjectiveText(string txt)
    {
        if (Gameplayobjectivetxt is not null) Gameplayobjectivetxt.Content = txt;
        typingtxt = txt;
        StartRoutine(Typing(), nameof(Typing));
    }

    private IEnumerator<Wait> Typing()
    {
        foreach (char c in typingtxt)
        {
            if (cointaintxt is not null) cointaintxt.Content += c;
            yield return Wait.RealSeconds(typingdelay);
        }
        ok?.SetActive(true);
    }
}
