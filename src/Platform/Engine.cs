using Platform.Input;
using Platform.Logging;
using Platform.Objects;
using Platform.Physics;
using Platform.Routines;
using Platform.Scenes;
using Platform.Services;
using Platform.State;
using Platform.Timing;
using Platform.Tweens;
using Platform.UI;

namespace Platform;

/// <summary>
/// Owns the clocks, the scenes, the routines and the services of one running game, and advances
/// them one frame at a time. Everything runs on the thread that calls <see cref="Frame"/>.
/// </summary>
public sealed class Engine
{
    private readonly CallList _fixedUpdates = new();
    private readonly CallList _updates = new();
    private readonly CallList _lateUpdates = new();
    private readonly List<Component> _startQueue = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly Dictionary<FrameStage, StageSystems> _systems = Enum.GetValues<FrameStage>().ToDictionary(s => s, _ => new StageSystems());
    private readonly System.Collections.Concurrent.ConcurrentQueue<Action> _fromOtherThreads = new();
    private PhysicsWorld? _physics;
    private static readonly AsyncLocal<Engine?> _current = new();
    private int _randomSeed = Platform.Tweens.TweenManager.DefaultRandomSeed;

    public Engine(IReadOnlyList<SceneBuilder> buildList, SavedStateStore? store = null, Log? log = null)
    {
        MakeCurrent();
        Log = log ?? new Log();
        Store = store ?? new SavedStateStore(Log);
        Time = new EngineTime();
        WallClock = new WallClock(Time, DateTimeOffset.Now);
        Routines = new RoutineScheduler(Time);
        Tweens = new TweenManager(this);
        Input = new InputState();
        Scenes = new SceneManager(this, buildList);
        Ui = new UiSystem(this);
        Controls = Ui;
        Notices = new Notices(Log, () => Time.RealSeconds);
        Bindings = new ControlBindings(Store.FilePath is { } saved ? Path.Combine(Path.GetDirectoryName(saved)!, ControlBindings.FileName) : null, Log);
        Pad = new PadKeys(this);
        foreach (var problem in Store.Problems) Notices.Raise(problem.Cause, problem.Text);
        Store.ProblemFound += problem => Notices.Raise(problem.Cause, problem.Text);
        _fixedUpdate = c => GuardFrameCall(c, nameof(Component.FixedUpdate), static x => x.FixedUpdate());
        _update = c => GuardFrameCall(c, nameof(Component.Update), static x => x.Update());
        _lateUpdate = c => GuardFrameCall(c, nameof(Component.LateUpdate), static x => x.LateUpdate());
    }

    /// <summary>
    /// The engine of this thread's flow of work: the last one made, started or run here. Statics kept per engine
    /// (<see cref="EngineLocal{T}"/>) read and write its slot; work started from a frame inherits it.
    /// </summary>
    public static Engine? Current => _current.Value;

    public EngineTime Time { get; }

    /// <summary>
    /// Where every random draw of a run starts from (shakes, the game's own picks); the host sets it before the first
    /// frame and a recording keeps it, so a replay draws the same numbers.
    /// </summary>
    public int RandomSeed
    {
        get => _randomSeed;
        set
        {
            _randomSeed = value;
            Tweens.SeedRandom(value);
            Random = new Random(value);
        }
    }

    /// <summary>The game's own random draws (a traffic car's pause, a reminder's text), from <see cref="RandomSeed"/>.</summary>
    public Random Random { get; private set; } = new(Platform.Tweens.TweenManager.DefaultRandomSeed);

    /// <summary>Calendar time for the game (daily bonus, reminders): the start of the run plus the real time since.</summary>
    public WallClock WallClock { get; }
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    public TweenManager Tweens { get; }
    public InputState Input { get; }

    /// <summary>Canvases, pointer routing and the painter's draw list; routes input at the start of every frame.</summary>
    public UiSystem Ui { get; }

    public SavedStateStore Store { get; }
    public Log Log { get; }

    /// <summary>Messages for the player about trouble outside the game (saving, links), drawn above everything.</summary>
    public Notices Notices { get; }

    /// <summary>The gamepad's bindings to keys and its menu navigation.</summary>
    public PadKeys Pad { get; }

    /// <summary>The player's key and pad bindings, kept in their own file beside the saved state.</summary>
    public ControlBindings Bindings { get; }

    /// <summary>Platform services (analytics, ads, notifications, devices) registered by the host.</summary>
    public ServiceRegistry Services { get; } = new();

    /// <summary>The rigid bodies, colliders and queries of this game; made on first use, it steps once per physics step.</summary>
    public PhysicsWorld Physics => _physics ??= new PhysicsWorld(this);

    /// <summary>The physics world if something has used it; drawing asks without making one.</summary>
    internal PhysicsWorld? PhysicsIfMade => _physics;

    /// <summary>On-screen controls for input scripts; set by the UI system when there is one.</summary>
    public Host.IScriptControls? Controls { get; set; }

    /// <summary>Rethrow exceptions from component calls instead of logging them (tests turn this on).</summary>
    public bool RethrowErrors { get; set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Makes the scene at <paramref name="buildIndex"/> live at once; used when the game starts.</summary>
    public void Start(int buildIndex)
    {
        MakeCurrent();
        Scenes.Load(buildIndex);
        Scenes.ProcessLoads();
    }

    /// <summary>Adds one of the engine's systems; it runs in its stage at its place in <see cref="FrameOrder"/>.</summary>
    public void AddSystem(EngineSystem system, Action run)
    {
        var (stage, place) = FrameOrder.Of(system);
        _systems[stage].Add(system, place, run);
    }

    /// <summary>Adds a system outside the engine's list (a test's probe): it runs after the listed ones of its stage.</summary>
    internal void AddSystem(FrameStage stage, Action run) => _systems[stage].AddUnlisted(run);

    /// <summary>The engine's systems registered in <paramref name="stage"/>, in the order they run.</summary>
    public IReadOnlyList<EngineSystem> SystemsIn(FrameStage stage) => _systems[stage].Listed.ToArray();

    /// <summary>
    /// Advances one frame by <paramref name="realDeltaSeconds"/> of real time. The order of a frame:
    /// <list type="number">
    /// <item>clocks advance; work handed over from other threads runs; <see cref="FrameStage.Input"/> systems run;</item>
    /// <item>Start for components enabled since the last frame;</item>
    /// <item>for every physics step the game time owes: FixedUpdate, <see cref="FrameStage.PhysicsStep"/>
    /// systems (simulation, trigger and collision calls), then routines waiting for a physics step;</item>
    /// <item>Start for components enabled during the steps; Update;</item>
    /// <item>routines waiting for the next frame, game or real seconds, a condition or another routine;</item>
    /// <item>tweens; <see cref="FrameStage.Animate"/> systems; LateUpdate;</item>
    /// <item><see cref="FrameStage.Render"/> systems; routines waiting for the end of the frame;</item>
    /// <item>queued destroys, scene loads, the saved-state write when something changed, one-frame input flags.</item>
    /// </list>
    /// Inside each stage the engine's systems run in the order <see cref="FrameOrder"/> declares.
    /// </summary>
    public void Frame(float realDeltaSeconds)
    {
        MakeCurrent();
        Time.BeginFrame(realDeltaSeconds);
        RunHandedOverWork();
        RunSystems(FrameStage.Input);
        RunStarts();
        while (Time.TakePhysicsStep())
        {
            Time.InPhysicsStep = true;
            try
            {
                _fixedUpdates.ForEach(_fixedUpdate);
                RunSystems(FrameStage.PhysicsStep);
                Routines.ResumeAfterPhysicsStep();
            }
            finally
            {
                Time.InPhysicsStep = false;
            }
        }
        RunStarts();
        _updates.ForEach(_update);
        Routines.ResumeAfterUpdate();
        Tweens.Update(Time.FrameDeltaSeconds, Time.UnscaledDeltaSeconds);
        RunSystems(FrameStage.Animate);
        _lateUpdates.ForEach(_lateUpdate);
        RunSystems(FrameStage.Render);
        Routines.ResumeAtEndOfFrame();
        EndFrame();
    }

    /// <summary>Runs <paramref name="action"/> on the main thread at the start of the next frame; safe from any thread.</summary>
    public void RunOnMainThread(Action action) => _fromOtherThreads.Enqueue(action);

    /// <summary>Asks the host to stop after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Raised when the host reports a change of focus, before the components hear it (a recording keeps it).</summary>
    public event Action<bool>? FocusNotified;

    /// <summary>The host gained or lost focus: every live component hears it.</summary>
    public void NotifyFocus(bool hasFocus)
    {
        MakeCurrent();
        FocusNotified?.Invoke(hasFocus);
        foreach (var c in LiveComponents()) Guard(c, nameof(Component.OnApplicationFocus), x => x.OnApplicationFocus(hasFocus));
    }

    /// <summary>Called once by the host when the game ends: quit calls, then the last saved-state write.</summary>
    public void Shutdown()
    {
        MakeCurrent();
        foreach (var c in LiveComponents()) Guard(c, nameof(Component.OnApplicationQuit), static x => x.OnApplicationQuit());
        Store.Flush();
    }

    /// <summary>Makes this the engine of the calling flow (see <see cref="Current"/>).</summary>
    public void MakeCurrent() => _current.Value = this;

    internal void Register(Component c)
    {
        var info = ComponentTypeInfo.Of(c.GetType());
        if (info.HasFixedUpdate) _fixedUpdates.Add(c);
        if (info.HasUpdate) _updates.Add(c);
        if (info.HasLateUpdate) _lateUpdates.Add(c);
        if (!c.Started) _startQueue.Add(c);
    }

    internal void Unregister(Component c)
    {
        _fixedUpdates.Remove(c);
        _updates.Remove(c);
        _lateUpdates.Remove(c);
    }

    internal void QueueDestroy(SceneObject o) => _destroyQueue.Add(o);

    /// <summary>Runs one component call, logging (or rethrowing) what it throws so one fault does not stop the frame.</summary>
    internal void Guard(Component c, string call, Action<Component> action)
    {
        try
        {
            action(c);
        }
        catch (Exception e) when (!RethrowErrors)
        {
            ReportError(c, call, e);
        }
    }

    internal void ReportError(Component c, string call, Exception e)
    {
        if (RethrowErrors) throw new InvalidOperationException($"{c} threw in {call}: {e.Message}", e);
        Log.Error($"{c} threw in {call}: {e.GetType().Name}: {e.Message}");
    }

    private readonly Action<Component> _fixedUpdate;
    private readonly Action<Component> _update;
    private readonly Action<Component> _lateUpdate;

    /// <summary>
    /// A per-frame call that throws would throw again every frame: the component is switched off after
    /// one log line, and the rest of the game runs on.
    /// </summary>
    private void GuardFrameCall(Component c, string call, Action<Component> action)
    {
        try
        {
            action(c);
        }
        catch (Exception e) when (!RethrowErrors)
        {
            Log.Error($"{c} threw in {call}: {e.GetType().Name}: {e.Message}; it is switched off.");
            c.Enabled = false;
        }
    }

    private void RunSystems(FrameStage stage) => _systems[stage].Run();

    private void RunHandedOverWork()
    {
        while (_fromOtherThreads.TryDequeue(out var work))
        {
            try
            {
                work();
            }
            catch (Exception e) when (!RethrowErrors)
            {
                Log.Error($"Work handed to the main thread threw: {e.GetType().Name}: {e.Message}");
            }
        }
    }

    private void RunStarts()
    {
        while (_startQueue.Count > 0)
        {
            var batch = _startQueue.ToArray();
            _startQueue.Clear();
            foreach (var c in batch)
            {
                // One disabled before its start keeps its place: it starts when enabled again.
                if (c.Started || c.IsDestroyed || !c.LiveEnabled) continue;
                c.Started = true;
                Guard(c, nameof(Component.Start), static x => x.Start());
            }
        }
    }

    private void EndFrame()
    {
        if (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var o in batch) o.DestroyImmediate();
        }
        Scenes.ProcessLoads();
        Store.Flush();
        Input.EndFrame();
    }

    private IEnumerable<Component> LiveComponents()
    {
        foreach (var scene in new[] { Scenes.Active, Scenes.Persistent })
            foreach (var o in scene.AllObjects())
                if (o.IsLive)
                    foreach (var c in o.Components.ToArray())
                        if (c.LiveEnabled) yield return c;
    }
}
