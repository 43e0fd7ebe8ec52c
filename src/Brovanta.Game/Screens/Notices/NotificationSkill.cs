/*
 * Shows the armed booster's icon and texts in a bar and turns the currency bar off to make room.
 * Closing goes through the board's boosters, which are told to disarm, and not straight to Hide.
 */
using Brovanta.Game.Board;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Sound;

namespace Brovanta.Game.Screens.Notices;

/// <summary>The bar that takes the top bar's place while the hammer or the hand is armed.</summary>
public sealed class NotificationSkill(NotificationSkillView view)
    : Popup(view, new PopupStyle(HideVariant.AlwaysFade) { HidesFromOpaque = true })
{
    public override Button CloseButton => view.Close;

    public static NotificationSkill Instance => Scene.Current.Get<NotificationSkill>();

    // Holds the booster of the latest Show, also after the bar has closed, and 0 before the first.
    public int Id { get; private set; }

    public Label TextTitle => view.Title;

    public Label TextDescription => view.Description;

    public Node ObjectTop => CurrencyManager.Instance.TopBar;

    public void Show(Booster booster)
    {
        Id = booster.Id;
        view.Icon.Art = Icons.Get(booster.Icon);
        view.Title.SetEntry(booster.NameEntry);
        view.Description.SetEntry(booster.DescriptionEntry);
        ObjectTop.Active = false;
        Open();
    }

    public override void OnButtonClose()
    {
        SoundController.Instance.PlaySoundClick();
        // Neither the popup nor the top bar is touched here; this only asks for the disarming.
        GameController.Instance.Boosters.Disarm();
    }

    protected override void Awake() => view.Close.Bind(OnButtonClose);
}
