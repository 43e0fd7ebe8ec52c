namespace Brovanta.Engine.Scenes;

public static class RandomExtensions
{
    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(this Random random, int min, int max) => max > min ? random.Next(min, max) : min;

    public static float Range(this Random random, float min, float max) => min + (max - min) * random.NextSingle();
}
