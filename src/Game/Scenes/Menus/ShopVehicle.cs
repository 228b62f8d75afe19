using Game.Scenes.Prefabs;
using Platform.Objects;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Menus;

/// <summary>
/// One vehicle of the showroom: its name, price in coins, statistics (0..1), the paints its colour picker offers
/// (the first is the one it is built in) and how to build its model under a parent.
/// </summary>
public sealed record ShopVehicle(string Name, string Role, int Price, float Speed, float Power, float Handling,
    Color[] Paints, Func<SceneObject, string, Color, MachineRoot> Build, bool IsExcavator = false);
