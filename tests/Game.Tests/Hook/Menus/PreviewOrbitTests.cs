/*
 * Checks the orbiting camera of the character preview in the hook menu: it must hold its placed
 * view while untouched and move once the pointer drags. One test covers both in order, because the
 * drag is measured against the position recorded before any idle frames.
 */
using System.Numerics;
using Game.Ambient;
using Game.Scenes.Hook;

namespace Game.Tests.Hook.Menus;

public sealed class PreviewOrbitTests
{
    [Fact]
    public void The_character_preview_starts_from_its_placed_view_and_turns_under_a_drag()
    {
        var run = HookMenuRun.Start();
        var camera = run.Object(HookMenuSceneBuilder.PreviewCameraName);
        var orbit = camera.GetComponent<CameraOrbitEx>()!;
        var placed = camera.Transform.Position;
        // Half a second of idle frames gives a wrong starting angle or distance time to show as
        // drift.
        run.Frames(30);
        Assert.True(Vector3.Distance(placed, camera.Transform.Position) < 0.01f, "the view does not jump when the menu opens");

        var input = run.Engine.Input;
        float yaw = orbit.x;
        input.MovePointer(new Vector2(640f, 360f));
        input.PointerDown();
        // The press gets a frame of its own at x 640, so the move to 720 counts as an 80-pixel
        // drag instead of as the place where the press began.
        run.Frames(1);
        input.MovePointer(new Vector2(720f, 360f));
        run.Frames(1);
        input.PointerUp();
        run.Frames(20);
        Assert.NotEqual(yaw, orbit.x);
        Assert.True(Vector3.Distance(placed, camera.Transform.Position) > 0.05f);
    }
}
