/*
 * Tests the sway that HookCable adds to the drawn hook, on a HookYard stepped frame by frame.
 * SlewAndStop performs one slew with an abrupt stop and returns the largest deviations, which two
 * tests judge: one the swing and its settling, the other that the hook and its volume ignore it.
 * The third test moves the whole vehicle in one jump and expects almost no swing.
 */
using System.Numerics;
using Game.Hook.Gameplay;
using Game.Tests.Scenes.Prefabs.Hook;
using Platform.Tweens;

namespace Game.Tests.Hook.Gameplay;

public class HookCableTests
{
    /// <summary>
    /// Slews the knuckle crane in hook mode as a held button would, lets go mid-move, and follows the drawn hook and
    /// the hook's volume frame by frame until 3 s after the stop.
    /// </summary>
    private static (float Peak, float After2s, float After3s, float WorstVolumeDrift, float WorstHangError) SlewAndStop()
    {
        var yard = new HookYard(HookVehicleKind.KnuckleCrane);
        yard.Seconds(1f);
        yard.HookMode();
        var p = yard.Parts;
        var cable = p.Root.GetComponent<HookCable>()!;
        var hook = p.Hook.Transform;
        // Measured after a second of rest and before the slew, so it is the plumb hanging length
        // that every later frame is compared with.
        float hangMetres = Vector3.Distance(cable.boomTip!.Position, hook.Position);
        var slew = p.LeftRight.Parts[0]!.LocalRotateTo(p.LeftRight.FirstTargets[0], p.LeftRight.DurationsSeconds[0]);

        float peak = 0f, after2 = 0f, after3 = 0f, drift = 0f, hang = 0f;
        const int moveFrames = 60, stillFrames = 180;
        for (int frame = 0; frame < moveFrames + stillFrames; frame++)
        {
            // Killing the tween before frame 60 is stepped ends the motion at once after 1 s, like
            // a released button, instead of letting it run to its target.
            if (frame == moveFrames) slew.Kill();
            yard.Engine.Frame(1f / 60f);
            float sway = cable.SwayOffset.Length();
            peak = MathF.Max(peak, sway);
            // Keeps the largest sway from frame 180 to 239, the third second after the stop. A
            // single reading could catch the swing as it passes through zero.
            if (frame >= moveFrames + 120) after2 = MathF.Max(after2, sway);
            if (frame == moveFrames + stillFrames - 1) after3 = sway;
            // The volume is where the parts put it, plumb under the tip, never where the drawing swings.
            drift = MathF.Max(drift, Vector3.Distance(p.HookVolume.Transform.Position, hook.Position));
            var plumb = cable.boomTip.Position - Vector3.UnitY * hangMetres;
            hang = MathF.Max(hang, Vector3.Distance(hook.Position, plumb));
        }
        return (peak, after2, after3, drift, hang);
    }

    [Fact]
    public void AMovingBoom_SwingsTheDrawnHook_WhichSettlesWithinTwoSecondsOfTheStop()
    {
        var (peak, after2, after3, _, _) = SlewAndStop();

        Assert.InRange(peak, 0.05f, HookCable.MaxSwayMetres);
        // Both limits must hold: with a peak of 0.2 m the first allows 0.02 m, while with 0.5 m
        // the fixed 0.03 m is the tighter one.
        Assert.True(after2 < 0.1f * peak && after2 < 0.03f, $"still swinging {after2:F3} m two seconds after the stop (peak {peak:F3} m)");
        Assert.True(after3 < 0.01f, $"still swinging {after3:F3} m three seconds after the stop");
    }

    [Fact]
    public void TheSwayIsDrawnOnly_TheHookVolumeHangsPlumbUnderTheTipThroughout()
    {
        var (peak, _, _, drift, hang) = SlewAndStop();

        // The two checks below would mean nothing if the cable had hardly swayed, so a real swing
        // is required first.
        Assert.True(peak > 0.05f);
        Assert.True(drift < 1e-4f, $"the volume left the hook by {drift:F4} m");
        Assert.True(hang < 0.01f, $"the hook strayed {hang:F3} m from plumb under the tip");
    }

    [Fact]
    public void APutBackHook_HangsStill_InsteadOfSwingingFromTheJump()
    {
        var yard = new HookYard(HookVehicleKind.TowTruck);
        yard.Seconds(0.5f);
        yard.HookMode();
        var cable = yard.Parts.Root.GetComponent<HookCable>()!;

        // Moves the root 13 m (12 across, 5 along) between two frames. The check comes only 0.2 s
        // later, too soon for a swing caused by the jump to have died down unnoticed.
        yard.Parts.Root.Transform.Position += new Vector3(12f, 0f, 5f);
        yard.Seconds(0.2f);

        Assert.True(cable.SwayOffset.Length() < 0.005f, $"a reset kicked the hook {cable.SwayOffset.Length():F3} m");
    }
}
