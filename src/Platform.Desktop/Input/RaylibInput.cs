using Platform.Input;
using Raylib_cs;

namespace Platform.Desktop.Input;

/// <summary>
/// Copies what raylib saw since the last frame into the engine's input: key presses and releases, the mouse
/// as the pointer (left button as touch) and the wheel. Only changes are passed on, so keys and pointer
/// driven by an input script are left alone while the player does nothing.
/// </summary>
internal static class RaylibInput
{
    /// <summary>The keys pressed since the last frame, in raylib's queue; reused from frame to frame.</summary>
    private static readonly HashSet<KeyboardKey> Queued = new();

    /// <remarks>Each key goes in as the action the player bound it to (<see cref="ControlBindings.ActionOf"/>).</remarks>
    public static void Read(InputState input, ControlBindings bindings)
    {
        Queued.Clear();
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) Queued.Add((KeyboardKey)k);
        foreach (var (key, raylibKey) in KeyMap.Pairs)
        {
            var action = bindings.ActionOf(key);
            if (action == Key.None) continue;
            KeyEdges.Apply(input, action, Raylib.IsKeyPressed(raylibKey), Raylib.IsKeyReleased(raylibKey), Raylib.IsKeyDown(raylibKey), Queued.Contains(raylibKey));
        }
        var delta = Raylib.GetMouseDelta();
        if (delta.X != 0f || delta.Y != 0f) input.MovePointer(Raylib.GetMousePosition());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.MovePointer(Raylib.GetMousePosition());
            input.PointerDown();
        }
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.PointerUp();
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) input.ScrollDelta += wheel;
    }
}
