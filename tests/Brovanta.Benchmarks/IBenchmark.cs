namespace Brovanta.Benchmarks;

/// <summary>One row of the table. The goal is the most that the value may be.</summary>
internal sealed record Measurement(string What, double Value, string Unit, double Goal);

internal interface IBenchmark
{
    IEnumerable<Measurement> Run();
}
