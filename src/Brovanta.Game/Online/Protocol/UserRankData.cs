namespace Brovanta.Game.Online.Protocol;

/// <summary>One row of a ranking list. Each list fills only the members that it shows.</summary>
public sealed record UserRankData
{
    public string UserId { get; init; } = "";

    public string RealName { get; set; } = "";

    public string Country { get; init; } = "";

    public int Score { get; init; }

    public int AvatarId { get; set; }

    /// <summary>The level index, from 0.</summary>
    public int GameLevel { get; init; }

    /// <summary>The position, from 0.</summary>
    public int Rank { get; init; }

    public int SeasonId { get; init; }

    public int GetRank() => int.CreateSaturating(Rank + 1L);
}
