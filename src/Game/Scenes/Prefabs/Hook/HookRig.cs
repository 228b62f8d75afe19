using Game.Hook.Gameplay;
using Platform.Objects;
using Platform.Physics;

namespace Game.Scenes.Prefabs.Hook;

/// <summary>A hook hung from a boom tip: the level hanger, the hook with its volume, the drawn hook, the load point and the cable.</summary>
internal sealed record HookRig(SceneObject Hanger, SceneObject Hook, BoxCollider Volume, SceneObject Model, Transform LoadPoint, HookCable Cable);
