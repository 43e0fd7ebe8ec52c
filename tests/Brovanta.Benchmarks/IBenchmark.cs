namespace Brovanta.Benchmarks;

/// <summary>One row of the table. The goal is the most that the value may be.</summary>
internal sealed record Measurement(string What, double Value, string Unit, double Goal);

internal interface IBenchmark
{
    IEnumerable<Measurement> Run();
}

/// <summary>How the benchmarks run: in full, or in a short form that only shows that each can finish.</summary>
internal static class Form
{
    public const string ShortOption = "--short";

    public static bool IsShort { get; set; }
}
