using Platform.Audio;
using Platform.Objects;

namespace Game.Site.Machines;

/// <summary>
/// Raises the pitch of a machine's motion sound in every frame in which any of its parts moved. Several
/// components can share one sound, so the pitch is set once, after all of them have had their update.
/// </summary>
internal sealed class MotionSound : Component
{
    public const float MovingPitch = 1.14f;
    public const float IdlePitch = 1f;

    private AudioSource? _source;
    private long _movedFrame = -1;

    /// <summary>The shared motion sound of <paramref name="source"/>, added to its object on first use.</summary>
    public static MotionSound? For(AudioSource? source)
    {
        if (source is null || source.IsDestroyed) return null;
        foreach (var existing in source.SceneObject.GetComponents<MotionSound>())
            if (existing._source == source) return existing;
        return source.SceneObject.AddComponent<MotionSound>(m => m._source = source);
    }

    /// <summary>Called by a motion step during the frame's updates.</summary>
    public void Moved() => _movedFrame = Engine.Time.FrameCount;

    public override void LateUpdate()
    {
        if (_source is null || _source.IsDestroyed) return;
        _source.Pitch = _movedFrame == Engine.Time.FrameCount ? MovingPitch : IdlePitch;
    }
}
