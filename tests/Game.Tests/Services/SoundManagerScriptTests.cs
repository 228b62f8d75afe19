/*
 * Exercises the sound service across two menu scenes that each bring their own copy of it and
 * their own sliders. StartMenus starts the engine in the first menu; MenuStart then hands its
 * sliders to the surviving service, applies the stored volumes and binds the slider events. Tests
 * move sliders or call the service, and load the second menu to see what carries over. The service
 * instance and SavedState.Store are static, so Reset renews both around each test.
 */
using Game.Services;
using Game.State;
using Platform;
using Platform.Audio;
using Platform.Objects;
using Platform.Scenes;
using Platform.Testing;
using Platform.UI;

namespace Game.Tests.Services;

public sealed class SoundManagerScriptTests : IDisposable
{
    private const float Frame = 1f / 60f;

    public SoundManagerScriptTests() => Reset();

    public void Dispose() => Reset();

    private static void Reset()
    {
        SoundManager_Script._instance = null;
        SavedState.Store = new Platform.State.SavedStateStore(new Platform.Logging.Log());
    }

    /// <summary>The second of the two menu-like scenes of <see cref="StartMenus"/>.</summary>
    private const int SecondMenu = 1;

    /// <summary>Two menu-like scenes, each with its own copy of the service and its own two sliders.</summary>
    private static Engine StartMenus()
    {
        var menu = new Menu();
        var engine = new Engine(new SceneBuilder[] { menu, menu }) { RethrowErrors = true };
        // Must come before Start: MenuStart reads volumes through the static store while the tests
        // read engine.Store, and both have to be the same object.
        SavedState.Store = engine.Store;
        engine.Start(0);
        engine.Frame(Frame);
        return engine;
    }

    private sealed class Menu : SceneBuilder
    {
        public override string Name => "Menu";

        public override void Build(Scene scene)
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var volume = canvas.CreateChild("volumeSilder").AddComponent<Slider>(s => s.Value = 1f);
            var music = canvas.CreateChild("musicSilder").AddComponent<Slider>(s => s.Value = 1f);
            // The service is created ahead of MenuStart, whose Start uses _instance without a null
            // check.
            scene.CreateObject("SoundManager").AddComponent<SoundManager_Script>();
            scene.CreateObject("Menu").AddComponent<MenuStart>(m => (m.volume, m.music) = (volume, music));
        }
    }

    /// <summary>What the site menu does at its start: hand over the sliders, apply the saved volumes, bind the sliders.</summary>
    private sealed class MenuStart : Component
    {
        public Slider? volume;
        public Slider? music;

        public override void Start()
        {
            var sound = SoundManager_Script._instance!;
            // The sliders are handed over before the volumes are applied, so the service holds
            // this scene's sliders, not those of the scene just left, when it restores their
            // positions.
            sound.volumeSilder = volume;
            sound.musicSilder = music;
            sound.playMusic_Sound(sound.mmSound);
            sound.set_AudioListinerVolume(SavedState.Store.GetFloat(SavedKeys.Volume, 1f));
            sound.set_AudioListinerMusic(SavedState.Store.GetFloat(SavedKeys.MusicVolume, 1f));
            // Bound last, so that restoring the stored values above does not run these handlers.
            // They discard the event's value, which leaves the service to take it from the slider
            // it was given.
            volume!.OnValueChanged.AddListener(_ => sound.changeVolume());
            music!.OnValueChanged.AddListener(_ => sound.changeMusic_Vol());
        }
    }

    /// <summary>
    /// Searches only the active scene, so after a load it finds the new menu's slider. First throws
    /// if no object has the name.
    /// </summary>
    private static Slider SliderNamed(Engine engine, string name) =>
        engine.Scenes.Active.AllObjects().First(o => o.Name == name).GetComponent<Slider>()!;

    [Fact]
    public void ACopyInALaterScene_RemovesItself_AndTheNewSlidersDriveTheSurvivor()
    {
        var engine = StartMenus();
        var first = SoundManager_Script._instance!;
        engine.Scenes.Load(SecondMenu);
        // Two frames leave room for the scene change and for the duplicate service to remove
        // itself.
        engine.Frames(2);

        Assert.Same(first, SoundManager_Script._instance);
        Assert.Same(engine.Scenes.Persistent, first.SceneObject.Scene);
        Assert.DoesNotContain(engine.Scenes.Active.AllObjects(), o => o.Name == "SoundManager");

        // This slider belongs to the second menu, so a change in output volume proves that the
        // surviving service was rebound to it.
        SliderNamed(engine, "volumeSilder").Value = 0.3f;
        Assert.Equal(0.3f, AudioSystem.Of(engine).Volume);
    }

    [Fact]
    public void MovingTheSliders_AppliesAtOnce_AndStoresTheValues_WhichTheNextMenuRestores()
    {
        var engine = StartMenus();
        var sound = SoundManager_Script._instance!;
        Assert.Equal(1f, AudioSystem.Of(engine).Volume);
        Assert.Equal(1f, sound.MusicSource!.Volume);

        SliderNamed(engine, "volumeSilder").Value = 0.4f;
        SliderNamed(engine, "musicSilder").Value = 0.25f;
        Assert.Equal(0.4f, AudioSystem.Of(engine).Volume);
        Assert.Equal(0.25f, sound.MusicSource.Volume);
        Assert.Equal(0.4f, engine.Store.GetFloat(SavedKeys.Volume, 1f));
        Assert.Equal(0.25f, engine.Store.GetFloat(SavedKeys.MusicVolume, 1f));

        // Both live volumes go back to 1 before the load, so the 0.4 and 0.25 found afterwards can
        // come only from the stored values.
        AudioSystem.Of(engine).Volume = 1f;
        sound.MusicSource.Volume = 1f;
        engine.Scenes.Load(SecondMenu);
        engine.Frames(2);
        Assert.Equal(0.4f, AudioSystem.Of(engine).Volume);
        Assert.Equal(0.25f, sound.MusicSource.Volume);
        Assert.Equal(0.4f, SliderNamed(engine, "volumeSilder").Value);
        Assert.Equal(0.25f, SliderNamed(engine, "musicSilder").Value);
    }

    [Fact]
    public void MusicKeepsPlayingAcrossAScene_AndResumeRestartsItFromTheBeginning()
    {
        var engine = StartMenus();
        var sound = SoundManager_Script._instance!;
        sound.playMusic_Sound(sound.gpSound);
        // A second of play moves the clip off its start; without it, the zero position checked
        // after resuming would prove nothing.
        engine.Frames(60);
        engine.Scenes.Load(SecondMenu);
        engine.Frames(1);
        Assert.True(sound.MusicSource!.IsPlaying);

        sound.gp_Sound_Stop();
        Assert.False(sound.MusicSource.IsPlaying);
        sound.gp_Sound_Resume();
        Assert.True(sound.MusicSource.IsPlaying);
        Assert.Equal(0f, sound.MusicSource.TimeSeconds);
        Assert.Same(sound.gpSound, sound.MusicSource.Clip);
    }

    [Fact]
    public void ClickAndOutcome_PlayOnTheirOwnChildren_WithSynthesisedClips()
    {
        var engine = StartMenus();
        var sound = SoundManager_Script._instance!;
        var children = sound.SceneObject.Children;
        Assert.True(children.Count >= 4);
        // Child order is part of the service's layout: index 0 carries the music, 2 the click and
        // 3 the outcome sound. Reordering the children breaks these lookups.
        Assert.Same(children[0].GetComponent<AudioSource>(), sound.MusicSource);
        Assert.Same(children[3].GetComponent<AudioSource>(), sound.OutcomeSource);

        sound.buttonClickSound();
        sound.levelFail_Or_CompleteSound(sound.levelComplete);
        var click = children[2].GetComponent<AudioSource>()!;
        Assert.True(click.IsPlaying);
        Assert.Same(sound.buttonClick, click.Clip);
        Assert.True(sound.OutcomeSource!.IsPlaying);
        Assert.Same(sound.levelComplete, sound.OutcomeSource.Clip);
        // The music source still holds the menu clip, so neither the click nor the outcome sound
        // took over its source.
        Assert.Same(sound.mmSound, sound.MusicSource!.Clip);
        Assert.All(new[] { sound.mmSound, sound.gpSound, sound.buttonClick, sound.levelFail, sound.levelComplete },
            c => Assert.True(c!.LengthSeconds > 0f));

        sound.Stop_levelFail_Or_CompleteSound();
        Assert.False(sound.OutcomeSource.IsPlaying);
        // No frame has run since the click began, so it can stop here only if stopping the outcome
        // sound reached the wrong source.
        Assert.True(click.IsPlaying);
    }

    [Fact]
    public void ListenerSwitch_SilencesTheOutput()
    {
        var engine = StartMenus();
        var sound = SoundManager_Script._instance!;
        // EffectiveVolume is what is heard after the listener switch is taken into account. It
        // returns to 1 when the listener comes back, so switching off does not lose the volume.
        Assert.Equal(1f, AudioSystem.Of(engine).EffectiveVolume);
        sound.SetListenerEnabled(false);
        Assert.Equal(0f, AudioSystem.Of(engine).EffectiveVolume);
        sound.SetListenerEnabled(true);
        Assert.Equal(1f, AudioSystem.Of(engine).EffectiveVolume);
    }
}
