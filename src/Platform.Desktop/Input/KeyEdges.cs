using Platform.Input;

namespace Platform.Desktop.Input;

/// <summary>
/// What one key did since the last frame, as the engine's input takes it. The window library compares the key's state
/// frame to frame, so a tap pressed and let go between two frames (a quick finger at a low frame rate, or a
/// scripted key press) shows neither a press nor a release there; its queue of presses still holds it, and such a
/// key goes in as pressed and released in the same frame.
/// </summary>
internal static class KeyEdges
{
    public static void Apply(InputState input, Key action, bool pressed, bool released, bool down, bool queued)
    {
        if (pressed) input.KeyDown(action);
        else if (queued && !down)
        {
            input.KeyDown(action);
            input.KeyUp(action);
        }
        if (released) input.KeyUp(action);
    }
}
