namespace Brovanta.Game.Economy.Rewards;

/// <summary>What a reward holds: an icon over an amount for each kind, side by side.</summary>
public sealed class RewardRow : Node
{
    private const int MinutesShownAsHours = 120;

    private readonly Dictionary<RewardKind, (Node Item, Label Amount)> items = [];
    private readonly int columns;
    private readonly bool terse;

    /// <param name="pitch">The room of one kind; the row is about as high.</param>
    /// <param name="columns">How many kinds stand on a line before the next begins.</param>
    /// <param name="terse">Gives a time's unit as one letter.</param>
    public RewardRow(float pitch, Reward? reward = null, int columns = 5, bool terse = false)
    {
        (this.columns, this.terse) = (columns, terse);
        foreach (var kind in Enum.GetValues<RewardKind>())
        {
            var item = this.AddGroup().Sized(pitch, pitch * 1.1f);
            item.AddIcon(Reward.IconOf(kind), pitch * 0.76f).At(0, pitch * 0.12f);
            items[kind] = (item, item.AddLabel("", Lettering.Outlined(pitch * 0.29f), pitch * 0.98f, pitch * 0.3f).At(0, -pitch * 0.36f));
        }

        Show(reward ?? Shown);
    }

    public Reward Shown { get; private set; } = new();

    public Node ItemOf(RewardKind kind) => items[kind].Item;

    public Label AmountOf(RewardKind kind) => items[kind].Amount;

    public void Show(Reward reward)
    {
        Shown = reward;
        foreach (var (kind, (item, amount)) in items)
            (item.Active, amount.Text) = (reward[kind] > 0, kind == RewardKind.Time ? TimeText(reward.Minutes) : $"{reward[kind]}");
        this.ArrangeGrid(columns, ItemOf(RewardKind.Coin).Size);
    }

    /// <summary>Lets the kinds spring up one after the other.</summary>
    public void Pop(float delay = 0.1f)
    {
        foreach (var (i, kind) in Shown.Kinds().Index()) ItemOf(kind).PopIn(delay + i * 0.08f);
    }

    protected override void OnLanguageChanged()
    {
        base.OnLanguageChanged();
        Show(Shown);
    }

    private string TimeText(int minutes) => minutes >= MinutesShownAsHours
        ? Scene.Strings.Format(terse ? "Reward.H" : "Reward.Hours", minutes / 60)
        : Scene.Strings.Format(terse ? "Reward.M" : "Reward.Minutes", minutes);
}
