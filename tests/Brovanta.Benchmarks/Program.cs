using System.Globalization;
using System.Reflection;
using Brovanta.Benchmarks;

// Runs every benchmark, or those that the arguments name, and prints one Markdown table. With --short each runs briefly,
// which shows that it finishes, not what it measures.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
Form.IsShort = args.Contains(Form.ShortOption);
args = [.. args.Where(argument => argument != Form.ShortOption)];
var all = Assembly.GetExecutingAssembly().GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
    .Select(type => (Name: type.Name.Replace("Benchmark", ""), Type: type))
    .OrderBy(benchmark => benchmark.Name, StringComparer.Ordinal)
    .ToList();

// A name that is a benchmark's own picks that one; any other picks those whose names contain it.
IEnumerable<(string Name, Type Type)> Picked(string argument) =>
    all.Where(benchmark => benchmark.Name.Equals(argument, StringComparison.OrdinalIgnoreCase)) is var exact && exact.Any()
        ? exact
        : all.Where(benchmark => benchmark.Name.Contains(argument, StringComparison.OrdinalIgnoreCase));

if (args.FirstOrDefault(argument => !Picked(argument).Any()) is { } unknown)
{
    Console.Error.WriteLine($"No benchmark is called \"{unknown}\". The names are: {string.Join(", ", all.Select(b => b.Name))}.");
    return 2;
}

Console.WriteLine("| what | measured | goal | |");
Console.WriteLine("|---|---:|---:|---|");
foreach (var (_, type) in args.Length == 0 ? all : all.Intersect(args.SelectMany(Picked)))
{
    foreach (var (what, value, unit, goal) in ((IBenchmark)Activator.CreateInstance(type)!).Run())
        Console.WriteLine($"| {what} | {value:0.##} {unit} | {goal:0.##} {unit} | {(value <= goal ? "met" : "**missed**")} |");
}

return 0;
