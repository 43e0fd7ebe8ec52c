using Brovanta.Game.Economy.Packs;
using Brovanta.Game.Economy.Piggy;
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Economy.Treasure;

namespace Brovanta.Game.Screens.Home;

/// <summary>Opens one offer on every third return from a level, and each of them at most once a day.</summary>
public sealed class OfferRotation
{
    private const int ReturnsBetweenOffers = 3;

    private static readonly (string ShownKey, Func<bool> Applies, Action Show)[] Offers =
    [
        ("ShowPack24h", () => Limit24Controller.Instance.ActivePack, () => Limit24Controller.Instance.Show()),
        ("ShowPack1h", () => Limit1Controller.Instance.ActivePack, () => Limit1Controller.Instance.Show()),
        ("ShowStartPack", () => StartPackController.Instance.IsOffered, () => StartPackController.Instance.Show()),
        ("ShowEndlessPack", () => EndlessTreasureController.Instance.IsOffered, () => EndlessTreasureController.Instance.Show()),
        ("ShowPiggyPack", () => PiggyBankController.Instance.IsFull, () => PiggyBankController.Instance.Show()),
    ];

    private readonly StoredDate dayMark = new("TimeShowPack", TimeSpan.FromDays(1));

    /// <summary>The returns counted in this run, from 1.</summary>
    public int CountShow { get; private set; } = 1;

    public DateTime TimeShowPack => dayMark.Value;

    public void CountReturn()
    {
        if (++CountShow % ReturnsBetweenOffers != 0) return;

        foreach (var (shownKey, applies, show) in Offers)
        {
            if (DorviData.GetIntValue(shownKey) != 0 || !applies()) continue;

            show();
            DorviData.SetBoolValue(shownKey, true);
            return;
        }
    }

    /// <summary>Once the day mark has passed, every offer may be shown again.</summary>
    public void WatchTheDay()
    {
        if (dayMark.Left >= TimeSpan.Zero) return;

        if (dayMark.IsSet)
            foreach (var offer in Offers) DorviData.SetBoolValue(offer.ShownKey, false);
        dayMark.Value = GameTime.Now.AddDays(1);
    }
}
