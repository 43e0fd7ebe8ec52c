using Brovanta.Game.Economy.Offers;
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Economy.Packs;

/// <summary>Presents the starter pack, which is offered until it has been taken once.</summary>
public sealed class StartPackController() : Popup(new PackView(Catalogue.StartPack, Tone.Cyan, "Pack.Once"), HideVariant.FadeWhenOpen)
{
    /// <summary>The level index from which the home and result screens offer it.</summary>
    public const int FirstLevel = 4;

    private const string TakenKey = "StartPack";

    public static StartPackController Instance => Scene.Current.Get<StartPackController>();

    public bool IsTaken { get => Settings.GetInt(TakenKey) != 0; set => DorviData.SetBoolValue(TakenKey, value); }

    public void Show() => Open();
}
