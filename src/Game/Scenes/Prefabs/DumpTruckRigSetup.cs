using Game.Site.Machines;

namespace Game.Scenes.Prefabs;

/// <summary>Attaches the drive to a built transport truck; its four rear wheels drive and brake.</summary>
public static class DumpTruckRigSetup
{
    public const float MaxAccel = 30f;

    public static CarControllerEX Attach(DumpTruckParts parts) => DriveSetup.Attach(parts.Machine, MaxAccel, 28f);
}
