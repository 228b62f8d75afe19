/*
 * Checks digging in a sand pile, from the arm's angles to what the first dig changes elsewhere in
 * the scene. Build poses an arm whose load is hidden and puts a body in the pile, so a test only
 * has to step the site's clock and read the result from the objects kept in Pile. The pose must be
 * exact, because some cases stand right on the angle limits; SetLocalXExactly sees to that.
 */
using System.Numerics;
using Game.Site.Machines;
using Game.Site.Tasks;
using Platform.Objects;

namespace Game.Tests.Site.Tasks;

public sealed class DiggingTests
{
    private sealed class Pile
    {
        public TaskSite Site = null!;
        public Escavator_Hand_Sand_Detector Detector = null!;
        public Hand_Over_Dump_Truck Dumper = null!;
        public GameManager1 Relay = null!;
        public SceneObject Load = null!;
        public SceneObject Joystick = null!;
        public SceneObject Bucket = null!;
        public SceneObject Elbow = null!;
    }

    /// <summary>A sand pile with a body already inside it and an arm posed at the given joint angles.</summary>
    private static Pile Build(float bucketDegrees, float elbowDegrees, bool turnOnDumper = true, string bucketName = "Rear Bucket")
    {
        var pile = new Pile();
        pile.Site = TaskSite.Start((scene, site) =>
        {
            var arm = scene.CreateObject("Arm");
            pile.Elbow = arm.CreateChild("Elbow");
            pile.Elbow.Transform.SetLocalXExactly(elbowDegrees);
            pile.Bucket = pile.Elbow.CreateChild(bucketName);
            pile.Bucket.Transform.SetLocalXExactly(bucketDegrees);
            pile.Load = pile.Bucket.CreateChild("Bucket Load", active: false);
            pile.Joystick = scene.CreateObject("joysticControl");
            pile.Relay = scene.CreateObject("GameManager1").AddComponent<GameManager1>();
            var truck = TaskSite.Volume(site.Level, "Dump Truck", new Vector3(10f, 0f, 0f), Vector3.One);
            // Starts disabled, so finding it enabled later proves that the dig switched it on.
            pile.Dumper = truck.AddComponent<Hand_Over_Dump_Truck>(h => h.Enabled = false);
            var sand = TaskSite.Volume(site.Level, "Sand Pile", Vector3.Zero, Vector3.One);
            // The first dig takes 0.5 off each axis, so the tests expect 1.5 from this 2.
            sand.Transform.LocalScale = new Vector3(2f);
            pile.Detector = sand.AddComponent<Escavator_Hand_Sand_Detector>(d =>
            {
                d.inHandSand = pile.Load;
                d.DumpingTrigger = truck;
                d.turn_on_hand_dumper_Script = turnOnDumper;
                d.gm = pile.Relay;
                d.arrow3 = pile.Elbow;
                d.bucket = pile.Bucket;
                d.joysticControl = pile.Joystick;
            });
            TaskSite.Mover(scene, "Digger", "Untagged", Vector3.Zero);
        });
        return pile;
    }

    /// <summary>
    /// Both limits are exclusive: a bucket at exactly 30 or an elbow at exactly 60 does not dig,
    /// while 31 and 61 together do. A wide bucket angle cannot make up for a low elbow (90 and 20),
    /// and the same pose on an object named "Front Bucket" digs nothing.
    /// </summary>
    [Theory]
    [InlineData(30f, 61f, "Rear Bucket", false)]
    [InlineData(31f, 60f, "Rear Bucket", false)]
    [InlineData(90f, 20f, "Rear Bucket", false)]
    [InlineData(31f, 61f, "Rear Bucket", true)]
    [InlineData(31f, 61f, "Front Bucket", false)]
    public void A_load_shows_only_when_bucket_and_elbow_are_past_their_angles(float bucket, float elbow, string bucketName, bool digs)
    {
        var pile = Build(bucket, elbow, bucketName: bucketName);
        // Guards the rows on the limits: a pose that read back slightly above 30 or 60 would test
        // the wrong side.
        Assert.Equal(bucket, pile.Bucket.Transform.LocalEulerAngles.X);
        Assert.Equal(elbow, pile.Elbow.Transform.LocalEulerAngles.X);

        pile.Site.Steps.Seconds(0.5f);

        Assert.Equal(digs, pile.Load.ActiveSelf);
        Assert.Equal(digs, pile.Detector.once);
        Assert.Equal(digs, pile.Dumper.Enabled);
        Assert.Equal(digs ? 1 : 0, pile.Site.Engine.Log.Lines.Count(l => l == "hand"));
    }

    [Fact]
    public void The_first_dig_curls_the_elbow_for_five_seconds_and_shrinks_the_pile_once()
    {
        var pile = Build(31f, 61f);
        Assert.True(pile.Site.Steps.Until(() => pile.Load.ActiveSelf, 0.5f));
        // Until stops on the frame that shows the load, so this time is at most about a frame
        // late; the five-second check below allows one frame either way.
        float dugAt = pile.Site.Now;

        Assert.False(pile.Joystick.ActiveSelf);
        Assert.True(pile.Relay.inTrigger);
        Assert.Equal(-0.6f, pile.Relay.xInput);
        Assert.Equal(new Vector3(1.5f), pile.Detector.Transform.LocalScale);

        // The load goes (a hand-over) and comes back on the next dig, without the first-dig actions again.
        pile.Load.SetActive(false);
        // The body never left the pile, so the load has to return without a new entry.
        pile.Site.Steps.Seconds(0.2f);
        Assert.True(pile.Load.ActiveSelf);
        Assert.Single(pile.Site.Engine.Log.Lines, l => l == "hand");
        Assert.Equal(new Vector3(1.5f), pile.Detector.Transform.LocalScale);

        // The 6 s limit only bounds the wait; the range below checks the actual delay, counted
        // from the first dig and not from the second.
        Assert.True(pile.Site.Steps.Until(() => pile.Joystick.ActiveSelf, 6f));
        Assert.InRange(pile.Site.Now - dugAt, 5f - TaskSite.Frame, 5f + TaskSite.Frame);
        Assert.False(pile.Relay.inTrigger);
    }

    [Fact]
    public void A_dig_leaves_the_hand_over_switched_off_when_the_level_says_so()
    {
        var pile = Build(31f, 61f, turnOnDumper: false);
        pile.Site.Steps.Seconds(0.5f);

        Assert.True(pile.Load.ActiveSelf);
        Assert.False(pile.Dumper.Enabled);
    }
}
