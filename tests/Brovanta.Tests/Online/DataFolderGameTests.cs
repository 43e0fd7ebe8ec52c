/*
 * Runs whole sessions of the game, tampers with the files it left behind, runs it again, and
 * compares disk, log and player state. PlayOnline is the shared session: it logs in, links the
 * account and opens a page, so the game writes the files that the tests then replace, pad or
 * withhold. Files are swapped only after Quit, while the game is closed. Where the log is cleared
 * before the next session, the log checks speak of that session alone. LinkOutside, Snapshot and
 * Files do the tampering and comparing, and FullDisk takes away room until it is disposed.
 */
using Brovanta.Engine.Storage;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Cloud;
using Brovanta.Game.Services.Web;
using Brovanta.Tests.Engine;

namespace Brovanta.Tests.Online;

/// <summary>What the game does with the files of its data folder when they are not what it left there.</summary>
public sealed class DataFolderGameTests : IDisposable
{
    /// <summary>
    /// Mode 644, given to the link targets so that a change of mode made through a link shows in
    /// their snapshots as well as a change of content.
    /// </summary>
    private const UnixFileMode Readable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    private readonly PlaytestDriver game = new();
    /// <summary>
    /// Holds what the links lead to. A hard link cannot cross file systems, so this folder and the
    /// data folder must lie on the same one.
    /// </summary>
    private readonly string outside = Directory.CreateTempSubdirectory("brovanta-outside-").FullName;

    public void Dispose()
    {
        game.Dispose();
        Directory.Delete(outside, recursive: true);
    }

    private string Device(string name) => Path.Combine(game.DataDirectory, name);

    private string Services(string name) => Path.Combine(game.ServicesDirectory, name);

    [Fact]
    public void Nothing_that_the_game_writes_reaches_past_its_folder_through_a_link()
    {
        PlayOnline();
        game.Quit();
        // The first session has made real files by now, so most links lead to content that the
        // game would recognise as its own. Both the device's folder and the services' folder are
        // covered, and one entry, the cache, is a folder.
        var linked = new[]
        {
            Device("secrets.key"), Device("session.token"), Device("notifications.json"), Device("events.jsonl"), Device("settings.db"),
            Device("settings.lock"), Device("cache"), Services("secrets.key"), Services("accounts.db"), Services("leaderboard.db"),
        };
        // ToList matters: LinkOutside moves files, and targets is enumerated twice below. A lazy
        // query would run the moves again on the second pass.
        var targets = linked.Select(LinkOutside).ToList();
        // Everything opens up the cache folder, so its files are compared one by one, and a file
        // added there later is an extra key that breaks the equality.
        var before = targets.SelectMany(Everything).ToDictionary(file => file, Snapshot);

        game.Log.Clear();
        PlayOnline();
        game.Quit();

        Assert.Equal(before, targets.SelectMany(Everything).ToDictionary(file => file, Snapshot));
        foreach (var path in linked)
        {
            // LinkTarget is null for an ordinary entry and also where nothing is, so this asks
            // only that no link is left. The log line then shows that the link was noticed.
            Assert.Null(new FileInfo(path).LinkTarget);
            Assert.Contains(game.Log.Lines, line => line.Contains($"{path} was a link to"));
        }

        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task A_hard_link_or_a_FIFO_where_a_file_belongs_is_set_aside_unopened_and_the_game_plays_on()
    {
        if (OperatingSystem.IsWindows()) return;

        PlayOnline();
        game.Quit();
        var linked = new[] { Device("secrets.key"), Device("settings.db"), Device("events.jsonl"), Device("session.token"), Services("accounts.db") };
        // Each file is moved out and linked back under its old name, so both names share one
        // content: a write in place through the game's path would change the target too. The bare
        // file name is enough here because the five names differ.
        var targets = linked.Select(path =>
        {
            var target = Path.Combine(outside, Path.GetFileName(path));
            File.Move(path, target);
            Strangers.HardLink(path, target);
            return target;
        }).ToList();
        var before = targets.ToDictionary(file => file, Snapshot);
        // Two of these are the write-ahead logs that SQLite opens beside its databases. A clean
        // quit may have removed them already, which File.Delete accepts without an error.
        var fifos = new[] { Device("notifications.json"), Device("settings.db-wal"), Services("leaderboard.db-wal") };
        foreach (var fifo in fifos)
        {
            File.Delete(fifo);
            Strangers.Fifo(fifo);
        }

        game.Log.Clear();
        // Opening a FIFO can block until somebody opens its other end, so a game that opened one
        // might hang. The time limit is there so that the test ends anyway.
        await Strangers.Within(TimeSpan.FromMinutes(2), () =>
        {
            PlayOnline();
            game.Quit();
        });

        Assert.Equal(before, targets.ToDictionary(file => file, Snapshot));
        foreach (var path in linked)
        {
            // Here an ordinary file must stand in the place again, while the old link is kept
            // beside it under the suffix .link-1.
            Assert.Equal(EntryKind.File, Entries.Of(path));
            Assert.Contains(game.Log.Lines, line => line.Contains($"{path} was a hard link") && line.Contains($"{path}.link-1"));
        }

        foreach (var fifo in fifos)
        {
            // Weaker than the check for the hard links, since a write-ahead log may rightly be
            // absent after the game has quit. Only a FIFO still in place fails.
            Assert.NotEqual(EntryKind.Special, Entries.Of(fifo));
            Assert.Contains(game.Log.Lines, line => line.Contains($"{fifo} was no ordinary file") && line.Contains($"{fifo}.not-a-file-1"));
        }

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_file_or_a_setting_larger_than_play_makes_it_is_refused_as_a_damaged_one()
    {
        game.LaunchAt(30);
        game.AwaitServer(() => game.Scene.Get<IAuthenticationService>().IsSignedIn);
        game.Background();
        var player = game.Scene.Get<IAuthenticationService>().PlayerId;
        game.Quit();

        // Each is still what it was, only padded out, so that only its size tells it apart.
        var padding = new string(' ', 8 << 20);
        // The padding is 8 << 20 = 8,388,608 spaces, each one byte in UTF-8, so both files pass
        // the limits of 4096 and 65536 that the log lines name below.
        File.AppendAllText(Device("session.token"), padding);
        File.AppendAllText(Device("notifications.json"), padding);
        game.Set("Padded", padding);
        game.Quit();

        game.Log.Clear();
        game.Launch();
        game.AwaitServer(() => game.Scene.Get<IAuthenticationService>().IsSignedIn);

        // A token that was still accepted would sign in the same player again, so a different id
        // shows that the padded one was refused and a new sign-in took place.
        Assert.NotEqual(player, game.Scene.Get<IAuthenticationService>().PlayerId);
        Assert.Null(game.Settings.GetRaw("Padded"));
        Assert.Contains(game.Log.Lines, line => line.Contains("session.token holds") && line.Contains("more than the 4096"));
        Assert.Contains(game.Log.Lines, line => line.Contains("notifications.json holds") && line.Contains("more than the 65536"));
        Assert.Contains(game.Log.Lines, line => line.Contains("1 settings were longer than any that the game stores"));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The key is made unreadable in two ways, by a folder in its place and by a mode without
    /// rights. In both the game must neither replace the key nor drop what was encrypted with it,
    /// because the key may come back.
    /// </summary>
    [Theory]
    [InlineData("a folder")]
    [InlineData("unreadable")]
    public void A_key_that_cannot_be_read_is_left_as_it_is_and_its_secrets_come_back_with_it(string kind)
    {
        // Root reads every file: the continuous integration runs this case again as another user.
        if (kind == "unreadable" && (OperatingSystem.IsWindows() || Environment.UserName == "root")) return;

        PlayOnline();
        var (userId, password) = (UserController.UserId, UserController.UserPassWord);
        game.Quit();
        var key = Device("secrets.key");
        // Kept because the folder case deletes the key and has to write the same bytes back. Any
        // other key could not decrypt the stored password.
        var original = File.ReadAllBytes(key);
        if (kind == "a folder")
        {
            File.Delete(key);
            Directory.CreateDirectory(key);
        }
        else
        {
            File.SetUnixFileMode(key, UnixFileMode.None);
        }

        game.Relaunch();
        game.Wait(30);
        // Without the key the game still knows the user id and that the account is linked, but it
        // is neither logged in nor signed in.
        Assert.Equal((userId, false, true, false), (UserController.UserId, UserController.Instance.IsLogined,
            SignInManager.isLinkGoolePlayGame, game.Scene.Get<IAuthenticationService>().IsSignedIn));
        Assert.Contains(game.Log.Lines, line => line.Contains("The key of the stored secrets cannot be read"));
        // The pattern also matches names that merely start with secrets.key, so a copy set aside
        // or a half-written new key would be a second entry and fail.
        Assert.Equal([key], Directory.GetFileSystemEntries(game.DataDirectory, "secrets.key*"));
        Assert.Empty(game.Errors);
        game.Quit();

        if (kind == "a folder")
        {
            Directory.Delete(key);
            File.WriteAllBytes(key, original);
        }

        File.SetUnixFileMode(key, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        game.Relaunch();
        game.AwaitLogin();
        // The password equals the one read before the key went away, so the old secrets were
        // decrypted and not replaced by a new account.
        Assert.Equal((userId, password, true), (UserController.UserId, UserController.UserPassWord, SignInManager.isLinkGoolePlayGame));
    }

    /// <summary>
    /// Room for 20 bytes is less than the 32 that the finished key holds at the end, so a key
    /// breaks off while it is written. A remainder taken for a key would spoil what is encrypted
    /// later.
    /// </summary>
    [Fact]
    public void A_key_that_a_full_disk_cuts_short_is_not_kept_and_is_made_once_there_is_room()
    {
        // The first launch makes the keys of the device and of the stand-ins, on a disk that fills up part-way through each.
        game.SpaceLeft = 20;
        game.LaunchAt(30).Wait(15);
        Assert.False(UserController.Instance.IsLoginRequest);
        game.Quit();
        // The && binds before the ||: a file offends if it is empty and no database, or if its
        // name contains .new-, whatever its kind.
        Assert.DoesNotContain(Files(), file => !IsDatabase(file) && new FileInfo(file).Length == 0 || file.Contains(".new-"));
        Assert.False(File.Exists(Device("secrets.key")) || File.Exists(Services("secrets.key")));

        game.SpaceLeft = null;
        PlayOnline();
        game.Do(() => SignInManager.GetInstance().SavePlayerCloudData(1));
        game.Wait(3);
        Assert.True(SignInManager.isLinkGoolePlayGame);
        // A secret stored under a key that was then lost would show up here, once the login and
        // the cloud save have read the stored data.
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("cannot be decrypted"));
        Assert.Equal(32, File.ReadAllBytes(Services("secrets.key")).Length);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_full_disk_leaves_each_file_as_it_was_and_loses_no_progress_once_there_is_room()
    {
        PlayOnline();
        var coins = CurrencyManager.Instance.Coin;
        // Databases are left out because they may change while the disk is full. The rest is
        // compared by content alone, without the mode.
        var before = Files().Where(file => !IsDatabase(file)).ToDictionary(file => file, file => Snapshot(file).Content);

        // The room comes back at the end of this block, while the game is still running, so that
        // the later waits and the quit can store what failed here.
        using (FullDisk())
        {
            game.Log.Clear();
            game.Do(() => CurrencyManager.Instance.AddCoin(50));
            game.Do(() => SignInManager.GetInstance().SavePlayerCloudData(1));
            game.Do(() => WebviewCreate.Instance.ShowPicture(1));
            // Only a failure will do here, where PlayOnline accepts a loaded page as well.
            game.AwaitServer(() => WebviewCreate.Instance.Status.Contains("err: "), 60);
            game.Do(WebviewCreate.Instance.OnClickClose);
            game.Background();
            game.Resume();
            game.Wait(3);
            Assert.Equal(before, Files().Where(file => !IsDatabase(file)).ToDictionary(file => file, file => Snapshot(file).Content));
            Assert.Contains(game.Log.Lines, line => line.Contains("No space left on device"));
        }

        // Room comes back while the game runs: what it could not store goes out with a later save.
        game.Wait(3);
        game.Quit();
        game.Log.Clear();
        PlayOnline();
        // The 50 coins were added when nothing could be stored, so finding them after a quit and a
        // new launch shows that the game kept them and saved them later.
        Assert.Equal(coins + 50, CurrencyManager.Instance.Coin);
        game.Do(() => SignInManager.GetInstance().SavePlayerCloudData(1));
        game.Wait(3);
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("cannot be decrypted") || line.Contains("No space left"));
        Assert.Empty(game.Errors);
    }

    /// <summary>Logs in, links the account, opens a picture's page and goes to the background and back.</summary>
    private void PlayOnline()
    {
        game.LaunchAt(30).Wait(3);
        game.AwaitLogin();
        // Skipped when the stored state already says that the account is linked, so a later
        // session starts from what the earlier one left.
        if (!SignInManager.isLinkGoolePlayGame)
        {
            game.Tap("GameController.OnButtonSetting");
            game.Wait(0.5);
            game.Tap("SettingController.LoginGooglePlay");
            game.Wait(6);
            game.TapIfThere("PSelectPlayerCloudItem.OnClick:New");
            game.Wait(1);
            game.TapIfThere("SettingController.OnButtonClose");
        }

        game.Do(() => WebviewCreate.Instance.ShowPicture(0));
        // Both outcomes end the wait, because some sessions need only the attempt and not a loaded
        // picture.
        game.AwaitServer(() => WebviewCreate.Instance.Status.Contains("ld: ") || WebviewCreate.Instance.Status.Contains("err: "), 60);
        game.Do(WebviewCreate.Instance.OnClickClose);
        game.Background();
        game.Resume();
        game.Wait(1);
    }

    /// <summary>
    /// Fills the small file system that the continuous integration makes for these tests, and otherwise holds the game's own files
    /// to no more room.
    /// </summary>
    private IDisposable FullDisk()
    {
        // An unset or empty variable selects the simulated limit, which the returned object lifts
        // again. Otherwise a real file system is filled.
        if (Environment.GetEnvironmentVariable("BROVANTA_SMALL_DISK") is not { Length: > 0 } disk)
        {
            game.SpaceLeft = 0;
            return new Undo(() => game.SpaceLeft = null);
        }

        var filler = Path.Combine(disk, "filler");
        // A buffer size of 1 turns off the stream's own buffering, so a full disk is reported by
        // Write, inside the try, and not when the stream is disposed.
        using (var file = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, 1))
        {
            try
            {
                // The loop has no condition of its own: it ends only with the IOException of a
                // full disk.
                for (var block = new byte[64 * 1024]; ; file.Flush()) file.Write(block);
            }
            catch (IOException)
            {
                // Full.
            }
        }

        return new Undo(() => File.Delete(filler));
    }

    /// <summary>
    /// Lets a using block undo a change at its end. Both actions passed to it can run twice without
    /// harm.
    /// </summary>
    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    /// <summary>Moves the file or folder out and leaves a link in its place.</summary>
    private string LinkOutside(string path)
    {
        // The parent folder's name goes in front because secrets.key lies in both folders, and the
        // second move would otherwise hit the first one's target.
        var target = Path.Combine(outside, $"{Path.GetFileName(Path.GetDirectoryName(path))}-{Path.GetFileName(path)}");
        // Where the game left nothing, a file with a known text is made, so that the link is not
        // dangling and a write through it would be seen.
        if (Directory.Exists(path)) Directory.Move(path, target);
        else if (File.Exists(path)) File.Move(path, target);
        else File.WriteAllText(target, "theirs");
        if (!OperatingSystem.IsWindows())
        {
            foreach (var file in Everything(target)) File.SetUnixFileMode(file, Readable);
        }

        // The path is free by now, so the link can take its name. The kind is chosen by the target
        // because Windows tells folder links from file links.
        if (Directory.Exists(target)) Directory.CreateSymbolicLink(path, target);
        else File.CreateSymbolicLink(path, target);
        return target;
    }

    private static IEnumerable<string> Everything(string path) =>
        Directory.Exists(path) ? Directory.GetFiles(path, "*", SearchOption.AllDirectories) : [path];

    /// <summary>
    /// The bytes become a hex string because tuples compare arrays by reference, and two equal
    /// readings would then count as different.
    /// </summary>
    private static (string Content, UnixFileMode Mode) Snapshot(string file) => (Convert.ToHexString(File.ReadAllBytes(file)),
        OperatingSystem.IsWindows() ? default : File.GetUnixFileMode(file));

    /// <summary>
    /// Lists both folders anew at each enumeration, so a later call also sees files that have come
    /// since.
    /// </summary>
    private IEnumerable<string> Files() => new[] { game.DataDirectory, game.ServicesDirectory }
        .SelectMany(folder => Directory.GetFiles(folder, "*", SearchOption.AllDirectories));

    /// <summary>The databases keep their own commits whole, and the lock is empty.</summary>
    private static bool IsDatabase(string file) => file.Contains(".db") || file.EndsWith(".lock", StringComparison.Ordinal);
}
