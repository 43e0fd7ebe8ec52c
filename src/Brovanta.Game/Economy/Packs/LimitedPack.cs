using Brovanta.Game.Economy.Offers;
using Brovanta.Game.Economy.Shop;
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Economy.Packs;

/// <summary>What tells one limited pack from the other.</summary>
/// <param name="Key">The end of the names of its stored keys.</param>
/// <param name="DaysEndedWhenTaken">How far into the past taking it moves its end.</param>
public sealed record PackTerms(Offer Offer, string Key, int Hours, int RestDaysWhenMissed, int RestDaysWhenTaken, int DaysEndedWhenTaken);

/// <summary>A pack that is on offer for a while after a loss, and then rests before it may be offered again.</summary>
public abstract class LimitedPack(PackTerms terms, PackView view)
    : Popup(view, new PopupStyle(HideVariant.FadeUnlessAction) { HidesFromOpaque = true })
{
    private readonly StoredDate end = new($"TimeNewPack{terms.Key}", TimeSpan.FromHours(terms.Hours));
    private readonly StoredDate cooldown = new($"TimeCooldownPack{terms.Key}", TimeSpan.FromDays(Math.Max(terms.RestDaysWhenMissed, terms.RestDaysWhenTaken)));
    private readonly Poll poll = new(0.5f);

    /// <summary>Whether the pack is on offer now.</summary>
    public bool ActivePack { get; private set; }

    public DateTime TimeNewPack => end.Value;

    public DateTime TimeCooldownPack => cooldown.Value;

    public Label TextTime => view.Countdown;

    /// <summary>Whether the home screen shows its icon.</summary>
    public bool IconInHome => ActivePack;

    /// <summary>The countdown under that icon.</summary>
    public string TextTimeHome => TextTime.Text;

    public void Show() => Open();

    /// <summary>Grants the pack, whose offer has been taken.</summary>
    protected void Buy()
    {
        CurrencyManager.Instance.Grant(terms.Offer.Contents, coinsFly: true);
        end.Value = GameTime.Now.AddDays(-terms.DaysEndedWhenTaken);
        Rest(terms.RestDaysWhenTaken);
        Hide(() => PopupBuySuccess.Instance.Show(terms.Offer.Contents, haveAdd: false));
    }

    /// <summary>Puts the pack on offer, unless it is on offer or resting.</summary>
    protected void Create()
    {
        if (ActivePack || cooldown.Left > TimeSpan.Zero) return;

        (ActivePack, end.Value) = (true, GameTime.Now.AddHours(terms.Hours));

        // A whole day would read as no time at all.
        ShowTime(end.Left - TimeSpan.FromTicks(1));
    }

    protected override void Awake()
    {
        ActivePack = end.Left > TimeSpan.Zero;
        if (ActivePack) ShowTime(end.Left);
    }

    protected override void Update()
    {
        if (!ActivePack || !poll.IsDue()) return;

        if (end.Left >= TimeSpan.Zero)
        {
            ShowTime(end.Left);
            return;
        }

        Rest(terms.RestDaysWhenMissed);
        (view.Active, view.Opacity) = (false, 0);
    }

    private void Rest(int days) => (ActivePack, cooldown.Value) = (false, GameTime.Now.AddDays(days));

    private void ShowTime(TimeSpan left) => TextTime.Text = TimeLeft.Clock(left);
}
