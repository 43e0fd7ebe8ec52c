/*
 * Turns the program's arguments into Options and hands them to the play callback, whose result
 * becomes the exit code. Run declares the options, attaches validators that refuse bad values
 * during parsing, and starts play only when parsing leaves no error. Help and version requests
 * parse cleanly too, but Invoke answers them without reaching play.
 */
using System.CommandLine;
using Brovanta.Game;

namespace Brovanta.Desktop;

internal sealed record Options(string DataDirectory, bool Verbose, LaunchOptions Launch);

internal static class CommandLine
{
    private const int WrongUsage = 2;

    private static readonly string SceneList = string.Join(", ", LaunchOptions.SceneNames);

    /// <summary>Answers --help, --version and wrong options itself; otherwise plays.</summary>
    public static int Run(string[] args, Func<Options, int> play)
    {
        // DoNotVerify returns the folder's path even where it does not exist yet; the default
        // would be an empty string, and the data would land under the working directory.
        var dataDirectory = new Option<string>("--data-dir")
        {
            Description = "Where progress is kept.",
            HelpName = "DIR",
            DefaultValueFactory = _ => Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
                "Brovanta"),
        };
        var dev = new Option<bool>("--dev") { Description = "Switch on the developer's keys, panel and hand cursor." };
        var scene = new Option<string>("--scene") { Description = $"Start a development scene: {SceneList}.", HelpName = "NAME" };
        var verbose = new Option<bool>("--verbose") { Description = "Show the debug lines of the log." };
        dataDirectory.Validators.Add(result =>
        {
            // Matches only a single given value, so an absent option keeps its default. A blank
            // value or one such as "--x" is refused.
            if (result.Tokens is [{ Value: var path }]
                && (string.IsNullOrWhiteSpace(path) || path.StartsWith("--", StringComparison.Ordinal)))
                result.AddError("Option '--data-dir' needs a folder.");
        });
        scene.Validators.Add(result =>
        {
            if (result.Tokens is [{ Value: var name }] && !LaunchOptions.SceneNames.Contains(name))
                result.AddError($"Unknown scene '{name}'. The scenes are: {SceneList}.");
        });

        var command = new RootCommand("Brovanta: stack, merge and clear coloured tiles.") { dataDirectory, dev, scene, verbose };
        command.SetAction(parsed => play(new Options(
            Path.GetFullPath(parsed.GetRequiredValue(dataDirectory)),
            parsed.GetValue(verbose),
            new LaunchOptions(parsed.GetValue(dev), parsed.GetValue(scene)))));

        var result = command.Parse(args);
        // Errors are handled below instead of by Invoke, so a wrong command line gives one line,
        // for its first error, and exit code 2.
        if (result.Errors.Count == 0) return result.Invoke();

        Console.Error.WriteLine($"{result.Errors[0].Message} Try --help.");
        return WrongUsage;
    }
}
