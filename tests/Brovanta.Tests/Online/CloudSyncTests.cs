/*
 * Runs a game against a scripted cloud store to pin down when progress is uploaded, when a stored
 * record replaces it and how the record's fields are read. The constructor stores 70 coins at
 * version 5, launches the game and registers the scripted store with its scene. A test then
 * settles the pending download with a record, with null for an empty cloud or with an exception,
 * lets game time pass, and reads the wallet, the stored values or the uploads. Uploads can also be
 * held in the store and let through singly. The record's JSON writer is compared without any
 * download.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Online.Cloud;

namespace Brovanta.Tests.Online;

/// <summary>The start-up download against uploads, on a device with 70 coins at version 5.</summary>
public sealed class CloudSyncTests : IDisposable
{
    private readonly PlaytestDriver game = new();
    private readonly ScriptedCloud cloud = new();

    public CloudSyncTests()
    {
        // These values go in before the launch, so that the game starts from them. One added coin
        // then makes version 6, which is why the records below carry versions around 6.
        game.Set("CurrencyCoin", 70);
        game.Set(DataManager.VersionDataCorvaneCloudSave, "5");
        game.LaunchAt(3).Scene.Register<ICloudStore>(cloud);
    }

    private static CurrencyManager Wallet => CurrencyManager.Instance;

    /// <summary>
    /// Unlike GameTest, this does not look at the game's errors, so a test that cares about them
    /// has to assert on them itself.
    /// </summary>
    public void Dispose() => game.Dispose();

    /// <summary>
    /// The coin added before the answer makes the device 71 coins at version 6. A record at 6 is no
    /// newer, so the device keeps its coins and uploads them as 7, one past the tie. A record at 7
    /// wins: 500 coins and no upload. With a wrongly typed field, missing progress or broken JSON
    /// the record is passed over, and version 6 goes up as for an empty cloud.
    /// </summary>
    [Theory]
    [InlineData(null, 71, 6L)]
    [InlineData("""{"VersionData":6,"CurrentLevel":8,"Coin":500}""", 71, 7L)]
    [InlineData("""{"VersionData":7,"CurrentLevel":8,"Coin":500}""", 500, null)]
    [InlineData("""{"VersionData":7,"CurrentLevel":8,"Coin":500,"Heart":"many"}""", 71, 6L)]
    [InlineData("""{"VersionData":7}""", 71, 6L)]
    [InlineData("[1,", 71, 6L)]
    public void Nothing_goes_up_before_the_download_and_only_a_newer_sound_record_is_restored(string? stored, int coins, long? uploaded)
    {
        game.Do(() => Wallet.AddCoin(1));
        // The stored player id shows that the sign-in has got somewhere. Without this wait and the
        // frames after it, an empty upload list would prove nothing.
        game.WaitUntil(() => game.Get(DataManager.PlayerCorvaneId) is not null);
        game.Frames(5);
        Assert.Empty(cloud.Uploads);

        cloud.Download.SetResult(stored);
        game.Wait(10);
        // SingleOrDefault also throws on a second upload, so this checks that the coin went up at
        // most once.
        Assert.Equal((coins, uploaded), (Wallet.Coin, cloud.Uploads.SingleOrDefault()?.VersionData));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// After a failure the device cannot know whether the cloud holds something newer, so even a
    /// coin added later must not go up and overwrite it.
    /// </summary>
    [Fact]
    public void A_failed_download_is_not_taken_for_an_empty_cloud()
    {
        cloud.Download.SetException(new CloudStoreException(CloudStoreError.RateLimit, "Later."));
        game.Wait(10);
        game.Do(() => Wallet.AddCoin(1));
        game.Wait(10);

        Assert.Empty(cloud.Uploads);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Uploads_arrive_one_at_a_time_in_order_with_the_state_of_their_moment()
    {
        cloud.Download.SetResult(null);
        game.WaitUntil(() => SignInManager.GetInstance().Sync.IsSettled);
        // Held from before the first coin, so that all three writes are due while the first is
        // still on its way. Each must carry its own moment, 80, 90 and 100 coins, not the latest
        // state three times.
        cloud.Hold();
        for (var i = 0; i < 3; i++) game.Do(() => Wallet.AddCoin(10));
        for (var landed = 0; landed < 3; landed++)
        {
            game.WaitUntil(() => cloud.Waiting > 0);
            game.Frames(10);
            Assert.Equal((1, landed), (cloud.Waiting, cloud.Uploads.Count));
            cloud.LetOneThrough();

            // The write let through still counts as waiting until the store's thread has taken it in.
            game.WaitUntil(() => cloud.Uploads.Count == landed + 1);
        }

        game.WaitUntil(() => cloud.Uploads.Count == 3);
        Assert.Equal([(6, 80), (7, 90), (8, 100)], cloud.Uploads.Select(record => ((int)record.VersionData, record.Coin)));
    }

    /// <summary>
    /// At a streak of 12 the first three of the four chests count as claimed when the record's last
    /// reward id is -1 or 99. An id of 1 marks the first chest alone.
    /// </summary>
    [Theory]
    [InlineData(-1, "1110")]
    [InlineData(1, "1000")]
    [InlineData(99, "1110")]
    public void Streak_chests_stay_claimed_on_a_new_device(int lastRewardId, string claimed)
    {
        cloud.Download.SetResult($$"""{"VersionData":9,"CurrentLevel":12,"Coin":0,"CountStreak":12,"LastRewardId":{{lastRewardId}}}""");
        game.Wait(5);

        Assert.Equal(claimed, string.Concat(Enumerable.Range(0, 4).Select(id => game.Get($"RewardStreak{id}"))));
    }

    /// <summary>In Tokyo, where it is 21:00: a time with its offset is that instant, one of an earlier version is Tokyo's.</summary>
    [Theory]
    [InlineData("\"TimeHeart\":\"2030-01-01T23:00:00\"", 2)]
    [InlineData("\"TimeHeart\":\"2030-01-01T23:00:00\",\"TimeHeartUtc\":\"2030-01-01T23:00:00+00:00\"", 11)]
    [InlineData("\"TimeHeart\":\"2030-01-01T23:00:00\",\"TimeHeartUtc\":\"2030-01-01T23:00:00-05:00\"", 16)]
    public void A_record_s_times_are_read_by_their_offsets_or_else_in_the_device_s_zone(string times, int hoursLeft)
    {
        // 21:00 in Tokyo is 12:00 UTC. Read as Tokyo time, 23:00 is 14:00 UTC, 2 hours away; at
        // offset zero it is 11 hours away, and at -05:00 it is 04:00 UTC the next day, 16 hours
        // away.
        game.Zone("Asia/Tokyo");
        cloud.Download.SetResult($$"""{"VersionData":9,"CurrentLevel":3,"Coin":0,{{times}}}""");
        game.Wait(5);
        Assert.Equal(hoursLeft, (Wallet.TimeInfiHeart - game.Clock.GetUtcNow().UtcDateTime).TotalHours, 0.1);
    }

    [Theory]
    [InlineData(int.MinValue, "0001-01-01T00:00:00")]
    [InlineData(int.MaxValue, "9999-12-31T23:59:59")]
    public void A_record_of_extreme_values_leaves_a_game_that_starts_and_plays(int number, string date)
    {
        // The type code of a nullable type is Object, so int? and DateTimeOffset? need arms of
        // their own; otherwise they would fall through to the list at the end.
        string ValueOf(Type type) => Type.GetTypeCode(type) switch
        {
            _ when type == typeof(int?) => $"{number}",
            TypeCode.Int32 => $"{number}",
            TypeCode.Int64 => $"{long.MaxValue}",
            TypeCode.DateTime => $"\"{date}\"",
            _ when type == typeof(DateTimeOffset?) => $"\"{date}+00:00\"",
            TypeCode.Boolean => "true",
            TypeCode.String => "null",
            _ => $"[{number},1,1]",
        };

        var members = typeof(PlayerCloudData).GetProperties().Select(member => $"\"{member.Name}\":{ValueOf(member.PropertyType)}");
        cloud.Download.SetResult($"{{{string.Join(',', members)}}}");
        game.Wait(10);
        // The highest version there is proves that the record was taken over; had it been
        // rejected, the checks that follow would pass without testing anything.
        Assert.Equal(long.MaxValue, DataManager.GetVersionDataCorvaneCloud());
        Assert.InRange(Wallet.Heart, 0, CurrencyManager.MaxHearts);

        // A second start has to read the extreme values back from the device's own storage.
        game.Relaunch();
        game.Wait(3);
        game.Tap("HomeController.OnButtonPlay");
        game.Wait(3);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_record_and_its_print_are_written_as_the_reflecting_serializer_writes_them()
    {
        // Every member set, so that a member that the generated writer left out or wrote otherwise shows.
        var record = new PlayerCloudData();
        var members = typeof(PlayerCloudData).GetProperties();
        for (var i = 0; i < members.Length; i++)
        {
            var type = members[i].PropertyType;
            // Values depend on the member's position, so that two members swapped by a writer
            // show. The text holds characters that JSON escapes, and the shifted long outgrows an
            // int.
            members[i].SetValue(record, Type.GetTypeCode(type) switch
            {
                _ when type == typeof(int?) => i + 1,
                TypeCode.Int32 => i + 1,
                TypeCode.Int64 => (long)i << 40,
                TypeCode.DateTime => new DateTime(2026, 12, 1, 13, 14, 15, 678, DateTimeKind.Utc).AddDays(i),
                TypeCode.Boolean => i % 2 == 0,
                TypeCode.String => $"{members[i].Name} \"é\" <{i}>",
                _ when type == typeof(DateTimeOffset?) => null,
                _ => new List<int> { i, 7 },
            });
        }

        var reflecting = new JsonSerializerOptions { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
        Assert.Equal(JsonSerializer.Serialize(record, reflecting), JsonSerializer.Serialize(record, CloudJson.Default.PlayerCloudData));
        // A print that this device stored before must still match its own progress.
        Assert.Equal("57E519240B5FCC36BF473A09", CloudRecordSeen.Print(record));
    }
}
