namespace Platform.Host;

/// <summary>Something that watches or feeds every frame of a run: a recorder, or a replay.</summary>
public interface IFrameTap
{
    /// <summary>Called after the backend and the script have given their input, just before the frame; returns the frame's real seconds.</summary>
    float BeforeFrame(float realDeltaSeconds);

    /// <summary>Called after the frame has run and been drawn.</summary>
    void AfterFrame();

    /// <summary>True when the run should end (a replay that has played all its frames).</summary>
    bool IsFinished { get; }
}
