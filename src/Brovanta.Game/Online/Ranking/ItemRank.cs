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

    /// <summary>The flag, as an emoji.</summary>
    public Label ImageCountry { get; protected init; } = null!;

    protected static TextStyle NameStyle(TextStyle style) => style with { IsLiteral = true };

    protected static Label AddFlag(Node parent, float size) => parent.AddLabel("", Lettering.OnDark(size), size * 1.5f);

    protected void ShowPlayer(UserRankData data)
    {
        TextName.Text = PlayerName.Printable(data.RealName);
        TextCup.Text = $"{Math.Max(0, data.Score)}";
        ImageAvatar.Art = Avatars.Get(UserController.IsMe(data) ? UserController.AvatarId : data.AvatarId);
        ImageCountry.Text = Countries.FlagOf(data.Country);
    }
}
