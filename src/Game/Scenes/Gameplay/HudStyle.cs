/*
 * Holds the colours, text sizes and spacing that HudWidgets draws with, so a change here reaches
 * the dialogs, buttons and loading screen made there. GameplayHudBuilder reads its colours and
 * text sizes from Palette instead.
 */
using Platform.Mathematics;

namespace Game.Scenes.Gameplay;

/// <summary>The look of the gameplay screens: dark cards with a coloured header, construction yellow, one colour per kind of action.</summary>
internal static class HudStyle
{
    public const string Panel = "panel";

    /// <summary>
    /// The alpha of 0.62 darkens the game behind a dialog but leaves it visible, whereas Loading is
    /// opaque.
    /// </summary>
    public static readonly Color Dimmer = new(0.02f, 0.03f, 0.05f, 0.62f);
    public static readonly Color Card = new(0.11f, 0.12f, 0.15f, 1f);
    public static readonly Color CardInset = new(0.17f, 0.18f, 0.22f, 1f);
    public static readonly Color Yellow = new(1f, 0.76f, 0.12f);
    public static readonly Color Go = new(0.27f, 0.72f, 0.33f);
    public static readonly Color Stop = new(0.86f, 0.27f, 0.22f);
    public static readonly Color Home = new(0.25f, 0.5f, 0.82f);
    public static readonly Color Retry = new(0.93f, 0.52f, 0.14f);
    public static readonly Color Quiet = new(0.36f, 0.39f, 0.45f);
    public static readonly Color OnAccent = new(0.08f, 0.08f, 0.1f);
    public static readonly Color Body = new(0.93f, 0.93f, 0.91f);
    public static readonly Color Muted = new(0.66f, 0.68f, 0.72f);
    public static readonly Color Loading = new(0.09f, 0.1f, 0.12f, 1f);
    public static readonly Color Track = new(0.07f, 0.08f, 0.1f, 0.72f);
    /// <summary>
    /// Equal to Yellow but held separately, so changing one leaves the other as it is.
    /// </summary>
    public static readonly Color TaskFill = new(1f, 0.76f, 0.12f);
    public static readonly Color ParkingFill = new(0.3f, 0.82f, 0.38f);

    public const float TitleSize = 30f;
    public const float BodySize = 24f;
    public const float CaptionSize = 20f;
    public const float SmallSize = 15f;
    public const float HeaderHeight = 64f;
    /// <summary>
    /// Taken off both sides of a dialog's header: a 620 wide card gets a header of 596.
    /// </summary>
    public const float Inset = 12f;
}
