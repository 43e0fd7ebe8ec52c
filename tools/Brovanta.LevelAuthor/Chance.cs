/*
 * Adds weighted and plain random choices to Random, so that a seeded source repeats them.
 */
namespace Brovanta.LevelAuthor;

internal static class Chance
{
    /// <summary>
    /// NextDouble stays below 1, so a probability of 0 never happens and 1 or more always does.
    /// </summary>
    public static bool Happens(this Random random, double probability) => random.NextDouble() < probability;

    /// <summary>A bell-shaped amount between minus and plus <paramref name="reach"/>.</summary>
    public static double Noise(this Random random, double reach) => reach * (random.NextDouble() - random.NextDouble());

    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public static T Pick<T>(this Random random, IReadOnlyList<T> items, Func<T, double> weight)
    {
        // With weights 1 and 3, a roll of 2.4 falls to 1.4 and then below 0, which picks the
        // second. The last item catches rounding and weights that are all zero.
        var roll = random.NextDouble() * items.Sum(weight);
        return items.FirstOrDefault(item => (roll -= weight(item)) < 0, items[^1]);
    }
}
