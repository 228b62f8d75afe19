/*
 * Runs an Animator's states on an object named "Excavator" and checks which state is current and,
 * where movement matters, the object's X position. Move makes one-second clips that start at X 0.
 * The Excavator helper adds states and transitions in a callback before it sets Enabled, and an
 * enabled animator begins in the state added first. Tests then steer it with Play, triggers and
 * bools, and advance the fixture before they look.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Tests.Rendering;

namespace Platform.Tests.Animation;

public class AnimatorTests
{
    private static AnimationClip Move(string name, float toX, WrapMode wrap = WrapMode.Once)
    {
        var clip = new AnimationClip(name, wrap);
        // The empty path binds the keys to the object that carries the animator, not to a child.
        clip.SetPositionKeys("", CurveInterpolation.Linear, (0f, Vector3.Zero), (1f, new Vector3(toX, 0f, 0f)));
        return clip;
    }

    private static (SceneFixture Fixture, Animator Animator) Excavator(Action<Animator> configure, bool enabled = true)
    {
        var fixture = new SceneFixture(scene => scene.CreateObject("Excavator").AddComponent<Animator>(a => { configure(a); a.Enabled = enabled; }));
        return (fixture, fixture.Object("Excavator").GetComponent<Animator>()!);
    }

    private static float X(SceneFixture f) => f.Object("Excavator").Transform.LocalPosition.X;

    [Fact]
    public void ADisabledAnimator_HoldsStill_UntilEnabledAndToldWhichStateToPlay()
    {
        var (fixture, animator) = Excavator(a =>
        {
            a.AddState("Idle", Move("Idle", 0f, WrapMode.Loop));
            a.AddState("ExcavatorAnim", Move("Dig", 4f));
        }, enabled: false);
        fixture.Seconds(1f);
        // A whole second has passed, yet not even the first state has been entered, because the
        // animator is disabled.
        Assert.Null(animator.CurrentState);

        animator.Enabled = true;
        Assert.True(animator.Play("ExcavatorAnim"));
        fixture.Seconds(0.5f);

        Assert.Equal("ExcavatorAnim", animator.CurrentState);
        // The clip covers 4 units in one second, so half a second gives 2; Idle would have left X
        // at 0.
        Assert.Equal(2f, X(fixture), 2);
    }

    [Fact]
    public void Transitions_FollowTriggersBoolsAndTheEndOfAClip()
    {
        var (fixture, animator) = Excavator(a =>
        {
            a.AddState("Idle", Move("Idle", 0f, WrapMode.Loop));
            a.AddState("Lift", Move("Lift", 1f));
            a.AddState("Hold", Move("Hold", 1f, WrapMode.Loop));
            a.AddState("Drop", Move("Drop", -1f));
            a.AddTransition("Idle", "Lift", trigger: "lift");
            // With neither a trigger nor a bool, the transition waits for the end of the source
            // state's clip.
            a.AddTransition("Lift", "Hold");
            // A null source matches whatever state is current, so Hold can be left although it
            // loops and has no transition of its own.
            a.AddTransition(null, "Drop", boolParameter: "dropping");
        });
        Assert.Equal("Idle", animator.CurrentState);

        animator.SetTrigger("lift");
        fixture.Frames(1);
        Assert.Equal("Lift", animator.CurrentState);

        // Just longer than the one-second Lift clip, whose end is what leads to Hold.
        fixture.Seconds(1.05f);
        Assert.Equal("Hold", animator.CurrentState);

        animator.SetBool("dropping", true);
        fixture.Frames(1);
        Assert.Equal("Drop", animator.CurrentState);
    }

    [Fact]
    public void AnUnknownState_IsLogged_AndTheCurrentOneKeepsPlaying()
    {
        var (fixture, animator) = Excavator(a => a.AddState("Idle", Move("Idle", 0f, WrapMode.Loop)));

        Assert.False(animator.Play("Missing"));

        Assert.Equal("Idle", animator.CurrentState);
        Assert.NotEqual(-1, fixture.Engine.Log.Find("animator state 'Missing' not found"));
    }
}
