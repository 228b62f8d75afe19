/*
 * Plays keyframed clips in a scene and reads the result back from the animated object. House
 * builds a "House" object with a "Roof" child and the animation component, and Rise supplies a
 * clip that lifts the roof from 0 to 10 in two seconds, so the height divided by 5 is the clip
 * time. Tests start a clip, advance the fixture's clock and then compare the height. The last test
 * evaluates curves directly, without a scene.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Tests.Rendering;
using Clip = Platform.Animation.AnimationClip;
using LegacyAnimation = Platform.Animation.Animation;

namespace Platform.Tests.Animation;

public class AnimationTests
{
    private static Clip Rise(string name = "Scene", WrapMode wrap = WrapMode.Once)
    {
        var clip = new Clip(name, wrap);
        clip.SetPositionKeys("Roof", CurveInterpolation.Linear, (0f, Vector3.Zero), (2f, new Vector3(0f, 10f, 0f)));
        return clip;
    }

    private static (SceneFixture Fixture, LegacyAnimation Animation) House(Clip clip, bool playAutomatically = false)
    {
        var fixture = new SceneFixture(scene =>
        {
            var house = scene.CreateObject("House");
            house.CreateChild("Roof");
            house.AddComponent<LegacyAnimation>(a => { a.AddClip(clip); a.PlayAutomatically = playAutomatically; });
        });
        return (fixture, fixture.Object("House").GetComponent<LegacyAnimation>()!);
    }

    private static float RoofHeight(SceneFixture f) => f.Object("House").Find("Roof")!.Transform.LocalPosition.Y;

    [Fact]
    public void TheDefaultClip_AtAFifthOfItsSpeed_TakesFiveTimesAsLong_AndRestsAtItsEnd()
    {
        var (fixture, anim) = House(Rise());
        // At speed 0.2, five seconds move the clip on by one, which is height 5. The two-second
        // clip then needs ten seconds in all, and the checks end at 10.1, just past it.
        anim["Scene"].Speed = 0.2f;

        Assert.True(anim.Play());
        fixture.Seconds(5f);
        Assert.Equal(5f, RoofHeight(fixture), 2);
        Assert.True(anim.IsPlaying);

        fixture.Seconds(5.1f);
        Assert.Equal(10f, RoofHeight(fixture), 3);
        Assert.False(anim.IsPlaying);
    }

    [Fact]
    public void ClipsFollowGameTime_SoASlowedGameSlowsThem()
    {
        var (fixture, anim) = House(Rise());
        anim.Play();
        fixture.Engine.Time.TimeScale = 0.5f;

        // Two seconds at half scale are one second of clip time, so height 5; a clip on real time
        // would already be at 10.
        fixture.Seconds(2f);

        Assert.Equal(5f, RoofHeight(fixture), 2);
    }

    /// <summary>
    /// The clip is two seconds long. At 2.5 s a loop is 0.5 s into its second pass (height 2.5),
    /// while PingPong is 0.5 s into its way back (height 7.5). ClampForever rests at 10 but still
    /// counts as playing, unlike Once.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 2.5f, 2.5f)]
    [InlineData(WrapMode.PingPong, 2.5f, 7.5f)]
    [InlineData(WrapMode.ClampForever, 3f, 10f)]
    public void WrapModes_DecideWhereTheClipIsAfterItsEnd(WrapMode wrap, float seconds, float height)
    {
        var (fixture, anim) = House(Rise("Bob", wrap));
        anim.Play("Bob");

        fixture.Seconds(seconds);

        Assert.Equal(height, RoofHeight(fixture), 2);
        Assert.True(anim.IsPlaying);
    }

    [Fact]
    public void PlayingAClipThatIsPlaying_CarriesOn_WhileRewindGoesBackToTheFirstFrame()
    {
        var (fixture, anim) = House(Rise());
        anim.Play();
        fixture.Seconds(1f);

        anim.Play("Scene");
        // Height 5 shows that the clip time stayed at one second; a restart would have put the
        // roof back at 0.
        Assert.Equal(5f, RoofHeight(fixture), 2);

        anim.Rewind();
        // No frame runs after Rewind, so it has to apply the first key's pose itself and not leave
        // that to the next update.
        Assert.Equal(0f, RoofHeight(fixture), 3);
        Assert.True(anim.IsPlaying);
    }

    [Fact]
    public void PlayingAnotherClip_StopsTheFirst_AndAnUnknownNameIsLogged()
    {
        var open = Rise("Open");
        var close = new Clip("Close");
        close.SetPositionKeys("Roof", CurveInterpolation.Linear, (0f, new Vector3(0f, 10f, 0f)), (1f, Vector3.Zero));
        var (fixture, anim) = House(open);
        anim.AddClip(close);

        anim.Play("Open");
        anim.Play("Close");
        Assert.True(anim.IsPlayingClip("Close"));
        Assert.False(anim.IsPlayingClip("Open"));

        Assert.False(anim.Play("Missing"));
        // Find gives -1 when no line matches, so any other result means the message was logged.
        Assert.NotEqual(-1, fixture.Engine.Log.Find("animation clip 'Missing' not found"));
    }

    [Fact]
    public void PlayAutomatically_StartsTheDefaultClipEachTimeTheObjectIsShown()
    {
        var (fixture, anim) = House(Rise(), playAutomatically: true);
        // Runs the two-second clip past its end, so that playing again later can only come from
        // showing the object.
        fixture.Seconds(2.1f);
        Assert.False(anim.IsPlaying);

        fixture.Object("House").SetActive(false);
        fixture.Scene.Roots[0].SetActive(true);

        // No frame has run since SetActive(true), so both the start and the first pose must happen
        // within that call.
        Assert.True(anim.IsPlaying);
        Assert.Equal(0f, RoofHeight(fixture), 3);
    }

    [Fact]
    public void CustomCurves_DriveAnyFloatProperty()
    {
        var clip = new Clip("Fade");
        // Starts outside the curve's range of 0 to 1, so a setter that is never called cannot pass
        // for a result.
        float alpha = -1f;
        // A curve built without an interpolation is linear: from 1 to 0 in one second it gives
        // 0.75 at 0.25 s, where Smooth would give about 0.84.
        clip.SetCurve("", "alpha", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1f, 0f)), (_, v) => alpha = v);
        var (fixture, anim) = House(clip);

        anim.Play("Fade");
        fixture.Seconds(0.25f);

        Assert.Equal(0.75f, alpha, 2);
    }

    /// <summary>
    /// Smooth follows 3t² - 2t³: at 0.25 that is 0.15625, times 10 is 1.5625. Step keeps the
    /// earlier key's value until the next key is reached, so 0.75 still gives 0.
    /// </summary>
    [Theory]
    [InlineData(CurveInterpolation.Linear, 0.25f, 2.5f)]
    [InlineData(CurveInterpolation.Smooth, 0.25f, 1.5625f)]
    [InlineData(CurveInterpolation.Step, 0.75f, 0f)]
    [InlineData(CurveInterpolation.Linear, -1f, 0f)]
    [InlineData(CurveInterpolation.Linear, 3f, 10f)]
    public void Curves_InterpolateBetweenKeys_AndHoldOutsideThem(CurveInterpolation interpolation, float time, float expected)
    {
        // The later key is passed first, so the curve has to order its keys by time before it can
        // evaluate them.
        var curve = new AnimationCurve(interpolation, new Keyframe(1f, 10f), new Keyframe(0f, 0f));
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }
}
