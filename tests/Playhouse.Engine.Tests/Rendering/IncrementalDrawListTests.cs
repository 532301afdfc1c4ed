/*
 * Puts a random scene of sprites, lines, particle systems and empty groups through many small
 * edits and compares two builds of its draw list. MakeThing creates the objects, Change tries one
 * random edit on one of them, and Snapshot turns a list into comparable strings. In each round the
 * list is built several times without invalidation, then once more after InvalidateDrawList, with
 * the scene untouched between the two snapshots. Each case passes its own seed to the host, so a
 * failing one can be run again.
 */
using System.Numerics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;

namespace Playhouse.Engine.Tests.Rendering;

/// <summary>
/// The draw list keeps its world items from frame to frame and writes again only what changed; after
/// any run of changes it must hold exactly what writing every item afresh gives.
/// </summary>
public class IncrementalDrawListTests
{
    private static readonly Sprite[] Pictures =
    {
        new("chair", new Vector2(1.2f, 1.5f)),
        new("cup", new Vector2(0.4f, 0.5f), new Vector2(0.5f, 0f)),
        new("shelf", new Vector2(3f, 0.6f), border: new Vector4(0.2f)),
    };

    [Theory]
    [InlineData(2)]
    [InlineData(17)]
    [InlineData(40)]
    [InlineData(93)]
    public void After_random_changes_the_list_is_what_a_full_rebuild_gives(int seed)
    {
        using var host = new TestHost(seed: seed);
        var objects = new List<GameObject>();
        host.Build(_ =>
        {
            new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
            for (int i = 0; i < 30; i++) objects.Add(MakeThing(i, parent: null));
            // The parent is drawn from the whole pool so far, including objects added by this
            // loop, so deep chains can form.
            for (int i = 0; i < 40; i++) objects.Add(MakeThing(100 + i, objects[Rng.Range(0, objects.Count)].Transform));
        });
        host.Step();

        for (int round = 0; round < 120; round++)
        {
            // a few frames of changes, each built incrementally on the last
            int frames = Rng.Range(1, 4);
            for (int f = 0; f < frames; f++)
            {
                // About one frame in five changes nothing, so reuse of an untouched list is tested
                // as well.
                int changes = Rng.Chance(0.2f) ? 0 : Rng.Range(1, 6);
                // The serial just makes names for new objects. A name can recur between frames of
                // a round, which does not matter as nothing here looks objects up by name.
                for (int c = 0; c < changes; c++) Change(objects, round * 10 + c);
                // Some lists are built without a step in between, so an edit must reach the list
                // even when no frame has run.
                if (Rng.Chance(0.6f)) host.Step();
                // Must come before the next Change, which could otherwise pick a destroyed object.
                objects.RemoveAll(o => o.IsDestroyed);
                host.Engine.Rendering.BuildDrawList();
            }
            // Copied to strings before the rebuild, so whatever the rebuild does to the list
            // cannot alter this side.
            var incremental = Snapshot(host.Engine.Rendering.BuildDrawList());
            // The full build also becomes the base for the next round, so a mistake in the kept
            // items can build up only over one round's one to three frames before it is compared.
            host.Engine.Rendering.InvalidateDrawList();
            var full = Snapshot(host.Engine.Rendering.BuildDrawList());
            Assert.Equal(full.Items, incremental.Items);
            Assert.Equal(full.Points, incremental.Points);
        }
    }

    [Fact]
    public void Turning_off_what_is_drawn_last_shortens_the_list()
    {
        using var host = new TestHost();
        var sprites = new List<SpriteRenderer>();
        host.Build(_ =>
        {
            for (int i = 0; i < 5; i++)
            {
                var r = new GameObject($"s{i}").AddComponent<SpriteRenderer>();
                r.Sprite = Pictures[0];
                r.SortingOrder = i;
                sprites.Add(r);
            }
        });
        Assert.Equal(5, host.Engine.Rendering.BuildDrawList().Count);

        // The last two items go in two different ways, a disabled renderer and an inactive object.
        // No later item takes their places, so a leftover tail would show here.
        sprites[4].Enabled = false;
        sprites[3].GameObject.SetActive(false);
        Assert.Equal(new[] { 0, 1, 2 }, host.Engine.Rendering.BuildDrawList().Items.ToArray().Select(i => i.Order));
    }

    private static GameObject MakeThing(int i, Transform? parent)
    {
        var obj = new GameObject($"thing {i}", parent);
        obj.Transform.LocalPosition = new Vector3(Rng.Range(-8f, 8f), Rng.Range(-4f, 4f), 0);
        // On average one in ten is a line, one a particle system and one stays empty; the other
        // seven are sprites.
        switch (Rng.Range(0, 10))
        {
            case 0:
                var line = obj.AddComponent<LineRenderer>();
                line.UseWorldSpace = Rng.Chance(0.5f);
                line.PositionCount = Rng.Range(0, 5);
                line.SortingOrder = Rng.Range(-3, 4);
                break;
            case 1:
                var ps = obj.AddComponent<ParticleSystem>();
                ps.RateOverTime = Rng.Range(0f, 40f);
                ps.StartLifetime = 0.3f;
                ps.Duration = 1f;
                ps.Loop = Rng.Chance(0.5f);
                ps.Renderer.SortingOrder = Rng.Range(-3, 4);
                break;
            case 2:
                break;   // an empty group
            default:
                var r = obj.AddComponent<SpriteRenderer>();
                r.Sprite = Rng.Chance(0.9f) ? Pictures[Rng.Range(0, Pictures.Length)] : null;
                Shuffle(r);
                break;
        }
        return obj;
    }

    private static void Shuffle(SpriteRenderer r)
    {
        r.SortingLayerName = SortingLayers.NameOf(Rng.Range(0, 3));
        r.SortingOrder = Rng.Range(-3, 4);
    }

    /// <summary>
    /// An edit that does not suit the picked object does nothing, so a call may leave the scene as
    /// it was. The component variables are null where the object lacks that component, and the
    /// type-specific cases try sprite, then line, then particles.
    /// </summary>
    private static void Change(List<GameObject> objects, int serial)
    {
        var obj = objects[Rng.Range(0, objects.Count)];
        var sprite = obj.GetComponent<SpriteRenderer>();
        var line = obj.GetComponent<LineRenderer>();
        var particles = obj.GetComponent<ParticleSystem>();
        switch (Rng.Range(0, 14))
        {
            case 0: obj.Transform.LocalPosition += new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), 0); break;
            case 1: obj.Transform.LocalRotation = Rng.Range(0f, 360f); break;
            case 2: obj.Transform.LocalScale = new Vector3(Rng.Range(0.5f, 2f), Rng.Range(0.5f, 2f), 1); break;
            case 3: obj.SetActive(!obj.ActiveSelf); break;
            case 4:
                // a new parent (never its own descendant), or the top of the scene
                var other = objects[Rng.Range(0, objects.Count)].Transform;
                obj.Transform.SetParent(other.IsChildOf(obj.Transform) || Rng.Chance(0.2f) ? null : other);
                break;
            case 5: obj.Transform.SetAsFirstSibling(); break;
            case 6:
                // Destroys only while more than 20 objects are in the pool, which keeps the scene
                // from thinning out; the next case adds new ones.
                if (objects.Count > 20) GameObject.Destroy(obj);
                break;
            case 7:
                objects.Add(MakeThing(1000 + serial, Rng.Chance(0.5f) ? obj.Transform : null));
                break;
            case 8:
                if (sprite != null) Shuffle(sprite);
                else if (line != null) line.SortingLayerName = SortingLayers.NameOf(Rng.Range(0, 3));
                else if (particles != null) particles.Renderer.SortingOrder = Rng.Range(-3, 4);
                break;
            case 9:
                if (sprite != null) sprite.Sprite = Rng.Chance(0.3f) ? null : Pictures[Rng.Range(0, Pictures.Length)];
                else if (line != null) line.PositionCount = Rng.Range(0, 6);
                else if (particles != null) particles.Emit(Rng.Range(0, 5));
                break;
            case 10:
                // For a line, the point count is checked first because an empty one has no valid
                // index to pick.
                if (sprite != null && Rng.Chance(0.5f)) sprite.Color = new Color(Rng.Value, Rng.Value, Rng.Value, Rng.Value);
                else if (sprite != null) sprite.FlipX = !sprite.FlipX;
                else if (line != null && line.PositionCount > 0) line.SetPosition(Rng.Range(0, line.PositionCount), new Vector3(Rng.Range(-5f, 5f), 0, 0));
                else if (particles != null) particles.Renderer.Enabled = !particles.Renderer.Enabled;
                break;
            case 11:
                if (sprite != null)
                {
                    sprite.DrawMode = Rng.Chance(0.5f) ? SpriteDrawMode.Sliced : SpriteDrawMode.Simple;
                    sprite.Size = new Vector2(Rng.Range(0.5f, 3f), Rng.Range(0.5f, 3f));
                }
                else if (line != null) line.StartWidth = Rng.Range(0.05f, 0.5f);
                break;
            case 12:
                var drawable = obj.GetComponent<Drawable>();
                if (drawable != null) drawable.Enabled = !drawable.Enabled;
                break;
            default:
                // the same order set again, which must change nothing
                if (sprite != null) sprite.SortingOrder = sprite.SortingOrder;
                break;
        }
    }

    /// <summary>
    /// The strings take in Sequence and LineStart, so two lists must agree on scene order and on
    /// where each line's points sit in the shared buffer, not just on what would be visible.
    /// </summary>
    private static (List<string> Items, List<string> Points) Snapshot(DrawList list)
    {
        var items = new List<string>();
        foreach (var i in list.Items)
            items.Add($"{i.Kind} {i.Sprite?.Name ?? "-"} {i.Transform} {i.Size} {i.Pivot} {i.Color} {i.FlipX}{i.FlipY} {i.Sliced} " +
                      $"{i.Border} {i.LineStart}+{i.LineCount} {i.Layer}/{i.Order}/{i.Sequence} {i.ScreenSpace}");
        var points = new List<string>();
        foreach (var p in list.LinePoints) points.Add($"{p.Position} {p.Width} {p.Color}");
        return (items, points);
    }
}
