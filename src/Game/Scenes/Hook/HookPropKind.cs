namespace Game.Scenes.Hook;

/// <summary>The level props of the hook map.</summary>
public enum HookPropKind
{
    /// <summary>A coin the vehicle drives through (<c>CoinsCollection</c>).</summary>
    Coin,

    /// <summary>A spot that offers the reset button while the vehicle is in it (<c>ResetTrigger</c>).</summary>
    ResetZone,

    /// <summary>A dirty patch that the "clean" body fills the bar with (<c>CleanArea</c>), with a completion cut-scene when <c>Seconds</c> is set.</summary>
    CleanPatch,

    /// <summary>A road piece that the "Buffle" body breaks (<c>RoadDestroyed</c>): at once when <c>Fill</c> is set, else in <c>Parts</c> parts.</summary>
    RoadPiece,

    /// <summary>A barrier that lifts (is switched off) <c>Seconds</c> after the level starts (<c>EnableObjectAfterDelay</c>).</summary>
    TimedBarrier,

    /// <summary>A sign that comes on <c>Seconds</c> after the level starts (<c>EnableObjectAfterDelay</c>).</summary>
    TimedSign,

    /// <summary>Shipping containers stacked on the ground up to just under a raised place, so a load set there tops the stack.</summary>
    ContainerStack,

    /// <summary>What a storm leaves beside a road: a fallen tree and a toppled sign, for the eye only.</summary>
    StormDebris,
}
