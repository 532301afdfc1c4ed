using Playhouse.Game.Core;

namespace Playhouse.Game.Tests.Core;

/// <summary>The ground sort's order against the nested swap loop it replaced, ties, NaN and signed zeros included.</summary>
public class SwapSortOrderTests
{
    /// <summary>The rooms' first ground sort, as it was.</summary>
    private static int[] NestedLoop(float[] keys)
    {
        var items = Enumerable.Range(0, keys.Length).ToArray();
        for (int i = 0; i < items.Length; i++)
            for (int j = i + 1; j < items.Length; j++)
                if (keys[items[i]] < keys[items[j]]) (items[i], items[j]) = (items[j], items[i]);
        return items;
    }

    [Theory]
    [InlineData(2, 30, 400)]      // mostly ties
    [InlineData(5, 12, 400)]      // short lists, some ties
    [InlineData(40, 60, 200)]     // long lists, many runs of equal keys between higher ones
    [InlineData(100000, 300, 50)] // hardly any ties
    public void Random_lists_come_out_exactly_as_the_nested_loop_left_them(int distinctKeys, int maxLength, int lists)
    {
        var rng = new Random(distinctKeys * 7919 + maxLength);
        for (int n = 0; n < lists; n++)
        {
            var keys = new float[rng.Next(0, maxLength + 1)];
            for (int i = 0; i < keys.Length; i++)
            {
                int pick = rng.Next(0, distinctKeys + 3);
                keys[i] = pick == distinctKeys ? float.NaN : pick == distinctKeys + 1 ? -0f : pick == distinctKeys + 2 ? 0f : pick * 0.25f - 3f;
            }
            var expected = NestedLoop(keys);
            var actual = SwapSortOrder.Order(keys);
            Assert.True(expected.SequenceEqual(actual),
                $"keys [{string.Join(", ", keys)}]: loop [{string.Join(", ", expected)}], sort [{string.Join(", ", actual)}]");
        }
    }

    [Fact]
    public void Rising_keys_with_every_other_one_equal_keep_the_loops_order()
    {
        // the loop's worst case: every pass carries one of the equal keys across a higher one
        var keys = Enumerable.Range(0, 2000).Select(i => i % 2 == 0 ? 1f : 2f + i).ToArray();
        Assert.Equal(NestedLoop(keys), SwapSortOrder.Order(keys));
    }
}
