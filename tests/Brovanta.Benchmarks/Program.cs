using System.Globalization;
using System.Reflection;
using Brovanta.Benchmarks;

// Runs every benchmark, or those whose name contains an argument, and prints one Markdown table.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
var all = Assembly.GetExecutingAssembly().GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
    .Select(type => (Name: type.Name.Replace("Benchmark", ""), Type: type))
    .OrderBy(benchmark => benchmark.Name, StringComparer.Ordinal)
    .ToList();

bool Matches(string name, string argument) => name.Contains(argument, StringComparison.OrdinalIgnoreCase);

if (args.FirstOrDefault(argument => !all.Any(benchmark => Matches(benchmark.Name, argument))) is { } unknown)
{
    Console.Error.WriteLine($"No benchmark is called \"{unknown}\". The names are: {string.Join(", ", all.Select(b => b.Name))}.");
    return 2;
}

Console.WriteLine("| what | measured | goal | |");
Console.WriteLine("|---|---:|---:|---|");
foreach (var (_, type) in all.Where(benchmark => args.Length == 0 || args.Any(argument => Matches(benchmark.Name, argument))))
{
    foreach (var (what, value, unit, goal) in ((IBenchmark)Activator.CreateInstance(type)!).Run())
        Console.WriteLine($"| {what} | {value:0.##} {unit} | {goal:0.##} {unit} | {(value <= goal ? "met" : "**missed**")} |");
}

return 0;
