using Platform.Input;
using Platform.Objects;

namespace Game.Scenes.Controls;

/// <summary>Gives the gamepad its machine layout while the machine controls are up, and the menus' navigation after.</summary>
public sealed class PadLayoutOwner : Component
{
    private IReadOnlyList<PadBinding>? _given;

    /// <summary>Asked each time the controls come up, so a changed setting applies from the next level on.</summary>
    public Func<IReadOnlyList<PadBinding>> Layout { get; set; } = () => [];

    public override void OnEnable() => Engine.Pad.Layout = _given = Layout();

    public override void OnDisable()
    {
        // Another owner may have taken the pad meanwhile; only our own layout is taken back.
        if (ReferenceEquals(Engine.Pad.Layout, _given)) Engine.Pad.Layout = [];
        _given = null;
    }
}
