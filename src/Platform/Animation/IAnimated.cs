namespace Platform.Animation;

/// <summary>A component the animation system advances every frame.</summary>
internal interface IAnimated
{
    bool IsActiveAndEnabled { get; }
    bool UseRealTime { get; }
    void Advance(float deltaSeconds);
}
