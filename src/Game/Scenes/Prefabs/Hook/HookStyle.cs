namespace Game.Scenes.Prefabs.Hook;

/// <summary>What hangs on a hook vehicle's cable.</summary>
internal enum HookStyle
{
    /// <summary>A crane's hook block: sheaves, a weight and a hook.</summary>
    Block,

    /// <summary>A wrecking ball on a shackle.</summary>
    Ball,
}
