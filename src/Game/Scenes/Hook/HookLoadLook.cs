namespace Game.Scenes.Hook;

/// <summary>How a load is drawn. Only the drawing changes: every look is hooked, carried and set down as the crate is.</summary>
public enum HookLoadLook
{
    Crate,
    Car,
    Van,
    Scooter,
    Container,
    Pipes,
    Skip,

    /// <summary>A boxed unit with a fan grille on top: the town's air-conditioners and roof fans.</summary>
    FanUnit,
    Beam,
}
