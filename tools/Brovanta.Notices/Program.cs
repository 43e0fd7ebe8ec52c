using Brovanta.Notices;

// Writes the notices of a player's folder: which of its files are the game's own, and, for all that it ships of others',
// where it comes from, under which licence, and the licence texts that travel with it. Fails on a file that nothing claims.
//   Brovanta.Notices NOTICES FOLDER [--deps FILE[=PROGRAM]]... [--package ID/VERSION=FILE]... [--debian PACKAGE]...
//     [--own FILE]...
// --deps: a list of libraries of a program in the folder, whose files are there, or all compiled into PROGRAM;
// --package: a package whose content is inside FILE; --debian: a system package whose files the folder holds.
if (args.Length < 2)
{
    Console.Error.WriteLine("Usage: Brovanta.Notices NOTICES FOLDER [--deps FILE[=PROGRAM]] [--package ID/VERSION=FILE] [--debian PACKAGE] [--own FILE]");
    return 2;
}

var folder = Path.GetFullPath(args[1]);
var notices = new FolderNotices(folder, Path.GetRelativePath(folder, Path.GetFullPath(args[0])));
for (var i = 2; i + 1 < args.Length; i += 2)
{
    var (name, into) = args[i + 1].Split('=', 2) is [var left, var right] ? (left, right) : (args[i + 1], null);
    switch (args[i])
    {
        case "--deps": notices.AddDependencies(name, into); break;
        case "--package": notices.AddPackage(name, into!); break;
        case "--debian": notices.AddDebianPackage(name); break;
        case "--own": notices.AddOwn(name); break;
        default:
            Console.Error.WriteLine($"Unknown option {args[i]}.");
            return 2;
    }
}

if (notices.Unclaimed().ToList() is { Count: > 0 } unclaimed)
{
    Console.Error.WriteLine($"Nothing in the notices claims these files of {folder}: {string.Join(", ", unclaimed)}");
    return 1;
}

File.WriteAllText(args[0], notices.Write());
return 0;
