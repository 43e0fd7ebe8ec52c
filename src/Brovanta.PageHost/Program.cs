using System.Text.Json;
using Brovanta.PageHost;
using Brovanta.Pages;

// Loads one web page and runs its scripts: a request as one line of JSON on standard input, the page as JSON on standard
// output. It is a process of its own so that a script which never ends, or eats all memory, can be ended without harm to the
// game. The game holds standard input open while it waits, and the system closes it when the game ends, however it ends.
using var lastResort = new Timer(_ => Environment.Exit(1), null, PageProcess.LongestLife, Timeout.InfiniteTimeSpan);
using var input = new StreamReader(Console.OpenStandardInput());
if (await input.ReadLineAsync() is not { } line) return 1;

var request = JsonSerializer.Deserialize(line, PageJson.Default.PageRequest)!;
_ = Task.Run(async () =>
{
    var rest = new char[64];
    while (await input.ReadAsync(rest) > 0) { }
    Environment.Exit(1);
});
await JsonSerializer.SerializeAsync(Console.OpenStandardOutput(), await PageLoader.LoadAsync(request), PageJson.Default.Page);
Environment.Exit(0);
return 0;
