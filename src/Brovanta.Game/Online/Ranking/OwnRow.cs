/*
 * Lays an editable name field and an avatar button over an ordinary ranking row. ShowMe and
 * ShowMeRank each add one value to the player's current details, and ShowPlace turns the rank from
 * 1 into the row's rank from 0 and fills the row.
 */
using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Protocol;

namespace Brovanta.Game.Online.Ranking;

/// <summary>The player's own line under the lists, where the name and the picture can be changed.</summary>
public sealed class OwnRow : RankRow
{
    private const int LastLeaguePlace = 50, LastLevelPlace = 1000;

    public OwnRow()
    {
        TextName.Active = false;
        var well = this.AddPlate(Tone.Green.Ink.WithAlpha(190), 350, 72, 24).At(-8, 0);
        InputField = well.Add(new TextField(well.Size, Lettering.OnDark(38)) { MaxLength = CCommon.MAX_REALNAME_LENGTH });
        RenameButton = this.AddIconButton(Tone.Blue, "pencil", 72).At(216, 4);

        // The button takes over the picture's X before the picture is placed at 0 inside the
        // button's face.
        AvatarButton = Add(new Button()).Sized(104, 104).At(ImageAvatar.X, 0);
        AvatarButton.Face.Add(ImageAvatar).At(0, 0);
        AvatarButton.Face.AddPlate(Tone.Blue.Bottom, 42, 42).At(36, -32).AddIcon("pencil", 30);
    }

    public TextField InputField { get; }

    public Button AvatarButton { get; }

    public Button RenameButton { get; }

    /// <param name="rank">From 1; 0 for none.</param>
    public void ShowMe(int rank, int score) => ShowPlace(Me with { Score = score }, rank, LastLeaguePlace, isLevelRow: false);

    /// <param name="rank">From 1; 0 for none.</param>
    public void ShowMeRank(int rank, int level) => ShowPlace(Me with { GameLevel = level }, rank, LastLevelPlace, isLevelRow: true);

    private static UserRankData Me =>
        new() { RealName = PlayerName.Mine, Country = UserController.CountryCode, AvatarId = UserController.AvatarId };

    private void ShowPlace(UserRankData me, int rank, int lastPlace, bool isLevelRow)
    {
        // In the league, rank 1 becomes 0 and rank 50 becomes 49, while 0 or 51 counts as unlisted
        // and reads "50+". That text is set after Fill so that it has the last word.
        var isListed = rank >= 1 && rank <= lastPlace;
        Fill(me with { Rank = isListed ? rank - 1 : lastPlace }, isLevelRow, isMine: true);
        if (!isListed) TextRank.Text = $"{lastPlace}+";

        // A list that arrives must not take away what is being typed.
        if (Scene.Input.Focus != InputField) InputField.Text = me.RealName;
    }
}
