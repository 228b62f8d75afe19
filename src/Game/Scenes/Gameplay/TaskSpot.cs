using System.Numerics;

namespace Game.Scenes.Gameplay;

/// <summary>
/// One parking task of a level: a marked spot the machine in use drives onto. The final spot completes the level;
/// any other hands on to the level script's next task. A loading bay stops the excavator and shows the button that
/// plays its loading animation into the waiting truck; the task is finished when the animation ends.
/// </summary>
public sealed record TaskSpot(string Name, Vector3 Position, bool Final = false, bool LoadingBay = false);
