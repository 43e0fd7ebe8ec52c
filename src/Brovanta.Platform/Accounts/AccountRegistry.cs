using System.Security.Cryptography;
using System.Text;
using Brovanta.Engine.Storage;
using Brovanta.Game.Online.Cloud;
using Microsoft.Data.Sqlite;

namespace Brovanta.Platform.Accounts;

/// <summary>What the games service, the authentication service and the cloud store keep on their servers.</summary>
public sealed class AccountRegistry(DataFolder folder, BackgroundWork background) : IDisposable
{
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS games_users(slot INTEGER PRIMARY KEY, id TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS codes(hash TEXT PRIMARY KEY, games_user TEXT NOT NULL, expires INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS players(id TEXT PRIMARY KEY, session_hash TEXT UNIQUE, games_user TEXT UNIQUE);
        CREATE TABLE IF NOT EXISTS items(player TEXT, key TEXT, sealed TEXT NOT NULL, write_lock TEXT NOT NULL, PRIMARY KEY(player, key));
        """;

    internal ServiceDatabase Database { get; } = new(folder, "accounts.db", Schema);

    /// <summary>False while the device has no connection: every request then fails as it would without a network.</summary>
    public bool IsReachable { get; set; } = true;

    public void Dispose() => Database.Dispose();

    internal static string NewToken() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    /// <summary>Tokens are long and random, so a plain hash keeps them out of the file.</summary>
    internal static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    /// <summary>Runs a request off the frame loop. Trouble with the files is to the game what a dead network would be.</summary>
    internal Task<T> Request<T>(Func<T> work, Func<string, Exception>? failure = null) => background.Run(() =>
    {
        if (!IsReachable)
        {
            const string reason = "The accounts cannot be reached: the device has no connection.";
            throw failure?.Invoke(reason) ?? new RequestFailedException(reason);
        }

        try
        {
            return work();
        }
        catch (Exception exception)
            when (exception is SqliteException or IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            var reason = $"The accounts in {folder.Path} cannot be used: {exception.Message}";
            throw failure?.Invoke(reason) ?? new RequestFailedException(reason);
        }
    });
}
