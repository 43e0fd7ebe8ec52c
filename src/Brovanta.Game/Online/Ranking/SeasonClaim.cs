using Brovanta.Engine.Storage;
using Brovanta.Game.Online.Protocol;

namespace Brovanta.Game.Online.Ranking;

/// <summary>
/// The claim of a past season's prize. It is stored before it goes out and until the frame that pays it, and it is asked again
/// on every login until the server has answered it, so a cut-off or a lost answer costs the player nothing. A season pays once.
/// </summary>
internal sealed class SeasonClaim
{
    private const string SeasonKey = "SeasonClaim", PlaceKey = "SeasonClaimPlace", PaidKey = "SeasonPaid";
    private const int None = -1;

    private long storedInFrame;
    private bool isAsked;

    /// <summary>An earlier request may have reached the server, which then refuses the claim as made already.</summary>
    private bool mayHaveLanded;

    private static SettingsStore Settings => Scene.Current.Settings;

    private static int Season => Settings.GetInt(SeasonKey, None);

    private bool IsPending => Season != None;

    /// <summary>A claim found at launch was stored by an earlier run, which may have sent it.</summary>
    public void Load() => mayHaveLanded = IsPending;

    /// <summary>Stores a claim for the season, unless it has paid or a claim is on its way already.</summary>
    /// <param name="place">The player's place in it, from 1, as the server told it.</param>
    public bool Begin(int season, int place)
    {
        if (IsPending || season <= Settings.GetInt(PaidKey, None)) return false;

        Settings.SetInt(SeasonKey, season);
        Settings.SetInt(PlaceKey, place);
        storedInFrame = Scene.Current.Frame;
        return true;
    }

    /// <summary>Asks once on each connection, and not before the claim is on the disk.</summary>
    public void Pump(bool isLogined)
    {
        if (!isLogined)
        {
            mayHaveLanded |= isAsked;
            isAsked = false;
            return;
        }

        if (!IsPending || isAsked || Scene.Current.Frame == storedInFrame) return;
        isAsked = true;
        CPacketHandler.Instance.RequestGetRewardTournament(CCommon.REWARD_TOP_RANKS, Season);
    }

    /// <summary>
    /// Settles the claim with the server's answer, and gives the place to pay for: the one granted, or, when the server refuses
    /// a claim that an earlier request may have made, the one claimed. Null when nothing is to be paid.
    /// </summary>
    public int? Answer(bool granted, int place)
    {
        if (!IsPending || !isAsked) return null;

        int? paid = granted ? place : mayHaveLanded ? Settings.GetInt(PlaceKey) : null;
        if (granted || mayHaveLanded) Settings.SetInt(PaidKey, Season);
        Settings.Remove(SeasonKey);
        Settings.Remove(PlaceKey);
        (isAsked, mayHaveLanded) = (false, false);
        return paid is { } owed && SeasonPrize.For(owed) != default ? owed : null;
    }
}
