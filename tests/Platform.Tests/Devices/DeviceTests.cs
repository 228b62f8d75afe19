/*
 * Covers vibration and quality levels, both reached through Device.Of(engine), and the reading of
 * the machine's memory size. A vibration shows up as a log line and as a shake in the engine's
 * RenderWorld, so the test watches those two places.
 */
using System.Numerics;
using Platform.Devices;
using Platform.Rendering;
using Platform.Tests.Rendering;

namespace Platform.Tests.Devices;

public class DeviceTests
{
    [Fact]
    public void Vibrating_LogsAndShakesTheViewBriefly_InRealTime()
    {
        var fixture = new SceneFixture(_ => { });
        var shake = RenderWorld.Of(fixture.Engine).Shake;
        // Game time all but stands still, so the shake can end in time only if it counts real
        // seconds.
        fixture.Engine.Time.TimeScale = 0.00001f;

        Device.Of(fixture.Engine).Vibrate();
        fixture.Frames(2);

        Assert.Contains("Vibrate", fixture.Engine.Log.Lines);
        Assert.True(shake.IsShaking);
        Assert.NotEqual(Vector3.Zero, shake.Offset);
        // Two frames of the shake are already used up, so waiting its full length again takes it
        // past its end.
        fixture.Seconds(Device.VibrationSeconds);
        Assert.False(shake.IsShaking);
        Assert.Equal(Vector3.Zero, shake.Offset);
    }

    [Fact]
    public void TheMachinesMemory_IsReadFromMemInfoInMegabytes()
    {
        const string memInfo = "MemTotal:       16318140 kB\nMemFree:         1234567 kB\n";
        // 16318140 kB divided by 1024 is 15935.68, and the fraction is dropped. Without a MemTotal
        // line the answer is null, not 0.
        Assert.Equal(15935, MachineMemory.ParseMemInfo(memInfo));
        Assert.Null(MachineMemory.ParseMemInfo("MemFree: 12 kB\n"));
        Assert.True(new MachineMemory().TotalMegabytes > 0);
    }

    /// <summary>
    /// A fresh engine starts at level 3, "High". Asking for 6 or -1 is not moved to the nearest
    /// valid level: level 3 stays and the refusal is logged.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "Low", 0)]
    [InlineData(5, 5, "Ultra", 4)]
    [InlineData(6, 3, "High", 0)]
    [InlineData(-1, 3, "High", 0)]
    public void QualityLevels_SwitchWithinZeroToFive_AndRefuseOthers(int asked, int level, string name, int antiAliasing)
    {
        var fixture = new SceneFixture(_ => { });
        var quality = Device.Of(fixture.Engine).Quality;

        quality.SetLevel(asked, false);

        Assert.Equal(level, quality.Level);
        Assert.Equal(name, quality.Current.Name);
        Assert.Equal(antiAliasing, quality.AntiAliasing);
        if (asked != level) Assert.Contains(fixture.Engine.Log.Lines, l => l.StartsWith($"Quality level {asked} does not exist"));
    }

    [Fact]
    public void QualityLevels_GrowInDetailFromZeroToFive()
    {
        var levels = QualitySettings.StandardLevels;
        Assert.Equal(6, levels.Count);
        // Neighbours may be equal, only a drop fails: anti-aliasing, for one, is 0 at both level 1
        // and level 3.
        for (int i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].ShadowMapSize >= levels[i - 1].ShadowMapSize);
            Assert.True(levels[i].DrawDistanceScale >= levels[i - 1].DrawDistanceScale);
            Assert.True(levels[i].ParticleDetail >= levels[i - 1].ParticleDetail);
            Assert.True(levels[i].AntiAliasing >= levels[i - 1].AntiAliasing);
        }
        // Level 0 has a shadow map size of 0, while the default level must have a real one.
        Assert.Equal(0, levels[0].ShadowMapSize);
        Assert.True(levels[QualitySettings.DefaultLevel].ShadowMapSize > 0);
    }
}
