using Platform.Objects;

namespace Platform.Tests;

/// <summary>Writes every call it gets into a shared list, prefixed with its object's name.</summary>
public class Recorder : Component
{
    public List<string> Calls { get; set; } = new();

    protected void Note(string call) => Calls.Add($"{SceneObject.Name}.{call}");

    public override void Awake() => Note("Awake");
    public override void OnEnable() => Note("OnEnable");
    public override void Start() => Note("Start");
    public override void Update() => Note("Update");
    public override void LateUpdate() => Note("LateUpdate");
    public override void OnDisable() => Note("OnDisable");
    public override void OnDestroy() => Note("OnDestroy");
}

/// <summary>A recorder that also notes physics-step calls.</summary>
public class StepRecorder : Recorder
{
    public override void FixedUpdate() => Note("FixedUpdate");
}
