/*
 * Starts the game and turns each way of ending into an exit code: 0 after play, 1 for a failure,
 * or what the command line answers itself. The ICU check and the video driver hint come before the
 * arguments are parsed. The callback then opens the log and runs Play, which builds settings,
 * window, sound and scene, and stays in the frame loop until the game closes. Exceptions leaving
 * Play are logged and shown here, after its using declarations have been disposed.
 */
using Brovanta.Desktop;
using Brovanta.Engine.Logging;
using Brovanta.Engine.Storage;
using Brovanta.Platform;
using Microsoft.Extensions.Configuration;

// First of all: without the library, the runtime stops the program at the first date or number that it formats.
if (!SystemIcu.IsPresent())
{
    SystemIcu.SayMissing();
    return 1;
}

GameWindow.LeaveOutUnreachableWayland();
return CommandLine.Run(args, options =>
{
    var file = LogFile.Open(options.DataDirectory, out var problem);
    var log = new GameLog(options.Verbose ? LogLevel.Debug : LogLevel.Information, file);
    if (problem is not null) log.LogWarning("{Problem}", problem);
    // Covers exceptions on other threads, which the try below cannot catch.
    AppDomain.CurrentDomain.UnhandledException += (_, stopped) =>
        log.LogCritical(stopped.ExceptionObject as Exception, "The game stopped on an error.");

    try
    {
        Play(options, log);
        return 0;
    }
    catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or StartupException)
    {
        // An expected failure logs its message alone; the catch below passes the whole exception,
        // stack trace included.
        log.LogError("{Reason}", exception.Message);
        StartError.Show(StartError.CannotStart, exception.Message);
        return 1;
    }
    catch (Exception exception)
    {
        log.LogCritical(exception, "The game stopped on an error.");
        StartError.Show("Brovanta stopped", $"The game stopped on an error: {exception.Message}" +
            (file is null ? "" : $"\n\nIts log, {file.Path}, says more."));
        return 1;
    }
});

static void Play(Options options, ILogger log)
{
    SystemLibraries.Check();
    var configuration = ReadConfiguration();
    using var settings = SettingsStore.Open(options.DataDirectory, log);
    // Disposal runs in reverse order, so the sound stream is destroyed before the window's Dispose
    // calls SDL_Quit.
    using var window = new GameWindow();
    using var speakers = Speakers.Open(log);
    using var scene = GameSession.Start(
        new SceneHost
        {
            DataDirectory = options.DataDirectory,
            Settings = settings,
            Configuration = configuration,
            Log = log,
            Audio = speakers.Device,
            SystemLanguage = GameWindow.SystemLanguage(),
        },
        options.Launch);
    // Declared last and so disposed first: the window's own procedure is put back while the window
    // still exists.
    using var farewell = new Farewell(() =>
    {
        scene.Quit();
        settings.Flush();
    }, window.WindowsHandle);

    new FrameLoop(scene, window, speakers).Run();
    // Said before anything is disposed, as the words use the scene and the settings. Does nothing
    // if a session's end has said them already.
    farewell.Say();
}

static IConfiguration ReadConfiguration()
{
    try
    {
        // The later source wins, so an environment variable overrides the file: BROVANTA_A__B sets
        // A:B.
        return new ConfigurationBuilder().AddJsonFile("appsettings.json", optional: true).AddEnvironmentVariables("BROVANTA_").Build();
    }
    catch (InvalidDataException exception)
    {
        throw new StartupException($"appsettings.json is malformed: {exception.GetBaseException().Message}");
    }
}
