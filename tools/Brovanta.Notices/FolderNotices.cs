/*
 * Gathers what a folder holds, finds the files that nothing accounts for, and composes the notices
 * text. The Add methods put files into the game's own set or into components, which are described
 * from the NuGet cache or from Debian's package records. Unclaimed then lists what is left over,
 * and Write turns the gathered state into text without saving it. Licence texts sit in one shared
 * list, and components refer to them by index. Call order matters: AddOwn takes a file only from
 * components already known, so a later claim by a component lists it there again.
 */
using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Xml.Linq;

namespace Brovanta.Notices;

/// <summary>The notices of one folder: every file in it, claimed by the game or by a component of others'.</summary>
internal sealed class FolderNotices(string folder, string noticesFile)
{
    private static readonly string PackageCache = Environment.GetEnvironmentVariable("NUGET_PACKAGES")
        ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".nuget", "packages");

    private static readonly string LicenceTemplates = Path.Combine(AppContext.BaseDirectory, "Licences");

    /// <summary>What some packages carry of others' that their own files do not tell of: a name, a copyright and a licence.</summary>
    private static readonly Dictionary<string, (string Name, string Copyright, string Licence)> Carried =
        new(StringComparer.OrdinalIgnoreCase)
        {
            ["ppy.SDL3-CS"] = ("SDL 3, in its libSDL3 library", "Copyright (C) 1997-2026 Sam Lantinga <slouken@libsdl.org>", "Zlib"),
            ["SQLitePCLRaw.lib.e_sqlite3"] = ("SQLite, in its e_sqlite3 library",
                "The authors of SQLite have dedicated its code to the public domain.", ""),
        };

    /// <summary>
    /// The notices file goes in directly rather than through Claim, which would throw on a first
    /// run, when it is not written yet.
    /// </summary>
    private readonly SortedSet<string> own = new(StringComparer.Ordinal) { noticesFile };
    /// <summary>
    /// By package id, without version or case.
    /// </summary>
    private readonly Dictionary<string, Component> components = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// Programs whose lists have been added. CompiledInto leaves these out, so the lists of
    /// programs that run beside a compiled one must be added before its own.
    /// </summary>
    private readonly HashSet<string> programs = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The licence texts, each once, in the order in which components first name them.</summary>
    private readonly List<(string Title, string Text)> texts = [];

    /// <summary>A file of the game's own, even where a package would have put one of the same name, as the runtime does its launcher.</summary>
    public void AddOwn(string file)
    {
        Claim(own, file);
        foreach (var component in components.Values) component.Files.Remove(file);
    }

    /// <summary>The libraries of a program: in the folder beside its list, or, with a program, all compiled into that.</summary>
    public void AddDependencies(string depsFile, string? compiledInto)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(depsFile))!;
        using var deps = JsonDocument.Parse(File.ReadAllText(depsFile));
        // The list can hold several targets; this name picks the one that the program was built
        // for.
        var target = deps.RootElement.GetProperty("runtimeTarget").GetProperty("name").GetString()!;
        var libraries = deps.RootElement.GetProperty("libraries");
        // The name without its ending, so that Game.deps.json gives Game.
        var program = Path.GetFileName(depsFile)[..^".deps.json".Length];
        var runtimeConfig = Path.Combine(directory, program + ".runtimeconfig.json");

        // A compiled program does not read these two files from the folder, so they are claimed
        // only when it runs from its separate libraries.
        if (compiledInto is null)
        {
            AddOwn(Relative(Path.GetFullPath(depsFile)));
            if (File.Exists(runtimeConfig)) AddOwn(Relative(runtimeConfig));
        }

        var all = deps.RootElement.GetProperty("targets").GetProperty(target).EnumerateObject().ToList();
        programs.Add(program);
        foreach (var library in compiledInto is null ? all : CompiledInto(all, program))
        {
            // The type tells projects, whose files are the game's own, from packages and runtime
            // packs. Files that the list names but the disk lacks are dropped below, so they never
            // make Claim throw.
            var type = libraries.GetProperty(library.Name).GetProperty("type").GetString();
            // Native libraries are never compiled into a program, and stand in the folder.
            var files = (compiledInto is null
                    ? AssetsOf(library.Value, "runtime", "native", "resources").Select(asset => Path.Combine(directory, asset))
                    : AssetsOf(library.Value, "native").Select(asset => Path.Combine(folder, asset)))
                .Where(File.Exists).Select(Relative).ToList();
            if (type == "project")
            {
                foreach (var file in files) AddOwn(file);
                continue;
            }

            // Some.Package/1.2.3 splits into its id and version; a name without exactly one slash
            // stops the run.
            var (id, version) = library.Name.Split('/') is [var name, var number] ? (name, number) : throw new InvalidDataException(library.Name);
            var runtime = type == "runtimepack";
            // The cache knows a runtime pack by its plain id, so the prefix has to go before
            // ComponentOf looks for its folder.
            if (runtime) id = id["runtimepack.".Length..];
            var component = ComponentOf(id, version);
            // Only a library with managed code ends up inside the program. One with native files
            // alone is listed through those files, and one with neither is left out of the notices
            // by Write.
            if (compiledInto is not null && AssetsOf(library.Value, "runtime").Any()) component.CompiledInto.Add(compiledInto);
            foreach (var file in files) Claim(component.Files, file);

            // The runtime's launcher is the program's own file, with the game's name.
            if (runtime && compiledInto is null)
                foreach (var launcher in new[] { program, program + ".exe" }.Select(name => Path.Combine(directory, name)).Where(File.Exists))
                    Claim(component.Files, Relative(launcher));
        }
    }

    /// <summary>
    /// The libraries that a program compiled to native code is made of: those that it reaches, less the programs of their
    /// own that run beside it, which it only starts.
    /// </summary>
    private IEnumerable<JsonProperty> CompiledInto(List<JsonProperty> libraries, string program)
    {
        // A walk over the dependencies, breadth first, with the version cut from each key because
        // dependencies are named by id alone. If P needs A and B, A needs C, and B is a program
        // added earlier, it yields P, A and C; what only B needs is never reached. A dependency
        // that is missing from the list makes the lookup throw.
        var byId = libraries.ToDictionary(library => library.Name.Split('/')[0], StringComparer.OrdinalIgnoreCase);
        // Marks ids as they are queued, so that shared or circular dependencies come out once.
        var reached = new HashSet<string>(StringComparer.OrdinalIgnoreCase) { program };
        var waiting = new Queue<string>([program]);
        while (waiting.TryDequeue(out var id))
        {
            yield return byId[id];
            if (!byId[id].Value.TryGetProperty("dependencies", out var dependencies)) continue;
            foreach (var dependency in dependencies.EnumerateObject())
                if (!programs.Contains(dependency.Name) && reached.Add(dependency.Name)) waiting.Enqueue(dependency.Name);
        }
    }

    /// <summary>A package whose content, such as a typeface, is inside one of the folder's files.</summary>
    public void AddPackage(string idAndVersion, string file)
    {
        var (id, version) = idAndVersion.Split('/') is [var name, var number] ? (name, number) : throw new ArgumentException(idAndVersion);
        // This only names the file in the notices. It does not claim it, so Unclaimed still
        // reports the file unless something else does.
        ComponentOf(id, version).CompiledInto.Add(file);
    }

    /// <summary>A package of the system's, whose files the folder holds by the same names.</summary>
    public void AddDebianPackage(string package)
    {
        // The system's list holds full paths, while the folder has its own layout, so only file
        // names are compared: /usr/lib/libfoo.so.1 matches libfoo.so.1 in any subfolder.
        var listed = File.ReadAllLines($"/var/lib/dpkg/info/{package}.list").Select(Path.GetFileName).ToHashSet(StringComparer.Ordinal);
        var component = new Component($"{package} (a Debian package)", DebianVersion(package), "", "", "");
        component.Texts.Add(Text($"{package}'s copyright file", File.ReadAllText($"/usr/share/doc/{package}/copyright")));
        foreach (var file in AllFiles().Where(file => listed.Contains(Path.GetFileName(file)))) Claim(component.Files, file);
        components[package] = component;
    }

    /// <summary>
    /// The folder is walked when the result is enumerated, so do that after the last Add call.
    /// Being compiled into a file does not count as a claim on it.
    /// </summary>
    public IEnumerable<string> Unclaimed() =>
        AllFiles().Where(file => !own.Contains(file) && !components.Values.Any(component => component.Files.Contains(file)));

    public string Write()
    {
        var game = typeof(FolderNotices).Assembly;
        var version = game.GetName().Version!.ToString(3);
        var copyright = game.GetCustomAttribute<AssemblyCopyrightAttribute>()!.Copyright;
        var notices = new StringBuilder();
        notices.Append($"Brovanta {version}: what this folder holds, and the licences of what it holds of others'\n\n");
        notices.Append($"The game's own files. {copyright}.\n");
        foreach (var file in own) notices.Append($"    {file}\n");

        // A package that only gathers others ships nothing of its own.
        var shipped = components.Values.Where(component => component.Files.Count > 0 || component.CompiledInto.Count > 0)
            .OrderBy(component => component.Name, StringComparer.OrdinalIgnoreCase).ToList();
        // Texts are numbered by first use among the shipped components, so those of unshipped ones
        // leave no gaps. If the components name the indices 2, 0 and 2, used is [2, 0], and index
        // 2 prints as text 1 and index 0 as text 2.
        var used = shipped.SelectMany(component => component.Texts).Distinct().ToList();
        notices.Append("\nSoftware of others, each under its own licence. The licence texts follow the list, numbered.\n");
        foreach (var component in shipped)
        {
            notices.Append($"\n{component.Name} {component.Version}");
            if (component.Url.Length > 0) notices.Append($" ({component.Url})");
            notices.Append('\n');
            if (component.Copyright.Length > 0) notices.Append($"  Copyright: {component.Copyright}\n");
            if (component.Licence.Length > 0) notices.Append($"  Licence: {component.Licence}\n");
            // Two files of one package can share a text and so an index, which is printed once.
            notices.Append($"  Texts: {string.Join(", ", component.Texts.Distinct().Select(text => used.IndexOf(text) + 1))}\n");
            foreach (var (carried, text) in component.Carries)
                notices.Append($"  It carries {carried}" + (text is { } number ? $", text {used.IndexOf(number) + 1}.\n" : "\n"));
            if (component.CompiledInto.Count > 0) notices.Append($"  Compiled into: {string.Join(", ", component.CompiledInto)}\n");
            if (component.Files.Count > 0) notices.Append("  Files:\n");
            foreach (var file in component.Files) notices.Append($"    {file}\n");
        }

        for (var i = 0; i < used.Count; i++)
            notices.Append($"\n\n==== Text {i + 1}: {texts[used[i]].Title}\n\n{texts[used[i]].Text.Trim()}\n");
        return notices.ToString();
    }

    /// <summary>
    /// Describes a package from its folder in the cache, which must be there with exactly one
    /// nuspec. A known id returns at once, so the version first asked for is the one described.
    /// </summary>
    private Component ComponentOf(string id, string version)
    {
        if (components.TryGetValue(id, out var known)) return known;

        // The cache names its package folders by the id in lower case.
        var package = Path.Combine(PackageCache, id.ToLowerInvariant(), version);
        var nuspec = XDocument.Load(Directory.GetFiles(package, "*.nuspec").Single());
        // Matches by local name because the XML namespace differs between nuspec schemas. A
        // missing element gives an empty string.
        string Field(string name) =>
            nuspec.Descendants().FirstOrDefault(element => element.Name.LocalName == name)?.Value.Trim() ?? "";

        var licence = Field("license");
        var authors = Field("authors");
        var copyright = Field("copyright") is { Length: > 0 } given ? given : $"Copyright (c) {authors}";
        var component = new Component(Field("id") is { Length: > 0 } name ? name : id, version, Field("projectUrl"), copyright, licence);
        var files = Directory.GetFiles(package).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        // The package's own licence files come first; only without any does the licence named in
        // the nuspec bring in a standard text.
        var licenceFiles = files.Where(file => file!.StartsWith("LICENSE", StringComparison.OrdinalIgnoreCase)).ToList();
        if (licenceFiles.Count > 0)
            foreach (var file in licenceFiles) component.Texts.Add(Text($"{component.Name}'s {file}", File.ReadAllText(Path.Combine(package, file!))));
        else
            component.Texts.Add(StandardText(licence, copyright));
        foreach (var file in files.Where(file => file!.Contains("NOTICES", StringComparison.OrdinalIgnoreCase)))
            component.Texts.Add(Text($"{component.Name}'s {file}", File.ReadAllText(Path.Combine(package, file!))));

        if (Carried.TryGetValue(id, out var carried))
        {
            // An empty licence, as for a public domain work, means that there is no text to add or
            // to number.
            int? text = carried.Licence.Length > 0 ? StandardText(carried.Licence, carried.Copyright) : null;
            // Write numbers only the texts listed here. A carried text left out of them would get
            // the index -1 and print as text 0.
            if (text is { } number) component.Texts.Add(number);
            component.Carries.Add(($"{carried.Name}. {carried.Copyright}" + (text is null ? "" : $" Licence: {carried.Licence}"), text));
        }

        // Stored last, so a package that fails to load leaves no half-filled entry.
        return components[id] = component;
    }

    /// <summary>A licence's own text, for a package that names it without carrying it; with the copyright where it asks for one.</summary>
    private int StandardText(string licence, string copyright)
    {
        if (licence == "Apache-2.0") return Text("Apache License 2.0", File.ReadAllText("/usr/share/common-licenses/Apache-2.0"));
        var template = Path.Combine(LicenceTemplates, licence + ".txt");
        // Stops the run rather than let a component go out without its licence text.
        if (!File.Exists(template)) throw new InvalidDataException($"No text of the licence {licence} is at hand.");
        var text = File.ReadAllText(template);
        return licence == "MS-PL" ? Text("Microsoft Public License", text) : Text($"{licence}, for {copyright}", $"{copyright}\n\n{text}");
    }

    /// <summary>
    /// Gives the index of an equal text if there is one, which keeps its first title, and otherwise
    /// appends. Entries are never removed or moved, so an index stays valid.
    /// </summary>
    private int Text(string title, string text)
    {
        var known = texts.FindIndex(entry => entry.Text == text);
        if (known >= 0) return known;
        texts.Add((title, text));
        return texts.Count - 1;
    }

    /// <summary>
    /// Gives the paths that assets have once published, not those inside the package:
    /// runtimes/linux-x64/native/libfoo.so becomes libfoo.so, and a resource with the locale de
    /// becomes de/Foo.resources.dll. Kinds that a library lacks are skipped.
    /// </summary>
    private static IEnumerable<string> AssetsOf(JsonElement library, params string[] kinds)
    {
        foreach (var kind in kinds)
        {
            if (!library.TryGetProperty(kind, out var assets)) continue;
            foreach (var asset in assets.EnumerateObject())
            {
                var name = Path.GetFileName(asset.Name);
                yield return kind == "resources" && asset.Value.TryGetProperty("locale", out var locale)
                    ? Path.Combine(locale.GetString()!, name)
                    : name;
            }
        }
    }

    private static string DebianVersion(string package)
    {
        // Blank lines part the entries. The line break after the name keeps libfoo from matching
        // libfoo2, and a package that is not installed on this machine makes First throw.
        var stanza = File.ReadAllText("/var/lib/dpkg/status").Split("\n\n").First(entry => entry.StartsWith($"Package: {package}\n", StringComparison.Ordinal));
        return stanza.Split('\n').First(line => line.StartsWith("Version: ", StringComparison.Ordinal))["Version: ".Length..];
    }

    /// <summary>
    /// Ordinal order gives the same listing under any culture.
    /// </summary>
    private IEnumerable<string> AllFiles() =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Select(Relative).Order(StringComparer.Ordinal);

    /// <summary>
    /// Forward slashes on each system, so that claimed names and names found on disk compare equal.
    /// </summary>
    private string Relative(string path) => Path.GetRelativePath(folder, path).Replace('\\', '/');

    /// <summary>
    /// Throws for a file that is not in the folder, so a mistyped name cannot enter the notices.
    /// Claiming one twice in the same set changes nothing.
    /// </summary>
    private void Claim(SortedSet<string> files, string file)
    {
        if (!File.Exists(Path.Combine(folder, file))) throw new FileNotFoundException($"{file} is not in {folder}.");
        files.Add(file);
    }

    private sealed record Component(string Name, string Version, string Url, string Copyright, string Licence)
    {
        /// <summary>
        /// Indices into the shared list of texts, possibly repeated.
        /// </summary>
        public List<int> Texts { get; } = [];
        /// <summary>
        /// The index is null where what is carried has no licence text.
        /// </summary>
        public List<(string What, int? Text)> Carries { get; } = [];
        /// <summary>
        /// Files that contain this component without being its own. One entry here is enough for
        /// Write to list the component.
        /// </summary>
        public SortedSet<string> CompiledInto { get; } = new(StringComparer.Ordinal);
        public SortedSet<string> Files { get; } = new(StringComparer.Ordinal);
    }
}
