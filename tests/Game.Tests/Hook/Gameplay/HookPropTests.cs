/*
 * Drives the level props by calling their trigger handlers directly, or by moving bodies and time
 * on the engine, and then reads the bar, active flags, coin count or scale. Each test creates its
 * objects in the callback given to HookRig.Start and hands them out through captured locals, which
 * are set once Start returns, with one frame already run. After that, time moves only when the
 * test steps rig.Harness.
 */
using System.Numerics;
using Game.Hook.Gameplay;
using Platform.Objects;
using Platform.Physics;
using Platform.Tweens;
using Platform.UI;

namespace Game.Tests.Hook.Gameplay;

/// <summary>The level props: typewriter, cleaning areas, road pieces, coins, reset triggers and timed switching.</summary>
[Collection(HookGameplayCollection.Name)]
public sealed class HookPropTests
{
    /// <summary>
    /// The body stays at the parent's origin, because callers pass the returned collider straight
    /// to OnTriggerEnter, with one of the prop's own tag constants on it.
    /// </summary>
    private static Collider Tagged(SceneObject parent, string tag)
    {
        var o = parent.CreateChild(tag + " body");
        o.Tag = tag;
        return o.AddComponent<SphereCollider>(s => { s.Radius = 0.3f; s.IsTrigger = true; });
    }

    /// <summary>
    /// "Lift!" has five characters at 0.1 s each, so the waits end at 0.5 s. At 0.45 s the text is
    /// complete but the last wait still runs and ok is hidden; at 0.55 s it has ended.
    /// </summary>
    [Fact]
    public void The_typewriter_shows_ok_after_five_waits_for_five_characters()
    {
        AutoTyping typing = null!;
        var rig = HookRig.Start((r, level) =>
        {
            typing = level.AddComponent<AutoTyping>(t =>
            {
                t.typingdelay = 0.1f;
                t.ok = level.CreateChild("ok");
                t.cointaintxt = level.CreateChild("typed").AddComponent<Text>();
            });
        });
        typing.setObjectiveText("Lift!");

        rig.Harness.Seconds(0.45);
        Assert.False(typing.ok!.ActiveSelf);
        Assert.Equal("Lift!", typing.cointaintxt!.Content);
        rig.Harness.Seconds(0.1);
        Assert.True(typing.ok.ActiveSelf);
    }

    /// <summary>
    /// The same collider enters repeatedly with no exit between, so the area advances per call and
    /// not per distinct body. Asserting after 45 calls and after one more brackets the limit.
    /// </summary>
    [Fact]
    public void A_cleaning_area_completes_on_the_46th_entry_of_the_default_step()
    {
        CleanArea area = null!;
        Collider brush = null!;
        var rig = HookRig.Start((r, level) =>
        {
            area = level.CreateChild("Clean area").AddComponent<CleanArea>();
            brush = Tagged(level, CleanArea.CleanTag);
        });
        for (int i = 0; i < 45; i++) area.OnTriggerEnter(brush);
        Assert.False(rig.Completed);

        area.OnTriggerEnter(brush);
        Assert.True(rig.Completed);
    }

    /// <summary>
    /// The bar gets 0.02 within the entering call and holds 4 × 0.02 = 0.08 by 6.05 s. The last
    /// part is still active at 6.05 + 1.8 = 7.85 s and gone at 8.05 s, which brackets the 8 s mark.
    /// </summary>
    [Fact]
    public void A_road_piece_of_four_parts_adds_0_08_over_6_s_and_drops_its_last_part_at_8_s()
    {
        RoadDestroyed piece = null!;
        Collider ball = null!;
        var rig = HookRig.Start((r, level) =>
        {
            var o = level.CreateChild("Road piece");
            o.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
            o.AddComponent<BoxCollider>(c => { c.Size = new Vector3(2f, 1f, 2f); c.IsTrigger = true; });
            for (int i = 0; i < 4; i++)
            {
                var part = o.CreateChild($"Part {i}");
                part.Transform.LocalPosition = new Vector3(i - 1.5f, 5f, 0f);
                part.AddComponent<RigidBody>(b => b.IsKinematic = true);
                part.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.9f, 0.2f, 0.9f));
            }
            piece = o.AddComponent<RoadDestroyed>();
            ball = Tagged(level, RoadDestroyed.BuffleTag);
        });
        piece.OnTriggerEnter(ball);
        Assert.Equal(0.02f, rig.Bar, 1e-5f);

        rig.Harness.GameSeconds(6.05);
        Assert.Equal(0.08f, rig.Bar, 1e-5f);
        rig.Harness.GameSeconds(1.8);
        Assert.True(piece.SceneObject.Children[3].ActiveSelf);
        rig.Harness.GameSeconds(0.2);
        Assert.All(piece.SceneObject.Children, part => Assert.False(part.ActiveSelf));
        Assert.False(piece.GetComponent<BoxCollider>()!.Enabled);
    }

    /// <summary>
    /// With isdisbledirect set, the value arrives and the object goes inactive within the call
    /// itself, so no frame is stepped before the asserts.
    /// </summary>
    [Fact]
    public void A_direct_road_piece_adds_its_value_and_goes()
    {
        RoadDestroyed piece = null!;
        Collider ball = null!;
        var rig = HookRig.Start((r, level) =>
        {
            piece = level.CreateChild("Road piece").AddComponent<RoadDestroyed>(d => { d.isdisbledirect = true; d.directFillbarValue = 0.45f; });
            ball = Tagged(level, RoadDestroyed.BuffleTag);
        });
        piece.OnTriggerEnter(ball);

        Assert.Equal(0.45f, rig.Bar, 1e-5f);
        Assert.False(piece.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_coin_driven_through_twice_pays_once()
    {
        SceneObject coin = null!, car = null!;
        var rig = HookRig.Start((r, level) =>
        {
            coin = level.CreateChild("Coin holder").CreateChild("Coin");
            // The sphere's radius of 1 and the car's half length of 0.5 make them touch for car
            // positions from 8.5 to 11.5. The path from 6 to 14 and back starts and ends clear and
            // crosses the coin once each way.
            coin.Transform.Position = new Vector3(0f, 1f, 10f);
            coin.AddComponent<SphereCollider>(s => { s.Radius = 1f; s.IsTrigger = true; });
            coin.AddComponent<CoinsCollection>();
            car = level.Scene.CreateObject("Car");
            car.Tag = "Player";
            car.Transform.Position = new Vector3(0f, 1f, 6f);
            car.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; b.CanSleep = false; });
            car.AddComponent<BoxCollider>(c => c.Size = new Vector3(1f, 1f, 1f));
        });
        var vehicle = car.Transform;
        // Through the coin, back out and through it again, a quarter metre a frame.
        foreach (float z in Enumerable.Range(0, 33).Select(i => 6f + i * 0.25f).Concat(Enumerable.Range(0, 33).Select(i => 14f - i * 0.25f)))
        {
            vehicle.Position = new Vector3(0f, 1f, z);
            rig.Harness.Frames(1);
        }
        rig.Harness.Seconds(0.5);

        Assert.Equal(1, rig.GamePlay.coinsCounter);
        Assert.Equal(Vector3.Zero, coin.Transform.LocalScale);
    }

    /// <summary>
    /// The triggers share one button and no count of occupants: the body has not left the second
    /// when its exit from the first hides the button.
    /// </summary>
    [Fact]
    public void Leaving_a_reset_trigger_hides_the_button_even_with_another_still_occupied()
    {
        ResetTrigger first = null!, second = null!;
        var rig = HookRig.Start((r, level) =>
        {
            first = level.CreateChild("Reset A").AddComponent<ResetTrigger>();
            second = level.CreateChild("Reset B").AddComponent<ResetTrigger>();
        });
        var body = rig.Body;
        first.OnTriggerEnter(body);
        second.OnTriggerEnter(body);
        Assert.True(rig.GamePlay.ResetButton!.ActiveSelf);

        first.OnTriggerExit(body);
        Assert.False(rig.GamePlay.ResetButton.ActiveSelf);
    }

    [Fact]
    public void Timed_switching_counts_each_object_from_the_enabling_in_real_time()
    {
        SceneObject timer = null!, sign = null!, barrier = null!;
        var rig = HookRig.Start((r, level) =>
        {
            sign = level.CreateChild("Sign", active: false);
            barrier = level.CreateChild("Barrier");
            // Created inactive, so that the delays start at SetActive below and not in the rig's
            // first frame.
            timer = level.CreateChild("Timer", active: false);
            timer.AddComponent<EnableObjectAfterDelay>(e =>
            {
                e.EnableObjects = [sign];
                e.EnableTime = [1f];
                e.DisableObjects = [barrier];
                e.DisableTime = [2f];
            });
        });
        // At this scale 1.05 s of real time is only about 0.01 s of game time, so the sign appears
        // only if delays count real time. The delays are not chained either: 1 s followed by 2 s
        // would keep the barrier until 3 s, but it is gone at 2.05 s.
        rig.Harness.Engine.Time.TimeScale = 0.01f;
        timer.SetActive(true);
        rig.Harness.Seconds(1.05);
        Assert.True(sign.ActiveSelf);
        Assert.True(barrier.ActiveSelf);
        rig.Harness.Seconds(1.0);
        Assert.False(barrier.ActiveSelf);
    }

    /// <summary>
    /// Both tweens run on one engine, so a cancel that reached them all would freeze the coin
    /// part-way. Its 1 s shrink has had 0.3 + 1.0 = 1.3 s when the scale is checked.
    /// </summary>
    [Fact]
    public void Releasing_a_hook_button_stops_only_that_vehicles_hook_and_a_coin_shrinking_elsewhere_carries_on()
    {
        SceneObject coin = null!;
        var rig = HookRig.Start((r, level) => coin = level.CreateChild("Coin"));
        coin.Transform.ScaleTo(0f, 1f);
        rig.Vehicle.RotationDownwardPointerDown();
        rig.Harness.Seconds(0.3);
        rig.Vehicle.CancelAllDoRotation();
        rig.Harness.Seconds(1.0);

        Assert.Equal(Vector3.Zero, coin.Transform.LocalScale);
        Assert.False(rig.Harness.Engine.Tweens.IsTweening(rig.Arm));
    }
}
