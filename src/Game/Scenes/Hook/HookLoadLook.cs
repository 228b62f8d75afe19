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
}
