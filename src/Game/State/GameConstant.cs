using Platform.Objects;

namespace Game.State;

/// <summary>Site-campaign choices kept for the life of the process: the machine in use and the excavator colour.</summary>
public sealed class GameConstant : Component
{
    public static int vehicleNo = 0;
    public static int currentTexure = 0;

    public static void ResetForNewRun()
    {
        vehicleNo = 0;
        currentTexure = 0;
    }
}
