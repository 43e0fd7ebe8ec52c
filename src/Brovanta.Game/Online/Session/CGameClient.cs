/*
 * Holds one seat's state as plain fields, which CGameLogic creates, marks as in use and resets.
 */
namespace Brovanta.Game.Online.Session;

/// <summary>One seat of a table.</summary>
public sealed class CGameClient
{
    public const int NO_RESULT = -1;

    public bool InUse;
    public int ClientId, AccountId, AvatarId, Chair, TitleId, Elo, Sex = -1, Result = NO_RESULT;
    public int Level, NewLevel, Exp, ExpAdd, ExpNext, ExpPrev, Ranking, Score, Win;
    public double Gold, GoldBonus, GoldAdd, GoldShow, TotalGoldAdd;
    public string UserName = "", RealName = "", Avatar = "", Title = "", CountryCode = "";

    /// <summary>
    /// Leaves the occupant, Gold, Score and Win untouched, so the seat stays taken.
    /// </summary>
    public void ResetData() => (ExpAdd, GoldBonus, GoldAdd, GoldShow, TotalGoldAdd, Result) = (0, 0, 0, 0, 0, NO_RESULT);
}
