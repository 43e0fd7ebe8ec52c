using Brovanta.Engine.Storage;
using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Cloud;
using Brovanta.Game.Online.Protocol;

namespace Brovanta.Game.Online.Ranking;

/// <summary>
/// The claim of a past season's prize. It is stored before it goes out and until the frame that pays it, and it is asked again
/// on every login until the server has answered it, so a cut-off or a lost answer costs the player nothing. A season pays once
/// for the account: the last season paid travels in the cloud record, so a device that takes another's payment never pays again.
/// </summary>
internal sealed class SeasonClaim
{
    private const string SeasonKey = "SeasonClaim", PlaceKey = "SeasonClaimPlace", PaidKey = "SeasonPaid";
    private const int None = -1;

    private long storedInFrame;
    private bool isAsked;

    /// <summary>An earlier request of this device's may have reached the server, which then refuses the claim as made already.</summary>
    private bool mayHaveLanded;

    private static SettingsStore Settings => Scene.Current.Settings;

    private static int Season => Settings.GetInt(SeasonKey, None);

    private bool IsPending => Season != None;

    /// <summary>The last season whose prize the account was paid, on this device or on another whose record it took; null for none.</summary>
    public static int? Paid => Settings.GetInt(PaidKey, None) is var season and not None ? season : null;

    /// <summary>
    /// Whether the account has been paid for the season. A season paid that is not over yet, which only a damaged record can
    /// hold, stops no claim.
    /// </summary>
    private static bool IsPaid(int season) =>
        Paid is { } paid && season <= paid && (paid < UserController.Instance.m_seasonTournamentId || UserController.Instance.m_seasonTournamentId < 0);

    /// <summary>A claim found at launch was stored by an earlier run, which may have sent it.</summary>
    public void Load() => mayHaveLanded = IsPending;

    /// <summary>Keeps the later of the seasons paid here and in a record taken; true when this device's is the later.</summary>
    public static bool Merge(int? recordPaid)
    {
        if (recordPaid is not >= 0 || recordPaid <= Paid) return Paid > (recordPaid ?? None);
        Settings.SetInt(PaidKey, recordPaid.Value);
        return false;
    }

    /// <summary>Stores a claim for the season, unless the account has been paid for it or a claim is on its way already.</summary>
    /// <param name="place">The player's place in it, from 1, as the server told it.</param>
    public bool Begin(int season, int place)
    {
        if (IsPending || IsPaid(season)) return false;

        Settings.SetInt(SeasonKey, season);
        Settings.SetInt(PlaceKey, place);
        storedInFrame = Scene.Current.Frame;
        return true;
    }

    /// <summary>
    /// Asks once on each connection, and not before the claim is on the disk. A claim that an earlier request may have made
    /// waits until the account's record has been read, since a refusal then pays only if no device of the account was paid.
    /// </summary>
    public void Pump(bool isLogined)
    {
        if (!isLogined)
        {
            mayHaveLanded |= isAsked;
            isAsked = false;
            return;
        }

        if (!IsPending || isAsked || Scene.Current.Frame == storedInFrame) return;
        if (IsPaid(Season))
        {
            Settle();
            return;
        }

        if (mayHaveLanded && Scene.Current.Find<SignInManager>() is { Sync.IsSettled: false }) return;
        isAsked = true;
        CPacketHandler.Instance.RequestGetRewardTournament(CCommon.REWARD_TOP_RANKS, Season);
    }

    /// <summary>
    /// Settles the claim with the server's answer, and gives the place to pay for: the one granted, or, when the server refuses
    /// a claim that an earlier request of this device's may have made, the one claimed. Null when nothing is to be paid, as for
    /// a season that the account has been paid for meanwhile.
    /// </summary>
    public int? Answer(bool granted, int place)
    {
        if (!IsPending || !isAsked) return null;

        var season = Season;
        int? paid = IsPaid(season) ? null : granted ? place : mayHaveLanded ? Settings.GetInt(PlaceKey) : null;
        if (paid is not null) Settings.SetInt(PaidKey, season);
        Settle();
        return paid is { } owed && SeasonPrize.For(owed) != default ? owed : null;
    }

    private void Settle()
    {
        Settings.Remove(SeasonKey);
        Settings.Remove(PlaceKey);
        (isAsked, mayHaveLanded) = (false, false);
    }
}
