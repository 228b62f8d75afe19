/*
 * Turns physics callbacks into short text lines, so that a test can compare which calls came, to
 * whom and in what order with a single list.
 */
using Platform.Objects;
using Platform.Physics;

namespace Platform.Tests.Physics;

/// <summary>Writes the trigger and collision calls its object gets into a shared list, as "Object.Call(Other)".</summary>
public sealed class CallLog : Component
{
    /// <summary>
    /// Can be replaced, so that listeners on several objects write into one list and their relative
    /// order is kept.
    /// </summary>
    public List<string> Calls { get; set; } = new();

    private void Note(string call, Collider other) => Calls.Add($"{SceneObject.Name}.{call}({other.SceneObject.Name})");

    public override void OnTriggerEnter(Collider other) => Note("Enter", other);
    public override void OnTriggerStay(Collider other) => Note("Stay", other);
    public override void OnTriggerExit(Collider other) => Note("Exit", other);
    public override void OnCollisionEnter(Collision collision) => Note("CollisionEnter", collision.Collider);
    public override void OnCollisionExit(Collision collision) => Note("CollisionExit", collision.Collider);
}
