using Platform.Objects;
using Platform.UI;

namespace Game.Scenes.Controls;

/// <summary>
/// The small panels of the machine controls that the in-level panel component drives, each named after the field
/// that holds it: four slide-in panels (closed at first), the tool marks, the front sliders, the touch pad with the
/// two faces of its button, the objective hints (one per level, in level order) and the help text.
/// </summary>
public sealed class InLevelPanels
{
    public required SceneObject ResetPanel { get; init; }
    public required SceneObject ColorPanel { get; init; }
    public required SceneObject BackControlsPanel { get; init; }
    public required SceneObject FrontControlsPanel { get; init; }

    /// <summary>The tilt row, shown while the mud bucket or the lifter is fitted.</summary>
    public required SceneObject FrontSlider { get; init; }

    /// <summary>The jack's row, shown instead of the tilt row while the jack is fitted.</summary>
    public required SceneObject PawSlider { get; init; }

    /// <summary>Marks of the back tools: 0 hammer, 1 bucket, 2 grab.</summary>
    public required SceneObject[] BackToolMarks { get; init; }

    /// <summary>Marks of the front tools: 0 mud bucket, 1 lifter, 2 jack.</summary>
    public required SceneObject[] FrontToolMarks { get; init; }

    public required SceneObject TouchPad { get; init; }
    public required Joystick TouchPadStick { get; init; }
    public required SceneObject TouchOn { get; init; }
    public required SceneObject TouchOff { get; init; }

    /// <summary>Element N - 1 is the hint of level N; empty when the controls were built without hints.</summary>
    public required SceneObject[] ObjectiveHints { get; init; }

    public required SceneObject HelpText { get; init; }
}
