namespace Playhouse.Engine;

/// <summary>
/// The one source of random draws, seeded by the host, so that a run replays exactly.
/// Integer ranges exclude the maximum; float ranges include both ends.
/// </summary>
public static class Rng
{
    private static Random Source => GameEngine.Require().Random;

    public static int Range(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : Source.Next(minInclusive, maxExclusive);
    public static float Range(float min, float max) => min + (float)Source.NextDouble() * (max - min);
    public static float Value => (float)Source.NextDouble();
    public static bool Chance(float probability) => Source.NextDouble() < probability;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
