/*
 * Lays a booster button and a grey cover over the same spot, and setting IsUnlocked shows one and
 * hides the other. Two badges share a corner of the button, and ShowStock chooses between the red
 * count and the green plus.
 */
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Board.Level;

/// <summary>A booster's button with its stock, or the cover that says when it unlocks.</summary>
public sealed class BoosterButton : Node
{
    private readonly Node cover;
    private readonly Badge stock;
    private readonly Badge more;
    /// <summary>
    /// No count of zero or more equals -1, so the first ShowStock fills a badge even when the stock
    /// is 0.
    /// </summary>
    private int shownStock = -1;

    public BoosterButton(Booster booster)
    {
        Button = this.AddButton(Tone.Gold, 176, 146);
        Button.Face.AddIcon(booster.Icon, 118);
        more = Button.Face.Add(new Badge("", Tone.Green, 62, 62)).At(78, 62);
        stock = Button.Face.Add(new Badge("", Tone.Red, 62, 62)).At(78, 62);
        cover = this.AddImage(new SlabArt(Tone.Grey), 176, 146);
        cover.AddIcon("lock", 72).At(0, 22);
        cover.AddText("Common.Level", Lettering.Outlined(30, Tone.Grey), 156).At(0, -40).SetSuffix($"{booster.UnlockLevel + 1}");
    }

    public Button Button { get; }

    /// <summary>The count, or "+" when there is none left.</summary>
    public Label Text => stock.Active ? stock.Label : more.Label;

    public bool IsUnlocked { get => Button.Active; set => (Button.Active, cover.Active) = (value, !value); }

    public void ShowStock(int count)
    {
        if (count == shownStock) return;

        (shownStock, stock.Active, more.Active) = (count, count > 0, count == 0);
        // Text follows stock.Active, so the badges must be switched before this; 0 gives "+", 1000
        // gives "999".
        Text.Text = count == 0 ? "+" : count > 999 ? "999" : $"{count}";
    }
}
