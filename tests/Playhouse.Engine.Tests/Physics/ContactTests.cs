/*
 * Checks which contact hooks the physics world calls, on which objects and in what order, and how
 * bodies move under gravity. Objects built by Make carry a box collider and a ContactLog, and the
 * logs of one test share a journal. Each host.Step() moves the bodies and reports the contacts
 * that began or ended, so the journal can be compared after a known number of frames.
 */
using System.Numerics;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Testing;

namespace Playhouse.Engine.Tests.PhysicsTests;

public class ContactTests
{
    /// <summary>Writes "object.Hook(other)" for every contact hook it receives.</summary>
    private sealed class ContactLog : Component
    {
        /// <summary>
        /// Must be set before the first contact, since Write uses it without a null check.
        /// </summary>
        public List<string> Journal = null!;
        private void Write(string hook, Collider2D other) => Journal.Add($"{Name}.{hook}({other.Name})");
        public override void OnTriggerEnter2D(Collider2D other) => Write("TriggerEnter", other);
        public override void OnTriggerExit2D(Collider2D other) => Write("TriggerExit", other);
        /// <summary>
        /// Counted apart from the journal, which would otherwise gain an entry for each frame of a
        /// lasting contact.
        /// </summary>
        public int Stays;
        public override void OnTriggerStay2D(Collider2D other) => Stays++;
        public override void OnCollisionEnter2D(Collider2D other) => Write("CollisionEnter", other);
        public override void OnCollisionExit2D(Collider2D other) => Write("CollisionExit", other);
    }

    /// <summary>
    /// Sets the place and trigger flag but adds no body; a test that needs one adds a Rigidbody2D
    /// itself.
    /// </summary>
    private static GameObject Make(string name, Vector3 at, List<string> journal, bool trigger = false)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = at;
        obj.AddComponent<BoxCollider2D>().IsTrigger = trigger;
        obj.AddComponent<ContactLog>().Journal = journal;
        return obj;
    }

    [Fact]
    public void Moving_body_enters_and_leaves_a_static_trigger_once_each()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        host.Build(_ =>
        {
            // The extra 0.05 keeps the centres half a step away from the limit of 1: x is -1.05
            // after 20 frames and -0.95 after 21, so rounding cannot shift the frame of contact.
            var horse = Make("horse", new(-3.05f, 0, 0), journal);
            var body = horse.AddComponent<Rigidbody2D>();
            body.BodyType = RigidbodyType2D.Kinematic;
            body.Velocity = new Vector2(6, 0);   // 0.1 per frame
            Make("score", Vector3.Zero, journal, trigger: true);
        });

        var enteredAt = new List<int>();
        for (int frame = 1; frame <= 60; frame++)
        {
            int before = journal.Count;
            host.Step();
            // Notes a frame once however many hooks it brought, so the two entries of an enter
            // count as one frame.
            if (journal.Count != before) enteredAt.Add(frame);
        }

        Assert.Equal(new[] { "horse.TriggerEnter(score)", "score.TriggerEnter(horse)", "horse.TriggerExit(score)", "score.TriggerExit(horse)" }, journal);
        // boxes of width 1 overlap while the centres are at most 1 apart: x = -0.95 after 21 frames, 1.05 after 41
        Assert.Equal(new[] { 21, 41 }, enteredAt);
        // the frames in between report the lasting contact to both sides
        Assert.Equal(19, host.Get("horse").GetComponent<ContactLog>()!.Stays);
        // Frames 22 to 40 lie between the enter at 21 and the exit at 41, which makes 19; the
        // enter and exit frames bring no stay.
        Assert.Equal(19, host.Get("score").GetComponent<ContactLog>()!.Stays);
    }

    [Fact]
    public void Solid_pairs_report_collisions_and_need_a_simulated_body()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        host.Build(_ =>
        {
            Make("wall", Vector3.Zero, journal);
            Make("post", new(0.8f, 0.9f, 0), journal);   // touches the wall only; neither has a body
            var ball = Make("ball", new(-0.5f, 0, 0), journal);
            // A body that is not simulated counts as none, so the ball's overlap with the wall
            // stays silent until the flag is set.
            ball.AddComponent<Rigidbody2D>().Simulated = false;
        });
        host.Step(2);
        Assert.Empty(journal);

        host.Get("ball").GetComponent<Rigidbody2D>()!.Simulated = true;
        // Without gravity the ball stays where it is, so the contact comes from the overlap that
        // was there all along.
        host.Get("ball").GetComponent<Rigidbody2D>()!.GravityScale = 0;
        host.Step();
        Assert.Equal(new[] { "ball.CollisionEnter(wall)", "wall.CollisionEnter(ball)" }, journal);
    }

    [Fact]
    public void Colliders_of_one_body_do_not_touch_each_other_and_the_body_object_hears_its_childs_contacts()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        host.Build(_ =>
        {
            var shovel = new GameObject("shovel");
            shovel.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            shovel.AddComponent<ContactLog>().Journal = journal;
            // This collider belongs to the same body as the blade, so their overlap must produce
            // no entry.
            shovel.AddComponent<CircleCollider2D>().Offset = new Vector2(-0.6f, 0);   // overlaps the blade, not the dung
            var blade = Make("blade", Vector3.Zero, journal, trigger: true);
            // Having no body of its own, the blade becomes part of the shovel's body through its
            // parent.
            blade.Transform.SetParent(shovel.Transform);
            Make("dung", new(0.9f, 0, 0), journal);
        });
        host.Step();
        // The blade alone touches the dung; the shovel hears of it as the owner of the body. The
        // dung is told of the blade, the collider it met, and not of the shovel.
        Assert.Equal(new[] { "blade.TriggerEnter(dung)", "shovel.TriggerEnter(dung)", "dung.TriggerEnter(blade)" }, journal);
    }

    [Fact]
    public void Disabling_a_collider_ends_its_contact_and_its_hook_faults_are_logged()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        host.Build(_ =>
        {
            var tool = Make("tool", Vector3.Zero, journal);
            tool.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            // Sits on the same object as a ContactLog, so both receive the enter hook; its
            // exception must not cost either side its entry.
            tool.AddComponent<Thrower>();
            Make("spot", Vector3.Zero, journal, trigger: true);
        });
        host.Step();
        Assert.Equal(2, journal.Count);
        Assert.Single(host.Errors);

        // The objects still overlap, so the exit can come from the disabling alone.
        host.Get("spot").GetComponent<BoxCollider2D>()!.Enabled = false;
        host.Step();
        Assert.Equal(new[] { "tool.TriggerExit(spot)", "spot.TriggerExit(tool)" }, journal.Skip(2));

        host.Step(3);
        // Two enters and two exits; the further frames must not report the exit again.
        Assert.Equal(4, journal.Count);
    }

    private sealed class Thrower : Component
    {
        /// <summary>
        /// Throws on enter and leaves the exit hook alone, so the test sees a single logged error.
        /// </summary>
        public override void OnTriggerEnter2D(Collider2D other) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Dynamic_body_falls_with_gravity_and_a_static_one_stays()
    {
        using var host = new TestHost();
        host.Build(_ =>
        {
            // Left at its defaults, which the expected fall below takes to be a dynamic body with
            // a gravity scale of 1.
            new GameObject("apple").AddComponent<Rigidbody2D>();
            var half = new GameObject("feather").AddComponent<Rigidbody2D>();
            half.GravityScale = 0.5f;
            new GameObject("rock").AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;
        });
        host.Run(1f);
        // per frame: v += g dt, then y += v dt, so after n frames y = -g dt² n(n+1)/2
        float expected = -9.81f * (1 / 60f) * (1 / 60f) * 60 * 61 / 2;
        // The sum comes to about -4.987, where the continuous formula would give -4.905, so this
        // pins the order of updating velocity before position. The last argument compares to three
        // decimals.
        Assert.Equal(expected, host.Get("apple").Transform.Position.Y, 3);
        Assert.Equal(expected / 2, host.Get("feather").Transform.Position.Y, 3);
        Assert.Equal(0f, host.Get("rock").Transform.Position.Y);
    }
}
