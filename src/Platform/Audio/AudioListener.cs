using Platform.Objects;

namespace Platform.Audio;

/// <summary>The ears of the scene: sound is heard only while at least one listener is enabled and active.</summary>
public sealed class AudioListener : Component
{
    public override void OnEnable() => AudioSystem.Of(Engine).Add(this);

    public override void OnDisable() => AudioSystem.Of(Engine).Remove(this);
}
