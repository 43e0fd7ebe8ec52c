/*
 * Builds its parts once, with the offer's name and price left blank, and Present fills them in for
 * each offer before the sheet opens. The parts hang on the sheet's plate, so that moving the plate
 * in Enter carries them along.
 */
using Brovanta.Engine.Drawing.Text;
using Brovanta.Game.Economy.Offers;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Platform.Store;

/// <summary>A plain sheet that rises over the game, as a phone's store would.</summary>
public sealed class StoreSheetView : PopupView
{
    private const float RestY = -560;

    private readonly Image sheet;
    private readonly Image icon;
    private readonly CustomLocalizeString name;
    private readonly Label price;

    public StoreSheetView() : base(Cover.Dim)
    {
        var ink = new TextStyle(56, Palette.Navy) { Align = TextAlign.Left };
        sheet = this.AddPlate(Palette.White, 1000, 700, 56).At(0, RestY);
        icon = sheet.AddPlate(Tone.Blue.Top, 220, 220, 48).At(-330, 180).AddIcon("coin", 180);
        name = sheet.AddText("", ink, 620, 80).At(130, 226);
        price = sheet.AddLabel("", ink with { Size = 68, Color = Tone.Green.Lip }, 620).At(130, 134);
        sheet.AddPlate(Palette.CreamShade, 880, 150).At(0, -40).AddText("Store.NoCharge", Lettering.OnCream(40), 820, 120);
        // Centres at -230 and 230 with widths of 420 leave a gap of 40, and the pair spans the
        // same 880 as the plate above.
        Cancel = sheet.AddButton(Tone.Grey, 420, 130).WithText("Common.Cancel").At(-230, -226);
        Confirm = sheet.AddButton(Tone.Green, 420, 130).WithText("Store.Confirm").At(230, -226);
    }

    public Button Confirm { get; }

    public Button Cancel { get; }

    public void Present(Offer offer, StorePrice cost)
    {
        icon.Art = Icons.Get(offer.Icon);
        // The name is given as a key to look up, the price as finished text.
        name.SetEntry(offer.NameKey);
        price.Text = cost.Text;
    }

    /// <summary>
    /// Starts at -680, 120 below its resting place, and slides up to -560.
    /// </summary>
    public override void Enter() => sheet.At(0, RestY - 120).MoveTo(0, RestY, 0.2f, Ease.OutCubic);
}
