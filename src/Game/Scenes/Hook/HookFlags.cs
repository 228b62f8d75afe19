namespace Game.Scenes.Hook;

/// <summary>The switches of a stop point, load or place, named after the fields they set.</summary>
[Flags]
public enum HookFlags
{
    None = 0,
    PickUpward = 1 << 0,
    PickDownward = 1 << 1,
    SetParent = 1 << 2,
    ResetPosition = 1 << 3,
    NextPoint = 1 << 4,
    DirectNextPoint = 1 << 5,
    ChangeCamera = 1 << 6,
    NotChangeCamera = 1 << 7,
    Final = 1 << 8,
    DirectFinal = 1 << 9,
    EnableControls = 1 << 10,
    DisableControls = 1 << 11,

    /// <summary>A place's arrival cut-scene (<c>isEnableCutScene</c>).</summary>
    CutScene = 1 << 12,

    /// <summary>A load picked up by the vehicle body leaves the vehicle's mode as it is (<c>isControlsEnableDisable</c>).</summary>
    KeepMode = 1 << 13,
}
