/*
 * Opens the settings, presses F repeatedly and records the chosen frame-rate cap after each press,
 * then checks that the choice reaches the engine's store.
 */
using Platform.Devices;
using Platform.Input;

namespace Game.Tests.Site.Menus;

public sealed class FrameRateSettingTests
{
    [Fact]
    public async Task The_settings_frame_rate_button_steps_through_the_caps_and_keeps_the_choice()
    {
        using var run = await SiteMenuRun.StartReadyAsync();
        run.Menu.settingsDialoug(true);
        run.Frames(2);
        var cap = Device.Of(run.Engine).FrameRate;
        var seen = new List<int?> { cap.Chosen };
        for (int press = 0; press < 5; press++)
        {
            run.Press(Key.F).Frames(1);
            seen.Add(cap.Chosen);
        }
        Assert.Equal(new int?[] { null, 30, 60, 120, FrameRateCap.Unlimited, null }, seen);
        // Five presses have brought the cycle back to null, so this sixth one chooses 30 again.
        run.Press(Key.F).Frames(1);
        Assert.Equal(30, run.Engine.Store.GetInt(FrameRateCap.SavedKey));
    }
}
