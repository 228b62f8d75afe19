using Platform.Mathematics;

namespace Game.Scenes.Kit;

/// <summary>
/// The game's one palette: dark cards with a coloured header and construction yellow for the screens, dark glassy
/// panels with light icons for the machine controls, and one colour per kind of action for both.
/// </summary>
internal static class Palette
{
    // Screens: dialogs, menus, the shop and the loading cover.
    public static readonly Color Dimmer = new(0.02f, 0.03f, 0.05f, 0.62f);
    public static readonly Color Card = new(0.11f, 0.12f, 0.15f, 1f);
    public static readonly Color CardInset = new(0.17f, 0.18f, 0.22f, 1f);
    public static readonly Color Yellow = new(1f, 0.76f, 0.12f);
    public static readonly Color Home = new(0.25f, 0.5f, 0.82f);
    public static readonly Color Retry = new(0.93f, 0.52f, 0.14f);
    public static readonly Color Quiet = new(0.36f, 0.39f, 0.45f);
    public static readonly Color OnAccent = new(0.08f, 0.08f, 0.1f);
    public static readonly Color Body = new(0.93f, 0.93f, 0.91f);
    public static readonly Color Muted = new(0.66f, 0.68f, 0.72f);
    public static readonly Color Loading = new(0.09f, 0.1f, 0.12f, 1f);
    public static readonly Color Track = new(0.07f, 0.08f, 0.1f, 0.72f);
    public static readonly Color TaskFill = new(1f, 0.76f, 0.12f);
    public static readonly Color ParkingFill = new(0.3f, 0.82f, 0.38f);

    // Actions, on screens and controls alike.
    public static readonly Color Go = new(0.27f, 0.72f, 0.33f);
    public static readonly Color Stop = new(0.86f, 0.27f, 0.22f);

    // Machine controls: panels, drawers, sticks and the paint swatches.
    public static readonly Color PanelBack = new(0.07f, 0.08f, 0.1f, 0.55f);
    public static readonly Color ButtonBack = new(0.14f, 0.15f, 0.18f, 0.88f);
    public static readonly Color Icon = new(0.96f, 0.96f, 0.94f);
    public static readonly Color Title = new(1f, 0.8f, 0.25f);
    public static readonly Color Caption = new(0.86f, 0.87f, 0.9f);
    public static readonly Color KeyHint = new(0.68f, 0.7f, 0.74f);

    /// <summary>The dark rim round a label that sits straight on the 3D view.</summary>
    public static readonly Color TextRim = new(0.05f, 0.05f, 0.06f, 0.9f);

    /// <summary>A key drawn as a key: a light cap on a dark base.</summary>
    public static readonly Color KeyCapFace = new(0.86f, 0.87f, 0.9f);
    public static readonly Color KeyCapBase = new(0.36f, 0.38f, 0.43f);
    public static readonly Color Machine = new(0.98f, 0.72f, 0.1f);
    public static readonly Color Neutral = new(0.55f, 0.6f, 0.68f);
    public static readonly Color StickRing = new(0.1f, 0.11f, 0.14f, 0.6f);
    public static readonly Color PadBack = new(0.07f, 0.08f, 0.1f, 0.22f);
    public static readonly Color DrawerBack = new(0.07f, 0.08f, 0.1f, 0.78f);
    public static readonly Color CardBack = new(0.08f, 0.09f, 0.11f, 0.9f);
    public static readonly Color SwatchWhite = new(0.95f, 0.95f, 0.93f);
    public static readonly Color SwatchRed = new(0.82f, 0.18f, 0.14f);
    public static readonly Color SwatchYellow = new(0.98f, 0.72f, 0.1f);

    public const float TitleSize = 30f;
    public const float BodySize = 24f;
    public const float CaptionSize = 20f;
    public const float SmallSize = 15f;
    public const float HeaderHeight = 64f;
    public const float Inset = 12f;
    public const float PanelTitleSize = 15f;
    public const float ControlCaptionSize = 14f;
    public const float KeyHintSize = 12f;
}
