using System.Numerics;
using Game.Scenes.Controls;
using Game.Tests.Scenes.Prefabs;
using Platform;
using Platform.Input;

namespace Game.Tests.Scenes.Controls;

/// <summary>
/// The machine controls on a live 1280x720 canvas, with every button bound to a recorder instead of the relay; with
/// <c>inLevel</c> they carry the in-level panels, with a hint for each of eight levels.
/// </summary>
internal sealed class ControlsFixture
{
    public const int HintCount = 8;

    public ControlsFixture(float width = 1280f, float height = 720f, bool inLevel = false)
    {
        MachineControls? controls = null;
        var hints = Enumerable.Range(1, HintCount).Select(n => $"Objective of level {n}.").ToArray();
        Engine = PrefabWorld.Start(scene => controls = inLevel
            ? MachineControlsBuilder.BuildInLevel(scene.CreateObject("Machine Controls"), hints)
            : MachineControlsBuilder.Build(scene));
        Engine.Ui.WindowSize = new Vector2(width, height);
        Controls = controls!;
        foreach (var name in Controls.ButtonNames)
        {
            string n = name;
            Controls.BindHold(n, () => Calls.Add($"{n} press"), () => Calls.Add($"{n} release"));
            Controls.BindClick(n, () => Calls.Add($"{n} click"));
        }
        Engine.Frame(PrefabWorld.Frame);
    }

    public Engine Engine { get; }
    public MachineControls Controls { get; }
    public List<string> Calls { get; } = new();

    public void Frame() => Engine.Frame(PrefabWorld.Frame);

    public void Hold(Key key)
    {
        Engine.Input.KeyDown(key);
        Frame();
    }

    public void Release(Key key)
    {
        Engine.Input.KeyUp(key);
        Frame();
    }
}
