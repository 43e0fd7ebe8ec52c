using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Protocol;
using Brovanta.Game.Online.Ranking;
using Brovanta.Platform.Leaderboard;

namespace Brovanta.Tests.Online;

/// <summary>
/// The random run's cuts of the leaderboard's road: a season that ends and a device killed once its claim is stored, and a
/// connection cut just after a request went out. Each keeps count of what the player was shown, to check that nothing of it
/// is lost or counted twice.
/// </summary>
internal sealed class OnlineCuts
{
    private const int Week = 7 * 86400;

    private readonly SharedAccount account;
    private int seasonsEnded, prizesShown;
    private long pointsWon;

    public OnlineCuts(SharedAccount account)
    {
        this.account = account;
        foreach (var device in account.Devices)
        {
            var (wasOpen, reported) = (false, 0);
            device.Starting += _ => reported = Reported(device);
            device.FrameEnded += () =>
            {
                var isOpen = RankSuccess.Instance.IsOpen;
                if (isOpen && !wasOpen) prizesShown++;
                wasOpen = isOpen;

                // A level stores the points that it has reported, from 0 for each level, in the frame that reports them.
                var now = Reported(device);
                if (now > reported) pointsWon += now - reported;
                reported = now;
            };
        }
    }

    private static int Reported(PlaytestDriver device) => device.Get("PointsReported") is int points ? points : 0;

    /// <summary>Ends the season on both devices, has one open the ranking and kills it a few frames after its claim is stored.</summary>
    public void KillOnceClaimed(PlaytestDriver device, int frames)
    {
        // Points cut off on their way as the season ends cannot be weighed in the next one, and are let go rather than risk
        // counting them twice: the season ends once both devices have had them answered.
        foreach (var each in account.Devices) SettlePoints(each);
        foreach (var each in account.Devices) each.Skip(Week);
        seasonsEnded++;

        // A week of silence has ended the connection, and the schedule may have spent its attempts. A choice in front holds
        // the login back, and the run answers it when it comes to the device again.
        if (!LogIn(device)) return;

        // A prize still owed may show first, and a choice may come in between: the ranking opens from the home screen.
        for (var tries = 0; !device.TapIfThere("BottomPanelController.OnButtonSelectItem:2"); tries++)
            if (tries == 5 || !SharedAccount.GoHome(device)) return;
        device.AwaitServer(() => device.Get("SeasonClaim") is not null || RankSuccess.Instance.IsOpen, 10);
        device.Frames(frames);
        device.Scene.Background.Settle(TimeSpan.FromSeconds(5));
        device.Kill();

        // Both come back, so that the week's end reaches every timer before another move weighs them.
        foreach (var each in account.Devices)
        {
            if (!each.IsRunning) each.Relaunch();
            each.Wait(3);
        }
    }

    private void SettlePoints(PlaytestDriver device)
    {
        if (!device.IsRunning) device.Relaunch();
        while (SharedAccount.IsChoosing(device)) account.Answer(device);
        if (!LogIn(device)) return;
        using (device.Scene.Background.Begin())
            for (var frames = 0; frames < 30 * 60 && UserController.Instance.ScoreUpdateWhenFail > 0; frames++) device.Frames(1);
    }

    /// <summary>False when no login came within half a minute, as while a choice waits.</summary>
    private static bool LogIn(PlaytestDriver device)
    {
        device.Do(UserController.Instance.ForceLogin);
        using (device.Scene.Background.Begin())
            for (var frames = 0; frames < 30 * 60 && !UserController.Instance.IsLogined && !SharedAccount.IsChoosing(device); frames++)
                device.Frames(1);
        return UserController.Instance.IsLogined;
    }

    /// <summary>Wins a level and cuts the connection in the frame that its points went out, before the server's answer.</summary>
    public void CutAfterPoints(PlaytestDriver device)
    {
        void Cut()
        {
            if (device.Log.Lines.LastOrDefault()?.StartsWith("Request Update Score For Tournament", StringComparison.Ordinal) == true)
                CSocket.Instance.Close();
        }

        device.FrameEnded += Cut;
        try
        {
            account.Win(device);
        }
        finally
        {
            device.FrameEnded -= Cut;
        }
    }

    /// <summary>
    /// Fails when the account was shown more season prizes than seasons ended, unless a choice let one of them go, and when
    /// a device, settled and online, still holds points that the server has not said it took.
    /// </summary>
    public void AssertCountedOnce()
    {
        if (account.ChoicesOffered == 0) Assert.True(prizesShown <= seasonsEnded, $"{prizesShown} prizes for {seasonsEnded} seasons.");
        foreach (var device in account.Devices)
        {
            device.AwaitLogin();
            device.Wait(3);
            Assert.Equal(0, UserController.Instance.ScoreUpdateWhenFail);
        }

        // Every point won is on the server once, in one season or another.
        using var store = new LeaderboardStore(account.Phone.ServicesDirectory, account.Phone.Clock);
        account.Phone.Scene.MakeCurrent();
        var id = UserController.UserId;
        var counted = store.PastSeasons(int.MaxValue, id).Append(store.Season)
            .Sum(season => (long)(store.League(season, 0, id).FirstOrDefault()?.Score ?? 0));
        var sent = account.Devices.SelectMany(device => device.Log.Lines)
            .Where(line => line.Contains("Score", StringComparison.Ordinal) || line.Contains("points", StringComparison.Ordinal));
        Assert.True(pointsWon == counted, $"{pointsWon} points won, {counted} on the server: {string.Join(" | ", sent.TakeLast(40))}");
    }
}
