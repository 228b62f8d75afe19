using Game.Services;
using Platform.Devices;
using Platform.Objects;
using Platform.UI;

namespace Game.Site.Menus;

/// <summary>
/// The settings' frame-rate button: each press steps the cap on, from the display's own rate to 30, 60, 120 and
/// unlimited and round again, and the caption says what holds. The choice is kept in the saved state.
/// </summary>
public sealed class FrameRateSetting : Component
{
    public Text? caption;

    private static readonly int?[] Order = { null, 30, 60, 120, FrameRateCap.Unlimited };

    public override void OnEnable() => Show();

    public void cycleFrameRate()
    {
        SoundManager_Script._instance?.buttonClickSound();
        var cap = Device.Of(Engine).FrameRate;
        int at = Array.IndexOf(Order, cap.Chosen);
        cap.Choose(Order[(at + 1) % Order.Length]);
        Show();
    }

    private void Show()
    {
        if (caption is null) return;
        caption.Content = Device.Of(Engine).FrameRate.Chosen switch
        {
            null => "FRAME RATE: DISPLAY",
            FrameRateCap.Unlimited => "FRAME RATE: UNLIMITED",
            int fps => $"FRAME RATE: {fps}",
        };
    }
}
