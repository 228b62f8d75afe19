using Game.Site.Machines;

namespace Game.Scenes.Prefabs;

/// <summary>
/// Attaches the drive to a built forklift, and the carriage follower. Its lifting part is raised and lowered by the
/// control relay, whose <c>FolkLifter</c> field takes <see cref="ForkliftParts.FolkLifter"/>.
/// </summary>
public static class ForkliftRigSetup
{
    public const float MaxAccel = 25f;

    public static CarControllerEX Attach(ForkliftParts parts)
    {
        parts.Carriage.AddComponent<ForkCarriage>(c => c.lifter = parts.FolkLifter.Transform);
        return DriveSetup.Attach(parts.Machine, MaxAccel, 35f);
    }
}
