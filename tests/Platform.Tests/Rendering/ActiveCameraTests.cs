/*
 * Checks which camera is chosen when several compete: the highest depth among those enabled on
 * active objects, with the one enabled last winning a tie. The table test puts the question both
 * to ActiveCamera.Choose with an explicit list and to the RenderWorld of a running scene, and the
 * second test shows and hides a camera while the scene runs.
 */
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class ActiveCameraTests
{
    // Each camera: depth, whether its component is enabled, whether its object is active; listed in enable order.
    [Theory]
    [InlineData("0,on,on", 0)]
    [InlineData("0,on,on|5,on,on|2,on,on", 1)]
    [InlineData("0,on,on|5,off,on|2,on,on", 2)]
    [InlineData("0,on,on|5,on,off|2,on,on", 2)]
    [InlineData("3,on,on|3,on,on", 1)]
    [InlineData("-1,on,on|-2,on,on", 0)]
    [InlineData("1,off,on|1,on,off", -1)]
    public void ActiveCamera_IsTheEnabledOneOfHighestDepth_LaterWinningTies(string cameras, int expected)
    {
        var rows = cameras.Split('|').Select(c => c.Split(',')).ToArray();
        var fixture = new SceneFixture(scene =>
        {
            for (int i = 0; i < rows.Length; i++)
            {
                var o = scene.CreateObject($"Camera{i}", active: rows[i][2] == "on");
                // The loop variable is shared by every closure made in a for loop, so the callback
                // captures its own row.
                var row = rows[i];
                o.AddComponent<Camera>(c => { c.Depth = float.Parse(row[0]); c.Enabled = row[1] == "on"; });
            }
        });
        // Roots follows creation order, so index i is the camera of row i. For depths 0, 5 and 2
        // the expected index 1 is the camera of depth 5, and -1 stands for no camera.
        var all = Enumerable.Range(0, rows.Length)
            .Select(i => fixture.Scene.Roots[i].GetComponent<Camera>()!)
            .ToList();

        Assert.Same(expected < 0 ? null : all[expected], ActiveCamera.Choose(all));
        Assert.Same(expected < 0 ? null : all[expected], RenderWorld.Of(fixture.Engine).ActiveCamera);
    }

    [Fact]
    public void ShowingACameraOfEqualDepth_TakesOver_AndHidingItGivesTheViewBack()
    {
        var fixture = new SceneFixture(scene =>
        {
            scene.CreateObject("Follow").AddComponent<Camera>();
            scene.CreateObject("CutScene", active: false).AddComponent<Camera>();
        });
        var world = RenderWorld.Of(fixture.Engine);
        var follow = fixture.Object("Follow").GetComponent<Camera>();
        var cutScene = fixture.Scene.Roots[1];

        cutScene.SetActive(true);
        Assert.Same(cutScene.GetComponent<Camera>(), world.ActiveCamera);

        cutScene.SetActive(false);
        Assert.Same(follow, world.ActiveCamera);
    }
}
