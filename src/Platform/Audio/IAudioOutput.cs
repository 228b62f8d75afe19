namespace Platform.Audio;

/// <summary>
/// Where sound goes: the sound card on the desktop, or a recorder when headless. The audio system decides
/// what plays and for how long; the output only makes it heard. All calls come from the main thread.
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>Called when the overall level changes: master volume, 0 while no listener is enabled or audio is paused.</summary>
    void SetMasterVolume(float volume);

    /// <summary>Starts a voice playing <paramref name="clip"/> from its beginning; returns an id above 0 for later calls.</summary>
    int Start(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Called when a playing voice's volume, pitch or loop flag changes.</summary>
    void Change(int voice, float volume, float pitch, bool loop);

    /// <summary>Called when a voice stops or has played to its end; unknown ids are ignored.</summary>
    void Stop(int voice);

    /// <summary>Holds or releases every voice where it is.</summary>
    void SetPaused(bool paused);

    /// <summary>Called once per frame after the sources have advanced.</summary>
    void Update();
}
