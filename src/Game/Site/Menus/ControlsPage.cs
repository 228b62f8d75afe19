using Game.Scenes.Controls;
using Game.Scenes.Kit;
using Platform.Input;
using Platform.Objects;
using Platform.UI;

namespace Game.Site.Menus;

/// <summary>
/// The settings' controls page: every action with its key and its pad input, one row selected. Change key waits for
/// the next key pressed and gives it to the selected action; change pad waits for the next pad button, stick push or
/// trigger; Esc (or the pad's Back) while waiting cancels. Reset brings every default back; the arm-stick swap puts
/// elbow and bucket on the right stick and swing and boom on the D-pad. Everything is kept in the bindings file.
/// </summary>
public sealed class ControlsPage : Component
{
    private enum Waiting { None, Key, Pad }

    private Waiting _waiting;

    /// <summary>The rows' texts: description, key, pad, in <see cref="ControlActions.All"/> order.</summary>
    public List<(Text What, Text Key, Text Pad, Image Back)> Rows { get; } = new();

    public Text? Prompt { get; set; }
    public Text? SwapCaption { get; set; }
    public SceneObject? PromptVeil { get; set; }

    public int Selected { get; private set; }

    public override void OnEnable()
    {
        Engine.Bindings.Changed += Refresh;
        Engine.Pad.Pressed += PadPressed;
        Refresh();
    }

    public override void OnDisable()
    {
        Engine.Bindings.Changed -= Refresh;
        Engine.Pad.Pressed -= PadPressed;
        Stop();
    }

    public void Next() => Select(Selected + 1);

    public void Previous() => Select(Selected - 1);

    public void ChangeKey() => Wait(Waiting.Key, "Press the new key for");

    public void ChangePad() => Wait(Waiting.Pad, "Press the new pad button or stick for");

    public void ResetAll() => Engine.Bindings.Reset();

    public void SwapArmSticks() => Engine.Bindings.SetOption(PadLayouts.ArmSticksSwapped, !Engine.Bindings.IsOn(PadLayouts.ArmSticksSwapped));

    public override void Update()
    {
        if (_waiting != Waiting.Key) return;
        foreach (var action in Enum.GetValues<Key>())
        {
            if (action == Key.None || !Engine.Input.WasKeyPressed(action)) continue;
            // The window hands in actions; the key itself is the one bound to that action.
            var pressed = Engine.Bindings.KeyFor(action);
            if (action == Key.Escape && pressed == Key.Escape)
            {
                Stop();
                return;
            }
            Engine.Bindings.BindKey(ControlActions.All[Selected].Action, pressed);
            Stop();
            return;
        }
    }

    private void PadPressed(PadInput pad)
    {
        if (_waiting != Waiting.Pad) return;
        if (pad != PadInput.Back) Engine.Bindings.BindPad(ControlActions.All[Selected].Action, pad);
        Stop();
    }

    private void Wait(Waiting what, string prompt)
    {
        _waiting = what;
        Engine.Pad.Capturing = what == Waiting.Pad;
        if (Prompt is not null) Prompt.Content = $"{prompt}: {ControlActions.All[Selected].What}\n(Esc or Back cancels)";
        PromptVeil?.SetActive(true);
    }

    private void Stop()
    {
        if (_waiting == Waiting.Pad) Engine.Pad.Capturing = false;
        _waiting = Waiting.None;
        PromptVeil?.SetActive(false);
    }

    private void Select(int index)
    {
        Selected = (index % Rows.Count + Rows.Count) % Rows.Count;
        Refresh();
    }

    private void Refresh()
    {
        var defaults = PadLayouts.Site(Engine.Bindings.IsOn(PadLayouts.ArmSticksSwapped));
        var hook = PadLayouts.Hook;
        for (int i = 0; i < Rows.Count && i < ControlActions.All.Count; i++)
        {
            var action = ControlActions.All[i].Action;
            var (_, key, pad, back) = Rows[i];
            key.Content = KeyLabel.Of(action);
            var bound = Engine.Bindings.PadFor(action)
                ?? Engine.Bindings.Apply(defaults).Concat(Engine.Bindings.Apply(hook)).Where(b => b.Key == action).Select(b => (PadInput?)b.Pad).FirstOrDefault();
            pad.Content = bound is { } p ? PadNames.Of(p) : "-";
            back.Color = i == Selected ? Palette.Home : Palette.CardInset;
        }
        if (SwapCaption is not null)
            SwapCaption.Content = Engine.Bindings.IsOn(PadLayouts.ArmSticksSwapped) ? "ARM STICKS: ELBOW ON RIGHT" : "ARM STICKS: SWING ON RIGHT";
    }
}
