using System.Numerics;
using Platform.Timing;

namespace Platform.Rendering;

/// <summary>A short shake of the drawn view (not of the camera object), in real time, fading out; used for vibration.</summary>
public sealed class CameraShake
{
    private readonly EngineTime _time;
    private double _startRealSeconds;
    private float _durationSeconds;
    private float _amplitudeMetres;

    internal CameraShake(EngineTime time) => _time = time;

    public bool IsShaking => _time.RealSeconds - _startRealSeconds < _durationSeconds;

    /// <summary>Starts (or restarts) a shake lasting <paramref name="durationSeconds"/> of real time.</summary>
    public void Start(float durationSeconds, float amplitudeMetres)
    {
        _startRealSeconds = _time.RealSeconds;
        _durationSeconds = Math.Max(durationSeconds, 0f);
        _amplitudeMetres = amplitudeMetres;
    }

    /// <summary>Offset of the view in the camera's own axes at this moment; zero when not shaking.</summary>
    public Vector3 Offset
    {
        get
        {
            double t = _time.RealSeconds - _startRealSeconds;
            if (t >= _durationSeconds || _durationSeconds <= 0f) return Vector3.Zero;
            float fade = 1f - (float)(t / _durationSeconds);
            float a = _amplitudeMetres * fade;
            float s = (float)t;
            // Incommensurate frequencies look random but repeat exactly for the same timings.
            return new Vector3(MathF.Sin(s * 61f) * a, MathF.Sin(s * 47f + 1.3f) * a, MathF.Sin(s * 53f + 2.1f) * a * 0.3f);
        }
    }
}
