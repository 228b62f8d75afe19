/*
 * Steps a tow truck in a HookYard and follows the pitch of its engine sound from idle to full
 * throttle and back to the minimum.
 */
using Game.Hook.Gameplay;
using Game.Tests.Scenes.Prefabs.Hook;
using Platform.Input;

namespace Game.Tests.Hook.Gameplay;

public class HookEngineSoundTests
{
    [Fact]
    public void TheEngineRevsUnderThrottle_AndIdlesOnceTheControlsAreOff()
    {
        var yard = new HookYard(HookVehicleKind.TowTruck);
        var sound = yard.Parts.Root.GetComponent<HookEngineSound>()!;
        yard.Seconds(0.5f);
        Assert.True(sound.engineSound!.IsPlaying);
        Assert.Equal(sound.minPitch, sound.engineSound.Pitch, 0.01f);

        yard.Engine.Input.KeyDown(Key.W);
        yard.Seconds(3f);
        float revving = sound.engineSound.Pitch;
        // The W key stays down, so the fall back to idle must come from the controls being off,
        // not from a released throttle.
        yard.Parts.Car.CanControl = false;
        yard.Seconds(3f);

        Assert.True(revving > sound.minPitch + 0.4f, $"revs only to {revving:F2}");
        Assert.Equal(sound.minPitch, sound.engineSound.Pitch, 0.02f);
    }
}
