/*
 * Checks that WorldToScreen turns world points into pixels measured from the top left, with the
 * distance ahead of the camera as Z.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class CameraProjectionTests
{
    private static readonly Vector2 Screen = new(1280f, 720f);

    // Camera at (0, 2, -10) looking along +Z with a 90 degree field of view: at 10 m ahead, 10 m up is the top edge.
    [Theory]
    [InlineData(0f, 2f, 0f, 640f, 360f)]
    [InlineData(0f, 12f, 0f, 640f, 0f)]
    [InlineData(0f, -8f, 0f, 640f, 720f)]
    [InlineData(5f, 2f, 0f, 640f + 180f, 360f)]
    [InlineData(-5f, 7f, 10f, 640f - 90f, 270f)]
    public void A_point_ahead_lands_where_the_picture_shows_it_with_x_right_and_y_down(float x, float y, float z, float screenX, float screenY)
    {
        // Half the 720 px height covers as many metres as the point is ahead. The point (-5, 7,
        // 10) is 20 m ahead, so a metre is 18 px: x = 640 - 5 · 18 = 550 and y = 360 - 5 · 18 =
        // 270.
        var camera = new SceneFixture(scene =>
        {
            var o = scene.CreateObject("Camera");
            o.Transform.Position = new Vector3(0f, 2f, -10f);
            o.AddComponent<Camera>(c => c.FieldOfView = 90f);
        }).Object("Camera").GetComponent<Camera>()!;

        var at = camera.WorldToScreen(new Vector3(x, y, z), Screen);

        Assert.Equal(screenX, at.X, 2);
        Assert.Equal(screenY, at.Y, 2);
        Assert.Equal(z + 10f, at.Z, 4);
    }

    [Fact]
    public void A_turned_camera_sees_what_lies_along_its_own_view_in_the_middle_and_reports_points_behind_it()
    {
        var camera = new SceneFixture(scene =>
        {
            var o = scene.CreateObject("Camera");
            // A quarter turn about Y swings the view from +Z to +X, so (20, 0, 0) lies dead ahead
            // and (-3, 0, 0) behind.
            o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
            o.AddComponent<Camera>();
        }).Object("Camera").GetComponent<Camera>()!;

        var ahead = camera.WorldToScreen(new Vector3(20f, 0f, 0f), Screen);
        Assert.Equal((640f, 360f), (ahead.X, ahead.Y));
        Assert.True(camera.WorldToScreen(new Vector3(-3f, 0f, 0f), Screen).Z < 0f);
    }
}
