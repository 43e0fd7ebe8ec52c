/*
 * Presents one frame of the shop list with its name and either a buy button, an equip button or a
 * check badge. UpdateContent picks among these from the frame's ownership and the equipped id, and
 * SetFocus makes the button pulse if pressing it would achieve something. Presses go to
 * ReplaceFrame with the frame's id.
 */
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Lists;

namespace Brovanta.Game.Screens.Frames;

/// <summary>One frame on offer, with the button that buys or equips it.</summary>
internal sealed class ReplaceFrameScrollViewCell : TavolenCell
{
    private readonly Image frame;
    private readonly CustomLocalizeString title;
    private readonly ThemeButton buy, equip;
    private readonly Node equipped;
    private readonly Node buttons;
    private bool isPulsing;

    public ReplaceFrameScrollViewCell()
    {
        Size = new Vector2(290, 470);
        Face.AddPlate(Palette.Sand, Size.X, Size.Y);
        frame = Face.AddPlate(Palette.Cream, 168, 224, 4).At(0, 92).AddFrame(0, 168);
        title = Face.AddText("", Lettering.OnCream(32), 260).At(0, -66);
        buttons = this.AddGroup().At(0, -155);
        buy = buttons.AddButton(Tone.Green, 240, 92).WithAmount("00000", "vellet");
        equip = buttons.AddButton(Tone.Blue, 240, 92).WithText("Frame.Equip");
        equipped = Face.Add(new Badge("", Tone.Green, 92, 92)).At(0, -155);
        equipped.AddIcon("check", 56);
    }

    public override void UpdateContent()
    {
        var (cost, isOwned) = (ReplaceFrameScene.ListCost[DataIndex], ReplaceFrame.Instance.UnlockIdList[DataIndex] != 0);
        frame.Art = FrameTable.ArtOf(DataIndex);
        title.SetEntry($"Frame.Name{DataIndex}");
        (buy.Active, buy.Amount.Text, buy.Interactable) = (!isOwned, $"{cost}", CurrencyManager.Instance.VelletCollect >= cost);
        equipped.Active = isOwned && DataIndex == FrameTable.Equipped;
        // Exactly one of the three shows: buy when not owned, the badge when owned and equipped,
        // equip when owned only.
        equip.Active = isOwned && !equipped.Active;
        // Bound anew on each fill, since the id handed over must follow DataIndex.
        buy.Bind(OnButtonBuy, DataIndex);
        equip.Bind(OnButtonEquip, DataIndex);
        // The buttons may just have changed, so a pulse begun for the former state is ended.
        SetFocus(false);
    }

    public override void SetFocus(bool isFocused)
    {
        // A frame that is too dear or already equipped stays still even in focus.
        var pulses = isFocused && (equip.Active || (buy.Active && buy.Interactable));
        // Repeated calls with the same outcome leave a running pulse alone instead of starting it
        // over.
        if (pulses == isPulsing) return;

        (isPulsing, buttons.Zoom) = (pulses, 1);
        buttons.StopTweens();
        if (!pulses) return;

        buttons.ScaleTo(1.1f, Scene.Random.Range(0.3f, 0.4f), Ease.Linear).Delay(Scene.Random.Range(0.4f, 0.8f)).Loop(TweenLoop.PingPong);
    }

    private static void OnButtonBuy(int id) => ReplaceFrame.Instance.Buy(id);

    private static void OnButtonEquip(int id) => ReplaceFrame.Instance.Equip(id);
}
