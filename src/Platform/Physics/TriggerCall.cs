namespace Platform.Physics;

/// <summary>Which trigger call a queued overlap change becomes.</summary>
internal enum TriggerCall
{
    Enter,
    Stay,
    Exit,
}
