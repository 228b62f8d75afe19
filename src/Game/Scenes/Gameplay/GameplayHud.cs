using Game.Scenes.Controls;
using Platform.Objects;

namespace Game.Scenes.Gameplay;

/// <summary>The built gameplay screens: their canvas and the machine controls, whose handlers the level's machines bind.</summary>
public sealed class GameplayHud
{
    internal GameplayHud(SceneObject canvas, MachineControls machineControls)
    {
        Canvas = canvas;
        MachineControls = machineControls;
    }

    /// <summary>The canvas of the dialogs, the task bar and the pause button; it draws over the machine controls.</summary>
    public SceneObject Canvas { get; }

    public MachineControls MachineControls { get; }
}
