/*
 * Builds the ranking screen with its three tabs and offers the parts by which a caller fills it.
 * Each tab has a page, of which ShowTab shows one, and the footer with the player's own row is
 * shared by the league and the level list. While a list is awaited, ShowAwaited empties its tab,
 * and ShowUnreachable explains a tab that stayed empty.
 */
using Brovanta.Game.Online.Protocol;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Online.Ranking;

public sealed class RankView : PopupView
{
    /// <summary>
    /// The footer is 148 high around -646, so its top is at -572 and the lists end 12 above it.
    /// </summary>
    private const float ListBottom = -560, OwnRowY = -646;

    /// <summary>
    /// In the order of Tabs and of RankTab's numbers, since ShowTab compares the index with the tab
    /// cast to int.
    /// </summary>
    private readonly Node[] pages;
    private readonly Node footer;

    public RankView() : base(Cover.Sky)
    {
        this.AddRibbon("Home.Ranking", Tone.Orange, 620, 878, 116);
        InfoButton = this.AddIconButton(Tone.Blue, "info", 96).At(462, 878);
        // Tabs 0, 1 and 2 land at -338, 0 and 338.
        Tabs = [.. ((string[])["Rank.League", "Rank.HallOfFame", "Common.Level"])
            .Select((key, tab) => this.AddButton(Tone.Navy, 324, 96).WithText(key).At((tab - 1) * 338, 742))];
        pages = [this.AddGroup(), this.AddGroup(), this.AddGroup()];

        pages[0].AddGlow(620).At(0, 440).Opacity = 0.6f;
        Podium = PodiumCell.AddPodium(pages[0].AddGroup().At(0, 256));
        var clock = pages[0].AddPlate(Palette.Well, 290, 60).At(-340, 632);
        clock.AddIcon("clock", 68).At(-130, 0);
        TimeRemain = clock.AddLabel("", Lettering.OnDark(32), 220).At(22, 0);
        League = pages[0].Add(new RankList<RankRow>(230, ListBottom, RankRow.Pitch, "Rank.Empty"));

        // Reaches down to -720, over the footer's place, which works because ShowTab hides the
        // footer on this tab.
        Seasons = pages[1].Add(new RankList<ItemSeason>(668, -720, ItemSeason.Pitch, "Rank.NoSeasons"));

        // The index is the scope that ShowTab takes: 0 for the world, 1 for the country. The
        // second button gets no text, as its label and flag are added to its face below.
        Scopes = [pages[2].AddButton(Tone.Navy, 440, 84).WithText("Rank.World", "globe").At(-230, 614),
            pages[2].AddButton(Tone.Navy, 440, 84).At(230, 614)];
        Country = Scopes[1].Face.AddLabel("", Lettering.Outlined(37), 320, 60).At(36, 0);
        Flag = ItemRank.AddFlag(Scopes[1].Face, 36).At(-166, 0);
        Levels = pages[2].Add(new RankList<RankRow>(548, ListBottom, RankRow.Pitch, "Rank.Empty"));

        footer = this.AddPlate(Palette.Navy.WithAlpha(215), 1030, 148, 44).At(0, OwnRowY);
        Me = footer.Add(new OwnRow()).At(0, 4);
        Loader = this.AddIcon("spinner", 150).At(0, -160).Hidden();
    }

    public ThemeButton InfoButton { get; }

    public IReadOnlyList<ThemeButton> Tabs { get; }

    /// <summary>The level list's buttons for the world and for the player's country.</summary>
    public IReadOnlyList<ThemeButton> Scopes { get; }

    public Label Country { get; }

    public Image Flag { get; }

    public Label TimeRemain { get; }

    public IReadOnlyList<PodiumCell> Podium { get; }

    public RankList<RankRow> League { get; }

    public RankList<ItemSeason> Seasons { get; }

    public RankList<RankRow> Levels { get; }

    public OwnRow Me { get; }

    public Node Loader { get; }

    /// <summary>Says, where the tab has nothing to show, that its list did not come.</summary>
    public void ShowUnreachable(RankTab tab)
    {
        // ExplainIfEmpty shows the note only if no item is active, so rows already on show stay as
        // they are.
        if (tab == RankTab.HallOfFame) Seasons.ExplainIfEmpty("Rank.Unreachable");
        else (tab == RankTab.League ? League : Levels).ExplainIfEmpty("Rank.Unreachable");
    }

    /// <summary>Empties the tab for the list that is on its way. Past seasons stay, since they do not change.</summary>
    public void ShowAwaited(RankTab tab)
    {
        // Items are kept once made, so a count of 0 means that no season was ever shown; Clear
        // then just removes an earlier note.
        if (tab != RankTab.HallOfFame) (tab == RankTab.League ? League : Levels).Clear();
        else if (Seasons.Items.Count == 0) Seasons.Clear();
    }

    /// <summary>Draws the podium and the player's own rows anew.</summary>
    public void RefreshPlayer(IReadOnlyList<UserRankData> league)
    {
        // Items includes rows that are switched off; they still hold their last data and are
        // refreshed with the rest.
        foreach (var row in League.Items.Concat(Levels.Items)) row.RefreshIfMine();
        // A league of two gives the third cell null.
        foreach (var (place, cell) in Podium.Index()) cell.ShowTop3(league.ElementAtOrDefault(place));
    }

    public void ShowTab(RankTab tab, int scope)
    {
        foreach (var (i, page) in pages.Index()) (page.Active, Tabs[i].Tone) = (i == (int)tab, i == (int)tab ? Tone.Gold : Tone.Navy);
        // A scope that is neither 0 nor 1 leaves both buttons navy.
        foreach (var (i, button) in Scopes.Index()) button.Tone = i == scope ? Tone.Cyan : Tone.Navy;
        footer.Active = tab != RankTab.HallOfFame;
    }
}
