/*
 * Checks that the draw list stays correctly sorted while sprites keep changing layer and order.
 * The test builds 60 groups of five nested sprites, shuffles them, then runs five frames of random
 * changes, comparing the list after each with an expectation sorted separately by LINQ. The fixed
 * seed makes a failing run repeatable.
 */
using System.Numerics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;

namespace Playhouse.Engine.Tests.Rendering;

public class DrawOrderChangeTests
{
    // how many sprites get a new layer and order between frames: none, a few (kept in order
    // incrementally), all of them (sorted from scratch)
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(300)]
    public void The_list_stays_in_layer_order_scene_order_as_orders_change(int changes)
    {
        using var host = new TestHost(seed: 5);
        // Must follow the host's creation, because a new host starts with the default layer alone.
        TestLayers.Add();
        var sprites = new List<SpriteRenderer>();
        host.Build(_ =>
        {
            for (int i = 0; i < 60; i++)
            {
                var parent = new GameObject($"p{i}");
                for (int k = 0; k < 5; k++)
                {
                    // The first sprite hangs from the group and each later one from the sprite
                    // before it, a chain five deep.
                    var r = new GameObject($"s{i}.{k}", k == 0 ? parent.Transform : sprites[^1].Transform).AddComponent<SpriteRenderer>();
                    r.Sprite = new Sprite(r.Name, Vector2.One);
                    sprites.Add(r);
                }
            }
            foreach (var r in sprites) Shuffle(r);
        });
        AssertDrawnInOrder(host, sprites);

        for (int frame = 0; frame < 5; frame++)
        {
            for (int c = 0; c < changes; c++) Shuffle(sprites[Rng.Range(0, sprites.Count)]);
            host.Step();
            AssertDrawnInOrder(host, sprites);
        }
    }

    private static void Shuffle(SpriteRenderer r)
    {
        r.SortingLayerName = SortingLayers.NameOf(Rng.Range(0, 3));
        // Seven orders on three layers for 300 sprites force many ties, which scene order must
        // settle.
        r.SortingOrder = Rng.Range(-3, 4);
    }

    // sprites were made depth first, so their index in the list is their scene order
    private static void AssertDrawnInOrder(TestHost host, List<SpriteRenderer> sprites)
    {
        var expected = sprites
            .Select((r, sceneIndex) => (r, sceneIndex))
            .OrderBy(x => x.r.SortingLayerIndex).ThenBy(x => x.r.SortingOrder).ThenBy(x => x.sceneIndex)
            .Select(x => x.r.Name);
        var list = host.Engine.Rendering.BuildDrawList();
        var drawn = list.Items.ToArray().Select(i => i.Sprite!.Name).ToList();
        Assert.Equal(expected, drawn);

        // Sorting a list already in order must not move anything, ties included.
        list.Sort();
        Assert.Equal(drawn, list.Items.ToArray().Select(i => i.Sprite!.Name));
    }
}
