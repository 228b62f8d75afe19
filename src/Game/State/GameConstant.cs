using Platform;
using Platform.Objects;

namespace Game.State;

/// <summary>Site-campaign choices kept for the life of the running game (one set per engine): the machine in use and the excavator colour.</summary>
public sealed class GameConstant : Component
{
    public static int vehicleNo { get => _vehicleNoSlot.Value; set => _vehicleNoSlot.Value = value; }
    private static readonly EngineLocal<int> _vehicleNoSlot = new(0);
    public static int currentTexure { get => _currentTexureSlot.Value; set => _currentTexureSlot.Value = value; }
    private static readonly EngineLocal<int> _currentTexureSlot = new(0);
}
