using Brovanta.Engine.Audio;
using Microsoft.Extensions.Configuration;

namespace Brovanta.Engine.Scenes;

/// <summary>What a window, or a test in its place, gives a scene to run on.</summary>
public sealed record SceneHost
{
    public required string DataDirectory { get; init; }

    /// <summary>The files of <see cref="DataDirectory"/>.</summary>
    public DataFolder Files { get => field ??= new DataFolder(DataDirectory, Log); init; }

    public required SettingsStore Settings { get; init; }

    public required IConfiguration Configuration { get; init; }

    public required ILogger Log { get; init; }

    public IAudioDevice Audio { get; init; } = new SilentAudioDevice();

    // The player's game runs on the real clock and deals afresh at each start; the tests and the playtest driver set their own.
#pragma warning disable RS0030
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public Random Random { get; init; } = new();
#pragma warning restore RS0030

    /// <summary>The user's language as a two-letter code.</summary>
    public string SystemLanguage { get; init; } = "en";

    /// <summary>Told of every exception that escapes game code and of every missing text, after it is logged.</summary>
    public Action<string>? OnFault { get; init; }
}
