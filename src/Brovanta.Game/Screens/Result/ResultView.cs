/*
 * Holds the win, revival and lose faces with the offer row on one root, whose opacity fades them
 * together. Present switches between the faces and starts the motion of the new one.
 */
using Brovanta.Game.Economy.Offers;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Screens.Result;

/// <summary>The three faces of the result screen, of which one shows at a time.</summary>
public sealed class ResultView : PopupView
{
    public ResultView() : base(Cover.Clear)
    {
        (Win, Revival, Lose) = (Add(new WinView()), Add(new RevivalView()), Add(new LoseView()));
        Offers = Add(new OfferTileRow()).At(0, -520);
        Add(new CoinMirror());
    }

    public WinView Win { get; }

    public RevivalView Revival { get; }

    public LoseView Lose { get; }

    public OfferTileRow Offers { get; }

    public void Present(DialogView face)
    {
        // Each face is a PopupView and so starts inactive at opacity 0, with no Popup of its own
        // to show it.
        foreach (var each in (ReadOnlySpan<DialogView>)[Win, Revival, Lose]) (each.Active, each.Opacity) = (each == face, 1);
        Offers.Active = face != Win;
        face.Enter();
    }
}
