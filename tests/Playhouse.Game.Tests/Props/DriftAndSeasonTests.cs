/*
 * Checks the drifting birds and clouds and the changing seasons by running a room for set times
 * and looking at where things are. Spawner puts a spawner on the camera with equal minimum and
 * maximum delays, so that set-off times are known, and returns a function that reads its list of
 * drifters. RemovalZone adds the strip that takes drifters out of the sky; tests without it show
 * where a drifter ends by itself. SeasonWindow builds a view of four sprites whose alpha tells the
 * season, with particles for spring and autumn.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Minigames;
using Playhouse.Game.Props;
using Playhouse.Game.Tests.Core;

namespace Playhouse.Game.Tests.Props;

/// <summary>Birds and clouds that drift across the sky and leave at the removal zone; the changing seasons.</summary>
public class DriftAndSeasonTests
{
    /// <summary>
    /// At speed 4, a drifter from x = -8 has its centre at the zone after 14 / 4 = 3.5 seconds and
    /// at the box after 18 / 4 = 4.5 seconds.
    /// </summary>
    private const float ZoneX = 6f, BoxX = 10f, StartX = -8f;

    /// <summary>An inactive template with a collider and the given tag, as the scene keeps them.</summary>
    private static GameObject Template(string name, string tag)
    {
        // The tag tells the kinds of drifter apart, and the collider is what meets the removal
        // zone.
        var template = new GameObject(name) { Tag = tag };
        template.Transform.Position = new Vector3(StartX, 0f, 0f);
        RoomFixture.SpriteOn(template, Vector2.One, 0);
        template.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
        template.SetActive(false);
        return template;
    }

    private static void RemovalZone()
    {
        var zone = new GameObject("RemovalZone");
        zone.Transform.Position = new Vector3(ZoneX, 2f, 0f);
        var box = zone.AddComponent<BoxCollider2D>();
        // Eight high around y = 2, the strip covers y from -2 to 6, and drifters set off between 2
        // and 3, so none can pass above or below it.
        box.Size = new Vector2(0.5f, 8f);
        box.IsTrigger = true;
        zone.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        zone.AddComponent<DestroyCloudsScript>();
    }

    /// <summary>The drifting list of the kind's spawner on the main camera, set up with one template.</summary>
    private static Func<List<GameObject>> Spawner(RoomFixture room, string kind, bool withTemplate = true)
    {
        var camera = room.Camera.GameObject;
        var boxObject = new GameObject("Box");
        boxObject.Transform.Position = new Vector3(BoxX, 0f, 0f);
        // The delay is exactly 3 seconds, the height between 2 and 3 and the speed 4, the same for
        // each kind, so one set of timings serves them all.
        switch (kind)
        {
            case DestroyCloudsScript.CloudTag:
                var clouds = camera.AddComponent<CloudAnimation>();
                (clouds.minDelay, clouds.maxDelay, clouds.minY, clouds.maxY, clouds.speed, clouds.box) = (3f, 3f, 2f, 3f, 4f, boxObject);
                if (withTemplate) clouds.cloudsToInstantiate.Add(Template("Cloud", kind));
                // Returns a function rather than the list, so each call reads the field as it is
                // at that moment.
                return () => clouds.clouds;
            default:
                // Any tag other than the cloud's and the left bird's ends up with BirdScript1.
                BirdFlock birds = kind == DestroyCloudsScript.LeftBirdTag ? camera.AddComponent<BirdScript>() : camera.AddComponent<BirdScript1>();
                (birds.minDelay, birds.maxDelay, birds.minY, birds.maxY, birds.speed, birds.box) = (3f, 3f, 2f, 3f, 4f, boxObject);
                if (withTemplate) birds.carsToInstantiate.Add(Template("Bird", kind));
                return () => birds.car;
        }
    }

    [Theory]
    [InlineData(DestroyCloudsScript.CloudTag)]
    [InlineData(DestroyCloudsScript.LeftBirdTag)]
    [InlineData(DestroyCloudsScript.RightBirdTag)]
    public void DriftersSetOffOneAfterAnother_AndLeaveTheSceneAtTheRemovalZone_WhileTheOthersDriftOn(string kind)
    {
        Func<List<GameObject>> drifting = null!;
        using var room = new RoomFixture(r =>
        {
            drifting = Spawner(r, kind);
            RemovalZone();
        });

        // The first drifter sets off as the room starts, without waiting for the delay.
        var first = Assert.Single(drifting());
        Assert.True(first.ActiveSelf);
        Assert.Equal(kind == DestroyCloudsScript.CloudTag ? "Cloud" : "Bird", first.Name);
        Assert.InRange(first.Transform.Position.Y, 2f, 3f);

        room.Host.Run(2.9f);
        Assert.Single(drifting());
        // 2.9 seconds at speed 4 give x = 3.6; the upper bound of 4 leaves room for a tenth of a
        // second of extra frames.
        Assert.InRange(first.Transform.Position.X, StartX + 4f * 2.9f, StartX + 4f * 3f);
        // 3.1 seconds in total, just past the delay of 3, so the second has set off.
        room.Host.Run(0.2f);
        Assert.Equal(2, drifting().Count);

        room.Host.Run(0.6f);   // the first has reached the zone at x = 6 after 3.5 s
        Assert.DoesNotContain(first, drifting());
        Assert.False(first.ActiveSelf, "what left the sky still shows");
        // With the first one removed, the second has moved up to index 0.
        var second = drifting()[0];
        float x = second.Transform.Position.X;
        room.Host.Run(0.5f);
        // Taking one drifter out must not stop the movement of those still in the sky.
        Assert.True(second.Transform.Position.X > x);
    }

    [Fact]
    public void WithoutAZone_ADrifterStopsAtTheBox_AndWithoutTemplatesNothingSetsOff()
    {
        Func<List<GameObject>> birds = null!, clouds = null!;
        using var room = new RoomFixture(r =>
        {
            birds = Spawner(r, DestroyCloudsScript.LeftBirdTag);
            clouds = Spawner(r, DestroyCloudsScript.CloudTag, withTemplate: false);
        });

        // The first bird reached the box at 4.5 seconds, the second left at 3, and a third is not
        // due until 6, so there are two.
        room.Host.Run(5.5f);
        Assert.Equal(2, birds().Count);
        // The bird stops exactly at the box's x and stays in the list; only the zone would have
        // taken it out.
        Assert.Equal(BoxX, birds()[0].Transform.Position.X);
        Assert.Empty(clouds());
    }

    [Fact]
    public void WithoutAZone_ACloudLeavesTheScene_OnceItHasDriftedOutOfView()
    {
        Func<List<GameObject>> clouds = null!;
        using var room = new RoomFixture(r => clouds = Spawner(r, DestroyCloudsScript.CloudTag));
        var first = Assert.Single(clouds());
        float viewEdge = room.Camera.ViewRect.XMax;

        room.Host.Run((viewEdge + 0.3f - StartX) / 4f);   // its left edge is just inside the view
        Assert.Contains(first, clouds());
        // Another 0.25 seconds at speed 4 moves the cloud one unit. Its centre is then 1.3 past
        // the edge and, being one unit wide, its left side is 0.8 past it.
        room.Host.Run(0.25f);
        Assert.False(first.ActiveSelf, "what left the view still shows");
        Assert.DoesNotContain(first, clouds());
        Assert.Single(clouds());   // the one after it drifts on
    }

    private sealed class Window
    {
        public SeasonChangeScript Seasons = null!;
        public SpriteRenderer Sky = null!, Meadow = null!, Tree = null!, Leaves = null!;

        public float SpringAlpha => Sky.Color.A;
        /// <summary>
        /// Exact comparisons are meant: a finished fade must end at precisely 0 or 1, so a view
        /// still fading counts as neither season.
        /// </summary>
        public bool LooksAutumn => Sky.Color.A == 0f && Meadow.Color.A == 0f && Tree.Color.A == 0f && Leaves.Color.A == 1f;
        public bool LooksSpring => Sky.Color.A == 1f && Meadow.Color.A == 1f && Tree.Color.A == 1f && Leaves.Color.A == 0f;
    }

    private static Window SeasonWindow(float delay, float fade)
    {
        SpriteRenderer Piece(string name, float alpha)
        {
            var sprite = RoomFixture.SpriteOn(new GameObject(name), Vector2.One, 0);
            sprite.Color = sprite.Color.WithAlpha(alpha);
            return sprite;
        }
        // The three spring pieces start opaque and the leaves transparent, so the window begins in
        // spring.
        var w = new Window
        {
            Seasons = new GameObject("Window").AddComponent<SeasonChangeScript>(),
            Sky = Piece("SpringSky", 1f), Meadow = Piece("Meadow", 1f), Tree = Piece("GreenTree", 1f), Leaves = Piece("AutumnLeaves", 0f),
        };
        w.Seasons.sky = w.Sky.GameObject;
        w.Seasons.meadow = w.Meadow.GameObject;
        w.Seasons.trees.Add(w.Tree.GameObject);
        w.Seasons.autumnLeaves.Add(w.Leaves.GameObject);
        w.Seasons.autumnPS = PropKit.Particles("FallingLeaves");
        w.Seasons.springPS = PropKit.Particles("Petals");
        (w.Seasons.delayTime, w.Seasons.fadeTime) = (delay, fade);
        return w;
    }

    [Fact]
    public void WithADelayOfTenSeconds_TheViewTurnsAutumnAtTen_SpringAtTwenty_AutumnAtThirty()
    {
        Window w = null!;
        using var room = new RoomFixture(_ => w = SeasonWindow(delay: 10f, fade: 2f));

        // The fade starts at 10 seconds and takes 2, so the checks fall just before it, at 10.9 in
        // the middle of it, and at 12.1 just after it.
        room.Host.Run(9.9f);
        Assert.True(w.LooksSpring);
        room.Host.Run(1f);
        Assert.False(w.LooksSpring);
        Assert.True(w.SpringAlpha < 1f);
        room.Host.Run(1.2f);
        Assert.True(w.LooksAutumn);
        Assert.True(w.Seasons.autumnPS!.IsEmitting);

        room.Host.Run(10f);   // 22 s: spring has faded back in
        Assert.True(w.LooksSpring);
        Assert.True(w.Seasons.springPS!.IsEmitting);
        // The season that begins must also stop the particles of the one before.
        Assert.False(w.Seasons.autumnPS.IsEmitting);

        room.Host.Run(10f);   // 32 s
        Assert.True(w.LooksAutumn);
        Assert.True(w.Seasons.autumnPS.IsEmitting);
        Assert.False(w.Seasons.springPS.IsEmitting);
    }

    // The seasons' particles used to be started and never stopped, so after one cycle both ran for ever;
    // and fades longer than the delay fought each other.
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(1f, 1.6f)]
    public void EachSeason_StopsTheOthersParticlesAndFades_SoTheyNeverRunTogether(float delay, float fade)
    {
        Window w = null!;
        using var room = new RoomFixture(_ => w = SeasonWindow(delay, fade));

        // Checked after every frame, because an overlap may last only a moment. With a delay of 1
        // and a fade of 1.6, the next change comes before the current fade is over.
        for (int frame = 0; frame < 600; frame++)
        {
            room.Host.Step();
            Assert.False(w.Seasons.autumnPS!.IsEmitting && w.Seasons.springPS!.IsEmitting);
            Assert.Equal(w.Sky.Color.A, w.Meadow.Color.A, 3);
            // Leaves and sky must mirror each other even when a fade is cut short: with the sky at
            // 0.4, the leaves are at 0.6.
            Assert.Equal(1f, w.Sky.Color.A + w.Leaves.Color.A, 3);
        }
    }
}
