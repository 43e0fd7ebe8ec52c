using Brovanta.Game.Board;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Sound;
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Screens.Notices;

/// <summary>The bar that takes the top bar's place while the hammer or the hand is armed.</summary>
public sealed class NotificationSkill(NotificationSkillView view) : Popup(view, new PopupStyle(HideVariant.AlwaysFade) { HidesFromOpaque = true })
{
    public static NotificationSkill Instance => Scene.Current.Get<NotificationSkill>();

    public int Id { get; private set; }

    public void Show(Booster booster)
    {
        Id = booster.Id;
        view.Icon.Art = Icons.Get(booster.Icon);
        view.Title.SetEntry(booster.NameEntry);
        view.Description.SetEntry(booster.DescriptionEntry);
        CurrencyManager.Instance.TopBar.Active = false;
        Open();
    }

    public override void OnButtonClose()
    {
        SoundController.Instance.PlaySoundClick();
        GameController.Instance.Boosters.Disarm();
    }

    protected override void Awake() => view.Close.Bind(OnButtonClose);
}

public sealed class NotificationSkillView : PopupView
{
    public NotificationSkillView() : base(Cover.None)
    {
        var bar = this.AddImage(new PlateArt(Palette.Cream, 56) { Rim = Tone.Gold.Bottom, RimWidth = 9 }, 980, 220).At(0, 810);
        Icon = bar.AddSlab(Tone.Gold, 160, 150).At(-375, 6).AddImage(null, 124, 124);
        Title = bar.AddText("", Lettering.OnCream(52), 620).At(50, 56);
        Description = bar.AddText("", Lettering.OnCream(34) with { IsReading = true }, 620, 96).At(50, -34);
        Close = bar.AddCloseButton().At(430, 62);
    }

    public Image Icon { get; }

    public CustomLocalizeString Title { get; }

    public CustomLocalizeString Description { get; }

    public Button Close { get; }
}
