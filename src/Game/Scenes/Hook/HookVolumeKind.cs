namespace Game.Scenes.Hook;

/// <summary>What a trigger volume of a parking point is.</summary>
public enum HookVolumeKind
{
    /// <summary>Switches the vehicle to hook mode (<c>PlayerhandSettings</c> with <c>isPlayerEnter</c>).</summary>
    StopPoint,

    /// <summary>A load to pick up (<c>PlayerhandSettings</c>), drawn as its <see cref="HookLoadLook"/>.</summary>
    Load,

    /// <summary>A drop or hand-over step (<c>ParkingPlace</c> with <c>isnextObject</c>).</summary>
    DropPlace,

    /// <summary>A final timed parking place, or an arrival cut-scene place (<c>ParkingPlace</c> without <c>isnextObject</c>).</summary>
    FinalPlace,
}
