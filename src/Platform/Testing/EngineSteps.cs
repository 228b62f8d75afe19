using Platform.Input;

namespace Platform.Testing;

/// <summary>The steps of <see cref="Harness"/> on a bare engine, in frames of 1/60 s, for tests that hold only the engine.</summary>
public static class EngineSteps
{
    public static void Frames(this Engine engine, int count) => new Harness(engine).Frames(count);

    /// <summary>Frames until this much real time has passed (at time scale 1, as much game time).</summary>
    public static void Seconds(this Engine engine, double realSeconds) => new Harness(engine).Seconds(realSeconds);

    public static void GameSeconds(this Engine engine, double gameSeconds) => new Harness(engine).GameSeconds(gameSeconds);

    public static void PhysicsSteps(this Engine engine, int count) => new Harness(engine).PhysicsSteps(count);

    public static bool Until(this Engine engine, Func<bool> condition, double limitRealSeconds) => new Harness(engine).Until(condition, limitRealSeconds);

    public static bool HoldUntil(this Engine engine, Key key, Func<bool> condition, double limitRealSeconds)
        => new Harness(engine).HoldUntil(key, condition, limitRealSeconds);
}
