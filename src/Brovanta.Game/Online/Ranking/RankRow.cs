/*
 * Draws a ranking line that can be filled again for another player. Show and ShowRank both go
 * through Fill, which sets the colours, the place and the counter anew, so nothing of the last
 * player stays. Fill also keeps the data, from which RefreshIfMine later redraws the player's part
 * alone.
 */
using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Protocol;
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Online.Ranking;

/// <summary>One line of the league or of the level list.</summary>
public class RankRow : ItemRank
{
    public const float Pitch = 132;

    private static readonly string[] Medals = ["medal-gold", "medal-silver", "medal-bronze"];

    private readonly Image medal;
    private readonly Node score;
    private readonly Node prize;
    private readonly Node level;
    /// <summary>
    /// Null until the first Fill, and RefreshIfMine does nothing while it is.
    /// </summary>
    private UserRankData? shown;

    public RankRow()
    {
        Size = new Vector2(990, 112);
        ImageBoard = this.AddImage(new RowArt(Tone.Cream), Size.X, Size.Y);
        medal = this.AddImage(null, 100, 100).At(-428, 0);
        TextRank = this.AddLabel("", Lettering.OnCream(46), 112).At(-428, 0);
        ImageAvatar = this.AddImage(null, 96, 96).At(-316, 0);
        ImageCountry = AddFlag(this, 38).At(-226, 0);
        TextName = this.AddLabel("", NameStyle(Lettering.OnCream(38)) with { Align = TextAlign.Left }, 350).At(-8, 0);

        prize = this.AddGroup().At(218, 0);
        ImageCoin = prize.AddIcon("coin", 62).At(0, 12);
        TextCoin = prize.AddLabel("", Lettering.Outlined(32, Tone.Gold), 90).At(0, -26);
        (score, ImageCup, TextCup) = AddCounter("trophy");
        (level, ImageLevel, TextLevel) = AddCounter("star");
    }

    public Image ImageBoard { get; }

    public Label TextRank { get; }

    public Image ImageCup { get; }

    public Image ImageCoin { get; }

    public Label TextCoin { get; }

    public Image ImageLevel { get; }

    public Label TextLevel { get; }

    /// <summary>As a row of the league.</summary>
    public void Show(UserRankData data)
    {
        // Comes first because Fill switches the prize off; the lines below switch it on again if
        // the place earns coins.
        Fill(data, isLevelRow: false);
        var coins = SeasonPrize.For(data.GetRank()).Coins;
        prize.Active = ImageCoin.Active = coins > 0;
        TextCoin.Text = $"{coins}";
    }

    /// <summary>As a row of the level list.</summary>
    public void ShowRank(UserRankData data) => Fill(data, isLevelRow: true);

    /// <summary>Takes over a change of the player's name or picture, if the row is the player's.</summary>
    public void RefreshIfMine()
    {
        if (shown is not null && UserController.IsMe(shown)) ShowPlayer(shown);
    }

    /// <summary>
    /// Passing isMine as true forces the green look, while false still leaves the choice to IsMe.
    /// </summary>
    protected void Fill(UserRankData data, bool isLevelRow, bool isMine = false)
    {
        shown = data;
        ShowPlayer(data);
        isMine |= UserController.IsMe(data);
        var tone = isMine ? Tone.Green : Tone.Cream;
        ImageBoard.Art = new RowArt(tone);
        TextName.Style = NameStyle(isMine ? Lettering.Outlined(38, tone) : Lettering.OnCream(38)) with { Align = TextAlign.Left };

        // Rank counts from 0 here, so 0 to 2 pick a medal. Any other value, a negative one
        // included, finds no name and clears the medal of the row's earlier use.
        medal.Art = Medals.ElementAtOrDefault(data.Rank) is { } name ? Icons.Get(name) : null;
        TextRank.Style = medal.Art is not null ? Lettering.Outlined(36) : isMine ? Lettering.Outlined(46, tone) : Lettering.OnCream(46);
        TextRank.Y = medal.Art is null ? 0 : 11;
        // A negative rank, or one from 99,999 up, shows a dash.
        TextRank.Text = data.Rank is >= 0 and < 99_999 ? $"{data.GetRank()}" : "-";

        // GameLevel counts from 0, so 0 shows as 1. The long 1 widens the sum, which keeps the
        // largest int from wrapping to a negative number.
        TextLevel.Text = $"{data.GameLevel + 1L}";
        (prize.Active, score.Active, level.Active) = (false, !isLevelRow, isLevelRow);
        (ImageCup.Active, ImageLevel.Active) = (!isLevelRow, isLevelRow);
    }

    /// <summary>
    /// Both counters are placed on the same spot, so just one may be active at a time; Fill sees to
    /// that.
    /// </summary>
    private (Node Plate, Image Icon, Label Value) AddCounter(string icon)
    {
        var plate = this.AddPlate(Palette.Navy.WithAlpha(200), 186, 62).At(386, 0);
        return (plate, plate.AddIcon(icon, 70).At(-80, 0), plate.AddLabel("", Lettering.OnDark(36), 132).At(20, 0));
    }

    /// <summary>A slab without the gloss, which would run through the lettering.</summary>
    private sealed record RowArt(Tone Tone) : Art
    {
        public override float Overhang => 9;

        public override void Draw(SKCanvas canvas, SKSize size)
        {
            // The lip is drawn first and moved by 8, so the slab on top leaves only its edge in
            // sight.
            canvas.FillRound(SKRect.Create(size).Moved(0, 8), 34, Tone.Lip);
            canvas.FillRound(SKRect.Create(size), 34, Tone.Top, Tone.Bottom);
            canvas.StrokeRound(SKRect.Create(size), 34, 3, Palette.White.WithAlpha(130));
        }
    }
}
