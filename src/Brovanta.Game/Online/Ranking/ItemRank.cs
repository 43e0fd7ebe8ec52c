using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Protocol;

namespace Brovanta.Game.Online.Ranking;

/// <summary>A player on the ranking screen: picture, flag, name and score. A row or a podium cell gives them their places.</summary>
public abstract class ItemRank : Node
{
    public Label TextName { get; protected init; } = null!;

    /// <summary>The score.</summary>
    public Label TextCup { get; protected init; } = null!;

    public Image ImageAvatar { get; protected init; } = null!;

    public Image ImageCountry { get; protected init; } = null!;

    protected static TextStyle NameStyle(TextStyle style) => style with { IsLiteral = true };

    /// <param name="height">Of the flag, which is half as wide again.</param>
    public static Image AddFlag(Node parent, float height) => parent.AddImage(null, height * 1.5f, height);

    protected void ShowPlayer(UserRankData data)
    {
        TextName.Text = PlayerName.Printable(data.RealName);
        TextCup.Text = $"{Math.Max(0, data.Score)}";
        ImageAvatar.Art = Avatars.Get(UserController.IsMe(data) ? UserController.AvatarId : data.AvatarId);
        ImageCountry.Art = new FlagArt(data.Country);
    }
}
