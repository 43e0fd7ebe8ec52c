using Brovanta.Desktop;
using Brovanta.Engine.Storage;
using Brovanta.Platform;
using Microsoft.Extensions.Configuration;

return CommandLine.Run(args, options =>
{
    try
    {
        Play(options);
        return 0;
    }
    catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or StartupException)
    {
        Console.Error.WriteLine(exception.Message);
        return 1;
    }
});

static void Play(Options options)
{
    var log = new ConsoleLog(options.Verbose ? LogLevel.Debug : LogLevel.Information);
    var configuration = ReadConfiguration();
    using var settings = SettingsStore.Open(options.DataDirectory, log);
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
    using var farewell = new Farewell(() =>
    {
        scene.Quit();
        settings.Flush();
    }, window.WindowsHandle);

    new FrameLoop(scene, window, speakers).Run();
    farewell.Say();
}

static IConfiguration ReadConfiguration()
{
    try
    {
        return new ConfigurationBuilder().AddJsonFile("appsettings.json", optional: true).AddEnvironmentVariables("BROVANTA_").Build();
    }
    catch (InvalidDataException exception)
    {
        throw new StartupException($"appsettings.json is malformed: {exception.GetBaseException().Message}");
    }
}
