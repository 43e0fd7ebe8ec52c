/*
 * Lays out a card once, in the constructor, with its texts empty and its purchase marks hidden;
 * SetData then fills it from a record. PopupSelectPlayerCloud holds two such cards, one for the
 * device and one for the account, and fills them before it opens. A click hands the card's record
 * back to the popup's OnSelect, which carries out the choice.
 */
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Screens.Sound;
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Online.Cloud;

/// <summary>The card of one record in the choice between two. The whole card is the button.</summary>
public sealed class PSelectPlayerCloudItem : Button
{
    /// <param name="side">Tells its control from the other card's.</param>
    public PSelectPlayerCloudItem(string titleKey, string icon, Tone tone, string side)
    {
        Size = new Vector2(400, 750);
        Face.AddImage(new PlateArt(Palette.Sand, 44) { Rim = tone.Bottom, RimWidth = 7 }, Size.X, Size.Y);
        var head = Face.AddSlab(tone, 360, 230).At(0, 238);
        head.AddIcon(icon, 130).At(0, 36);
        head.AddText(titleKey, Lettering.Outlined(42, tone), 330, 56).At(0, -66);

        Face.AddText("Common.Level", Lettering.OnCream(36), 340).At(0, 84);
        TextLevel = Face.AddLabel("", Lettering.Outlined(84), 340).At(0, 14);
        var purse = Face.AddPlate(Palette.Cream, 300, 76).At(0, -84);
        purse.AddIcon("coin", 84).At(-120, 0);
        TextCoin = purse.AddLabel("", Lettering.OnCream(46), 200).At(30, 0);
        Purchases = [.. LastingPurchase.All.Select(AddPurchase)];
        TextVersion = Face.AddText("Cloud.Version", Lettering.OnCream(28) with { IsReading = true }, 360).At(0, -208);
        Face.AddSlab(Tone.Green, 330, 104).At(0, -286).AddText("Cloud.Keep", Lettering.Outlined(48, Tone.Green), 290);

        Bind(OnClick);
        ControlName += $":{side}";
    }

    public Label TextLevel { get; }

    public Label TextCoin { get; }

    public CustomLocalizeString TextVersion { get; }

    public PlayerCloudData? data { get; private set; }

    /// <summary>A mark for each purchase that does not run out, shown while the record holds it.</summary>
    public IReadOnlyList<Node> Purchases { get; }

    public void SetData(PlayerCloudData? record)
    {
        // A null leaves the card as it was, its data included.
        if (record is null) return;

        // The record itself is kept, not a copy: OnSelect compares references to tell the device's
        // record from the account's.
        data = record;
        // Levels are stored from zero and shown from one: 11 reads "12", and a negative one reads
        // "1". The long 1L keeps the largest int from overflowing.
        TextLevel.Text = $"{Math.Max(0, record.CurrentLevel) + 1L}";
        TextCoin.Text = Dorvi.ScoreToString(Math.Max(0, record.Coin));
        TextVersion.SetSuffix($"{record.VersionData}");
        // Pairs by position, which holds because the constructor built the marks from the same
        // list in the same order.
        foreach (var (mark, purchase) in Purchases.Zip(LastingPurchase.All)) mark.Active = purchase.IsIn(record);
    }

    /// <summary>
    /// The position is the same for whichever purchase is passed, so a second entry in
    /// LastingPurchase.All would land on top of the first.
    /// </summary>
    private Node AddPurchase(LastingPurchase purchase)
    {
        var mark = Face.AddGroup().At(0, -150);
        mark.AddIcon(purchase.Offer.Icon, 50).At(-100, 0);
        mark.AddText(purchase.Offer.NameKey, Lettering.OnCream(32), 190).At(25, 0);
        mark.Active = false;
        return mark;
    }

    public void OnClick()
    {
        SoundController.Instance.PlaySoundClick();
        // Before a record is set this passes null, which OnSelect replaces with the account's
        // record, or ignores if there is none.
        PopupSelectPlayerCloud.Instance.OnSelect(data);
    }
}
