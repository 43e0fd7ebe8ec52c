using System.Security.Cryptography;
using Brovanta.Engine.Storage;
using Brovanta.Game.Online.Protocol;
using Microsoft.Data.Sqlite;

namespace Brovanta.Platform.Leaderboard;

/// <summary>The leaderboard's accounts, levels, weekly seasons and reward claims. Of two equals, whoever came first is ahead.</summary>
public sealed class LeaderboardStore(DataFolder folder, TimeProvider clock) : IDisposable
{
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts(id TEXT PRIMARY KEY, salt TEXT NOT NULL, hash TEXT NOT NULL, name TEXT NOT NULL,
            country TEXT NOT NULL DEFAULT '', avatar INTEGER NOT NULL DEFAULT 0, level INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS entries(season INTEGER, account TEXT, score INTEGER NOT NULL DEFAULT 0,
            claimed INTEGER NOT NULL DEFAULT 0, PRIMARY KEY(season, account));
        CREATE TABLE IF NOT EXISTS calendar(slot INTEGER PRIMARY KEY, first_week INTEGER NOT NULL);
        """;

    private const string Letters = "ABCDEFGHJKLMNPQRSTUVWXYZabcdefghijkmnopqrstuvwxyz23456789";
    private const int HashRounds = 10_000;
    private const long WeekTicks = 7 * TimeSpan.TicksPerDay;

    private readonly ServiceDatabase database = new(folder, "leaderboard.db", Schema);

    public LeaderboardStore(string directory, TimeProvider clock) : this(new DataFolder(directory), clock)
    {
    }

    /// <summary>The running season: 1 in the week in which the server first ran. Weeks begin on Monday, in UTC.</summary>
    public int Season
    {
        get
        {
            var week = clock.GetUtcNow().UtcTicks / WeekTicks;
            database.Execute("INSERT OR IGNORE INTO calendar VALUES(1, $1)", week);
            return (int)Math.Max(0, week - database.Query("SELECT first_week FROM calendar", row => row.GetInt64(0))[0]) + 1;
        }
    }

    public TimeSpan SeasonTimeLeft => TimeSpan.FromTicks(WeekTicks - clock.GetUtcNow().UtcTicks % WeekTicks);

    public (string Id, string Password) Register(string name)
    {
        var id = RandomNumberGenerator.GetString(Letters, CCommon.MAX_USERNAME_LENGTH);
        var password = RandomNumberGenerator.GetString(Letters, CCommon.MAX_ISSUED_PASSWORD_LENGTH);
        var salt = RandomNumberGenerator.GetHexString(32);
        database.Execute("""
            INSERT INTO accounts(id, salt, hash, name)
            SELECT $1, $2, $3, iif($4 = '', printf('Player%04d', count(*) + 1), $4) FROM accounts
            """, id, salt, Convert.ToHexString(Hash(password, salt)), name);
        return (id, password);
    }

    public bool Verify(string id, string password) =>
        database.Query("SELECT salt, hash FROM accounts WHERE id = $1", row => (Salt: row.GetString(0), Hash: row.GetString(1)), id)
            .Any(stored => CryptographicOperations.FixedTimeEquals(Hash(password, stored.Salt), Convert.FromHexString(stored.Hash)));

    public UserRankData Profile(string id) =>
        database.Query("SELECT id, name, country, avatar, level, 0, 0 FROM accounts WHERE id = $1", ReadRow, id)[0];

    public void Rename(string id, string name) => database.Execute("UPDATE accounts SET name = $2 WHERE id = $1", id, name);

    public void SetAvatar(string id, int avatar) => database.Execute("UPDATE accounts SET avatar = $2 WHERE id = $1", id, avatar);

    public void SetCountry(string id, string country) => database.Execute("UPDATE accounts SET country = $2 WHERE id = $1", id, country);

    public void SetLevel(string id, int level) => database.Execute("UPDATE accounts SET level = $2 WHERE id = $1", id, level);

    /// <summary>Adds to the score in the running season, enrolling the player if need be.</summary>
    public void AddPoints(string id, int points) => database.Execute(
        "INSERT INTO entries(season, account, score) VALUES($1, $2, $3) ON CONFLICT DO UPDATE SET score = min(score + $3, $4)",
        Season, id, points, int.MaxValue);

    /// <summary>The first rows of a season's league, followed by the player's own if it is not among them.</summary>
    public List<UserRankData> League(int season, int rows, string id = "") => database.Query("""
        SELECT * FROM (SELECT id, name, country, avatar, level, score, row_number() OVER (ORDER BY score DESC, entries.rowid) - 1 AS place
                       FROM entries JOIN accounts ON id = account WHERE season = $1)
        WHERE place < $2 OR id = $3 ORDER BY place
        """, ReadRow, season, rows, id);

    /// <summary>The first rows by level, in a country or in the world, followed by the player's own if it is not among them.</summary>
    public List<UserRankData> Levels(string country, int rows, string id) => database.Query("""
        SELECT * FROM (SELECT id, name, country, avatar, level, 0, row_number() OVER (ORDER BY level DESC, rowid) - 1 AS place
                       FROM accounts WHERE $1 IN ($2, country))
        WHERE place < $3 OR id = $4 ORDER BY place
        """, ReadRow, country, CCommon.ALL_COUNTRIES, rows, id);

    /// <summary>The latest seasons that are over: those of one player, or of anyone.</summary>
    public List<int> PastSeasons(int count, string id = "") => database.Query(
        "SELECT DISTINCT season FROM entries WHERE season < $1 AND $2 IN ('', account) ORDER BY season DESC LIMIT $3",
        row => row.GetInt32(0), Season, id, count);

    /// <summary>True only the first time, and only for a season that is over.</summary>
    public bool Claim(string id, int season) =>
        season < Season
            && database.Execute("UPDATE entries SET claimed = 1 WHERE season = $1 AND account = $2 AND claimed = 0", season, id) == 1;

    public void Dispose() => database.Dispose();

    private static byte[] Hash(string password, string salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, Convert.FromHexString(salt), HashRounds, HashAlgorithmName.SHA256, 32);

    private static UserRankData ReadRow(SqliteDataReader row) => new()
    {
        UserId = row.GetString(0),
        RealName = row.GetString(1),
        Country = row.GetString(2),
        AvatarId = row.GetInt32(3),
        GameLevel = row.GetInt32(4),
        Score = row.GetInt32(5),
        Rank = row.GetInt32(6),
    };
}
