using System.Globalization;
using System.Reflection;
using Brovanta.Benchmarks;

// Runs every benchmark, or those whose class name contains an argument, and prints one Markdown table.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
var chosen = Assembly.GetExecutingAssembly().GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
    .Where(type => args.Length == 0 || args.Any(name => type.Name.Contains(name, StringComparison.OrdinalIgnoreCase)))
    .OrderBy(type => type.Name);

Console.WriteLine("| what | measured | goal | |");
Console.WriteLine("|---|---:|---:|---|");
foreach (var type in chosen)
{
    foreach (var (what, value, unit, goal) in ((IBenchmark)Activator.CreateInstance(type)!).Run())
        Console.WriteLine($"| {what} | {value:0.##} {unit} | {goal:0.##} {unit} | {(value <= goal ? "met" : "**missed**")} |");
}
