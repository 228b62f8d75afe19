namespace Platform;

/// <summary>
/// The systems of one frame stage, kept in their declared order (<see cref="FrameOrder"/>); systems outside the
/// engine's list come after those, in the order added. One added while the stage runs (a service made by an
/// earlier system) takes its place at once: it runs in this pass if its place is still ahead.
/// </summary>
internal sealed class StageSystems
{
    private const int Unlisted = int.MaxValue;
    private readonly List<(int Place, EngineSystem? System, Action Run)> _systems = new();
    private int _running = -1;

    public IEnumerable<EngineSystem> Listed => _systems.Where(s => s.System is not null).Select(s => s.System!.Value);

    public void Add(EngineSystem system, int place, Action run)
    {
        if (_systems.Any(s => s.System == system)) throw new InvalidOperationException($"{system} is already registered");
        Insert(place, system, run);
    }

    public void AddUnlisted(Action run) => Insert(Unlisted, null, run);

    public void Run()
    {
        for (_running = 0; _running < _systems.Count; _running++) _systems[_running].Run();
        _running = -1;
    }

    private void Insert(int place, EngineSystem? system, Action run)
    {
        int at = _systems.FindIndex(s => s.Place > place);
        if (at < 0) at = _systems.Count;
        _systems.Insert(at, (place, system, run));
        // Before the one running now: it moved up one, and so does the pass.
        if (_running >= 0 && at <= _running) _running++;
    }
}
