using Platform.Desktop.Input;
using Platform.Input;

namespace Platform.Tests.Desktop;

public class KeyEdgesTests
{
    // what the window library says of a key since the last frame, and what the game then reads for it
    [Theory]
    [InlineData(true, false, true, true, true, true, false)]      // pressed and still down
    [InlineData(false, false, false, true, true, false, true)]    // pressed and let go between two frames
    [InlineData(false, false, true, false, false, true, false)]   // held from before
    [InlineData(false, true, false, false, false, false, true)]   // let go
    [InlineData(false, false, false, false, false, false, false)] // untouched
    public void A_key_tapped_between_two_frames_still_counts_as_pressed_and_released(
        bool pressed, bool released, bool down, bool queued, bool seenPressed, bool seenHeld, bool seenReleased)
    {
        var input = new InputState();
        if ((down && !pressed) || released) input.KeyDown(Key.Escape);
        input.EndFrame();

        KeyEdges.Apply(input, Key.Escape, pressed, released, down, queued);

        Assert.Equal((seenPressed, seenHeld, seenReleased), (input.WasKeyPressed(Key.Escape), input.IsKeyHeld(Key.Escape), input.WasKeyReleased(Key.Escape)));
    }
}
