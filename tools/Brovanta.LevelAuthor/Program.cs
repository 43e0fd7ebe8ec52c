/*
 * Makes the level table from a seed or plays a stored one, as the first argument asks, and exits
 * with 0 on success, 1 when a caught exception ends the work and 2 when the arguments match no
 * form.
 */
using Brovanta.Engine.Storage;
using Brovanta.LevelAuthor;

const int ShippedSeed = 1;

var threads = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
try
{
    switch (args)
    {
        case ["write", var path]:
            Write(path, ShippedSeed);
            return 0;
        case ["write", var path, var text] when int.TryParse(text, out var seed):
            Write(path, seed);
            return 0;
        case ["report", var path]:
            Report.Print(File.ReadAllLines(path), threads, Console.Out);
            return 0;
        default:
            Console.Error.WriteLine(
                "Usage: write FILE [SEED]   makes the level table\n       report FILE         plays it and prints the win rates");
            return 2;
    }
}
catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidOperationException or AggregateException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}

// The table is replaced whole, and a link in its place is set aside rather than written through.
void Write(string path, int seed)
{
    // Made absolute first, since a bare file name has no directory part to open the folder by.
    var full = Path.GetFullPath(path);
    new DataFolder(Path.GetDirectoryName(full)!).Replace(Path.GetFileName(full), string.Join('\n', Author.Write(seed, threads)) + '\n');
}
