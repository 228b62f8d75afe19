namespace Game.Scenes.Kit;

/// <summary>
/// Sprite names of the control icons, from the painter's icon set. Controls whose picture the set lacks (the blade
/// pulse, the attachments and tools, the panel tabs) show a short caption instead.
/// </summary>
public static class Icons
{
    public const string ArrowUp = "arrow-up";
    public const string ArrowDown = "arrow-down";
    public const string ArrowLeft = "arrow-left";
    public const string ArrowRight = "arrow-right";
    public const string TurnLeft = "rotate-left";
    public const string TurnRight = "rotate-right";
    public const string Gas = "accelerate";
    public const string Brake = "brake";
    public const string Camera = "camera";
    public const string ViewSwitch = "view-switch";
    public const string Help = "help";
    public const string Info = "info";
    public const string Reset = "restart";
    public const string Close = "close";
    public const string Swatch = "circle";
    public const string Panel = "panel";
    public const string StickRing = "joystick";
    public const string StickKnob = "knob";
}
