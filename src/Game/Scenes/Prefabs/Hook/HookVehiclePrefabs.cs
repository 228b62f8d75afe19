using Game.Hook.Gameplay;
using Platform.Objects;

namespace Game.Scenes.Prefabs.Hook;

/// <summary>
/// Builds a hook vehicle of a kind as a child of <paramref name="parent"/>, at the parent's origin facing +Z, in
/// paint colour <paramref name="colour"/> (1 the free one). The hook gameplay scene and the hook menu build every
/// vehicle through here. Kinds without their own model yet are built as <see cref="HookStandInPrefab"/>.
/// </summary>
public static class HookVehiclePrefabs
{
    public static HookVehicleParts Build(HookVehicleKind kind, SceneObject parent, string name, int colour = 1)
        => kind switch
        {
            _ => HookStandInPrefab.Build(kind, parent, name, colour),
        };
}
