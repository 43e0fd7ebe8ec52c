using System.Text.Json;
using Brovanta.PageHost;

// Loads one web page and runs its scripts: a request as JSON on standard input, the page as JSON on standard output.
// It is a process of its own so that a script which never ends, or eats all memory, can be ended without harm to the game.
using var lastResort = new Timer(_ => Environment.Exit(1), null, PageProcess.LongestLife, Timeout.InfiniteTimeSpan);
var request = await JsonSerializer.DeserializeAsync<PageRequest>(Console.OpenStandardInput());
await JsonSerializer.SerializeAsync(Console.OpenStandardOutput(), await PageLoader.LoadAsync(request!));
Environment.Exit(0);
