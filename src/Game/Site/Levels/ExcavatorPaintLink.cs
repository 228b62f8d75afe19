using Game.State;
using Platform.Objects;

namespace Game.Site.Levels;

/// <summary>
/// Keeps the panel component's body material on the excavator in use: each level brings in its own excavator, and
/// the colour buttons must paint the one the player drives. An excavator coming in takes the colour chosen so far.
/// </summary>
public sealed class ExcavatorPaintLink : Component
{
    public UIHnadler? panels;
    public MachineInUseLink? link;

    private SceneObject? _painted;

    public override void Update()
    {
        if (panels is null || link?.Linked is not { } machine || machine == _painted) return;
        if (!link.bodyPaint.TryGetValue(machine, out var body)) return;
        _painted = machine;
        panels.mat = body;
        int colour = GameConstant.currentTexure;
        if (colour >= 0 && colour < panels.excavatorTextures.Length && panels.excavatorTextures[colour] is { } texture) panels.SetTexture(texture);
    }
}
