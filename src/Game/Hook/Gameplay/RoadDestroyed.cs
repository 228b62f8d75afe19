using Platform.Objects;
using Platform.Physics;
using Platform.Routines;

namespace Game.Hook.Gameplay;

/// <summary>
/// A road piece that a body tagged "Buffle" breaks: at once (the piece goes and adds <see cref="directFillbarValue"/>)
/// or part by part, each part coming loose, adding 0.02 and vanishing 2 s of game time later before the next.
/// </summary>
public sealed class RoadDestroyed : Component
{
    public const string BuffleTag = "Buffle";
    public const float PartFill = 0.02f;
    public const float PartSeconds = 2f;

    public SceneObject? partsParent;
    public SceneObject?[] parts = [];
    public bool isdisbledirect;
    public float directFillbarValue = 0.02f;

    public override void Start() => partsParent = SceneObject;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(BuffleTag)) StartRoutine(Break(), nameof(Break));
    }

    private IEnumerator<Wait> Break()
    {
        var gamePlay = GameManager.instance?.gamePlay;
        if (isdisbledirect)
        {
            gamePlay?.fillbarwithValues(directFillbarValue, true);
            SceneObject.SetActive(false);
            yield break;
        }
        if (partsParent is not { } whole) yield break;
        parts = new SceneObject?[whole.Children.Count];
        for (int i = 0; i < whole.Children.Count && i < parts.Length; i++)
        {
            var part = whole.Children[i];
            parts[i] = part;
            if (part.GetComponent<RigidBody>() is { } partBody) partBody.IsKinematic = false;
            if (whole.GetComponent<RigidBody>() is { } body) body.IsKinematic = false;
            if (whole.GetComponent<BoxCollider>() is { } volume) volume.Enabled = false;
            gamePlay?.fillbarwithValues(PartFill, true);
            yield return Wait.Seconds(PartSeconds);
            part.SetActive(false);
        }
    }
}
