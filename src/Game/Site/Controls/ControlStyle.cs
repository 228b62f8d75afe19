/*
 * Holds the shared colours and text sizes of the on-screen machine controls as fixed values with
 * no behaviour, so changing one restyles whatever reads it.
 */
using Platform.Mathematics;

namespace Game.Site.Controls;

/// <summary>The look of the machine controls: dark glassy panels, light icons, one accent colour per kind of control.</summary>
internal static class ControlStyle
{
    /// <summary>
    /// Channels run from 0 to 1 in the order red, green, blue, alpha. PadBack and DrawerBack repeat
    /// this red, green and blue and differ only in alpha: 0.22 there, 0.55 here and 0.78 for the
    /// drawer.
    /// </summary>
    public static readonly Color PanelBack = new(0.07f, 0.08f, 0.1f, 0.55f);
    public static readonly Color ButtonBack = new(0.14f, 0.15f, 0.18f, 0.88f);
    public static readonly Color Icon = new(0.96f, 0.96f, 0.94f);
    public static readonly Color Title = new(1f, 0.8f, 0.25f);
    public static readonly Color Caption = new(0.86f, 0.87f, 0.9f);
    public static readonly Color KeyHint = new(0.68f, 0.7f, 0.74f);
    public static readonly Color Machine = new(0.98f, 0.72f, 0.1f);
    public static readonly Color Go = new(0.3f, 0.75f, 0.35f);
    public static readonly Color Stop = new(0.86f, 0.28f, 0.22f);
    public static readonly Color Neutral = new(0.55f, 0.6f, 0.68f);
    public static readonly Color StickRing = new(0.1f, 0.11f, 0.14f, 0.6f);
    public static readonly Color PadBack = new(0.07f, 0.08f, 0.1f, 0.22f);
    public static readonly Color DrawerBack = new(0.07f, 0.08f, 0.1f, 0.78f);
    public static readonly Color CardBack = new(0.08f, 0.09f, 0.11f, 0.9f);
    public static readonly Color SwatchWhite = new(0.95f, 0.95f, 0.93f);
    public static readonly Color SwatchRed = new(0.82f, 0.18f, 0.14f);
    /// <summary>
    /// Same numbers as Machine but a separate value, so retinting one leaves the other alone.
    /// </summary>
    public static readonly Color SwatchYellow = new(0.98f, 0.72f, 0.1f);

    public const float TitleSize = 15f;
    public const float CaptionSize = 14f;
    public const float KeyHintSize = 12f;
}
