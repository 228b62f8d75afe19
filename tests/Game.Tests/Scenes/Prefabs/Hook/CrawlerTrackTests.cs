/*
 * Checks that a crawler crane's belt texture scrolls under throttle and holds still without it. A
 * HookYard runs the crane, first idle and then with W held, and one track's texture offset is
 * compared across each stretch.
 */
using Game.Ambient;
using Game.Hook.Gameplay;
using Platform.Input;

namespace Game.Tests.Scenes.Prefabs.Hook;

public sealed class CrawlerTrackTests
{
    [Fact]
    public void The_crawler_cranes_tracks_run_while_it_drives_and_stand_while_it_stands()
    {
        var yard = new HookYard(HookVehicleKind.WreckingCrane);
        var tracks = yard.Parts.Root.GetComponentsInChildren<RotateTrack>().ToArray();
        Assert.Equal(4, tracks.Length);
        yard.Seconds(1f);
        Assert.All(tracks, t => Assert.Same(yard.Parts.Car, t.rolvin));
        var material = tracks[0].rend!.Material!;
        var standing = material.MainTextureOffset;
        yard.Seconds(0.5f);
        Assert.Equal(standing, material.MainTextureOffset);

        yard.Engine.Input.KeyDown(Key.W);
        yard.Seconds(2f);
        var driving = material.MainTextureOffset;
        // The offset is sampled again after two seconds of throttle, so this stretch measures a
        // crane already under way.
        yard.Seconds(0.2f);
        Assert.True(material.MainTextureOffset.Y < driving.Y, "the belt scrolls on while the crane drives forward");
    }
}
