namespace Platform.Tweens;

/// <summary>
/// Runs every tween of one engine (<see cref="Engine.Tweens"/>). Tweens advance once per frame, after routines
/// and before the Animate systems, in the order they were made; one made during that pass first moves the
/// next frame. The start value is read when a tween starts, after its delay. Making tweens: TweenManager.Create.cs.
/// </summary>
public sealed partial class TweenManager
{
    /// <summary>Seed of the shake randomness until <see cref="SeedRandom"/> is called, so shakes repeat run to run.</summary>
    public const int DefaultRandomSeed = 1;

    private readonly Engine _engine;
    private readonly List<Tween> _tweens = new();
    private Random _random = new(DefaultRandomSeed);
    private Ease _defaultEase = Ease.OutQuad;
    private LoopType _defaultLoopType = LoopType.Restart;

    internal TweenManager(Engine engine) => _engine = engine;

    /// <summary>
    /// The ease a new tween takes when none is set: <see cref="Ease.OutQuad"/> unless changed.
    /// Read when the tween is made.
    /// </summary>
    public Ease DefaultEase
    {
        get => _defaultEase;
        set
        {
            if (!Enum.IsDefined(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Unknown ease.");
            _defaultEase = value;
        }
    }

    /// <summary>The loop type a new tween takes (used by <see cref="Tween.SetLoops(int)"/>): <see cref="LoopType.Restart"/> unless changed.</summary>
    public LoopType DefaultLoopType
    {
        get => _defaultLoopType;
        set
        {
            if (!Enum.IsDefined(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Unknown loop type.");
            _defaultLoopType = value;
        }
    }

    /// <summary>Number of tweens still active.</summary>
    public int Count
    {
        get
        {
            int count = 0;
            foreach (var tween in _tweens) if (tween.IsActive) count++;
            return count;
        }
    }

    /// <summary>Restarts the shake randomness from <paramref name="seed"/>; shakes made afterwards follow from it.</summary>
    public void SeedRandom(int seed) => _random = new Random(seed);

    /// <summary>True while an active tween has <paramref name="target"/> as its target.</summary>
    public bool IsTweening(object target)
    {
        foreach (var tween in _tweens) if (tween.IsActive && ReferenceEquals(tween.Target, target)) return true;
        return false;
    }

    /// <summary>Kills every active tween of <paramref name="target"/>; returns how many. See <see cref="Tween.Kill"/>.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        int killed = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive || !ReferenceEquals(tween.Target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Kills every active tween of the game; returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        int killed = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Called by the engine once per frame with the frame's game seconds (scaled) and real seconds.</summary>
    internal void Update(float gameDeltaSeconds, float realDeltaSeconds)
    {
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            try
            {
                tween.Advance(gameDeltaSeconds, realDeltaSeconds);
            }
            catch (Exception e)
            {
                tween.Abort();
                if (_engine.RethrowErrors) throw new InvalidOperationException($"The {tween} threw: {e.Message}", e);
                _engine.Log.Error($"The {tween} stopped: {e.GetType().Name}: {e.Message}");
            }
        }
        DropInactive();
    }

    private void DropInactive()
    {
        int kept = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive) _tweens[kept++] = tween;
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
