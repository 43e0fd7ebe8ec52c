using Brovanta.Game.Board;
using Brovanta.Game.Economy.Offers;
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Economy.Packs;

/// <summary>Presents the starter pack, which is offered until it has been taken once.</summary>
public sealed class StartPackController() : Popup(new PackView(Catalogue.StartPack, Tone.Cyan, "Pack.Once"), HideVariant.FadeWhenOpen)
{
    private const int FirstLevel = 4;
    private const string TakenKey = "StartPack";

    public static StartPackController Instance => Scene.Current.Get<StartPackController>();

    public bool IsTaken { get => Settings.GetInt(TakenKey) != 0; set => DorviData.SetBoolValue(TakenKey, value); }

    /// <summary>Whether the home and result screens offer it.</summary>
    public bool IsOffered => !IsTaken && GameController.Instance.CurrentLevel >= FirstLevel;

    public void Show() => Open();
}
