namespace Brovanta.Playtest;

/// <summary>A random source that can be given a new seed while the game holds it.</summary>
internal sealed class ReseedableRandom : Random
{
    private Random source = new(1);

    public void Reseed(int seed) => source = new Random(seed);

    public override int Next() => source.Next();

    public override int Next(int maxValue) => source.Next(maxValue);

    public override int Next(int minValue, int maxValue) => source.Next(minValue, maxValue);

    public override void NextBytes(byte[] buffer) => source.NextBytes(buffer);

    public override double NextDouble() => source.NextDouble();

    protected override double Sample() => source.NextDouble();
}
