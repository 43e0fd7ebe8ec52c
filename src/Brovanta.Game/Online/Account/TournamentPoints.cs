using System.Globalization;
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Online.Protocol;

namespace Brovanta.Game.Online.Account;

/// <summary>
/// The tournament points of finished levels on their way to the server, kept until its answer says that it took them. The
/// protocol carries no request id, so points sent on a connection that ended before the answer may or may not have counted:
/// the next connection reads the player's score in the league first, and sends them again only if the score lacks them.
/// Points are stored as they leave, with the score that they were added to, and go out only in a later frame than that.
/// </summary>
internal sealed class TournamentPoints(ILogger log)
{
    private const string SentKey = "ScoreSent";
    private const int Unknown = -1;

    private readonly StoredCount unsent = new("ScoreUpdateWhenFail");

    // What this connection knows: the player's score on the server, whether it asked for it, and what it sent itself.
    private int? score;
    private bool isScoreAsked, isSentHere, isStoredHere, isRefusedHere;
    private long storedInFrame;

    /// <summary>Points not yet sent, and those sent whose answer has not come.</summary>
    public int Pending => int.CreateSaturating((long)unsent.Value + (Sent?.Points ?? 0));

    private static Sending? Sent => Sending.Read(DorviData.GetStringValue(SentKey));

    public void Add(int points) => unsent.Add(points);

    /// <summary>Forgets what the connection that has ended knew; what it sent stays, to be weighed on the next.</summary>
    public void Disconnected() => (score, isScoreAsked, isSentHere, isStoredHere, isRefusedHere) = (null, false, false, false, false);

    /// <summary>Runs once a fixed step while logged in and the player's season runs; gives the points that went out, or 0.</summary>
    public int Pump(int season, string account)
    {
        if (Sent is { } sent)
        {
            if (isSentHere || isStoredHere && Scene.Current.Frame == storedInFrame) return 0;
            if (isStoredHere)
            {
                isSentHere = true;
                return CPacketHandler.Instance.RequestUpdateScoreTournament(sent.Points) ? sent.Points : 0;
            }

            AskScore();
            return 0;
        }

        if (unsent.Value == 0 || isRefusedHere) return 0;
        if (score is null && !isScoreAsked)
        {
            AskScore();
            return 0;
        }

        if (isScoreAsked && score is null) return 0;
        DorviData.SetStringValue(SentKey, new Sending(unsent.Value, score ?? Unknown, season, account).ToString());
        unsent.Value = 0;
        (isStoredHere, storedInFrame) = (true, Scene.Current.Frame);
        return 0;
    }

    /// <summary>The player's score in the running season as the league gave it, or null when the player's row was not in it.</summary>
    public void Heard(int? own, int season, string account)
    {
        isScoreAsked = false;
        score = own ?? Unknown;
        if (Sent is not { } sent || isStoredHere) return;

        // Points sent before the connection ended: counted if the score holds them. Those of another season or account, or
        // added to a score that was not known, cannot be weighed, and are not sent again: counting them twice is the worse.
        if (sent.Season != season || sent.Account != account || sent.Base == Unknown || own is null)
            log.LogDebug("Tournament points {Points} sent before the connection ended cannot be checked and are not sent again", sent.Points);
        else if (own < (long)sent.Base + sent.Points) unsent.Add(sent.Points);
        Scene.Current.Settings.Remove(SentKey);
    }

    /// <summary>The server's answer to the points that this connection sent; true when it took them.</summary>
    public bool Answered(bool took)
    {
        if (!isSentHere || Sent is not { } sent) return false;

        if (took) score = score is { } known and not Unknown ? int.CreateSaturating((long)known + sent.Points) : score;
        else (unsent.Value, isRefusedHere) = (int.CreateSaturating((long)unsent.Value + sent.Points), true);
        Scene.Current.Settings.Remove(SentKey);
        (isSentHere, isStoredHere) = (false, false);
        return took;
    }

    private void AskScore()
    {
        if (isScoreAsked) return;
        isScoreAsked = true;
        CPacketHandler.Instance.RequestGetRankTournament();
    }

    /// <summary>Points that went out, the score that they were added to, and the season and account that they were for.</summary>
    private sealed record Sending(int Points, int Base, int Season, string Account)
    {
        public static Sending? Read(string text) =>
            text.Split(' ') is [var points, var score, var season, var account]
                && int.TryParse(points, NumberStyles.None, CultureInfo.InvariantCulture, out var p) && p > 0
                && int.TryParse(score, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var b)
                && int.TryParse(season, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s)
                    ? new(p, b, s, account)
                    : null;

        public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Points} {Base} {Season} {Account}");
    }
}
