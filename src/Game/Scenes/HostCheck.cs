using Platform.Objects;
using Platform.Routines;

namespace Game.Scenes;

/// <summary>Logs that frames and game-time waits run, once a second of game time.</summary>
public sealed class HostCheck : Component
{
    public override void Start() => StartRoutine(Beat(), nameof(Beat));

    private IEnumerator<Wait> Beat()
    {
        Engine.Log.Write("Host check: started");
        for (int second = 1; ; second++)
        {
            yield return Wait.Seconds(1f);
            Engine.Log.Write($"Host check: {second} s of game time, frame {Engine.Time.FrameCount}");
        }
    }
}
