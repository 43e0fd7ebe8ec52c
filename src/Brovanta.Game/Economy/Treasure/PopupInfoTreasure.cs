using Brovanta.Game.Economy.Rewards;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Economy.Treasure;

/// <summary>Lists what an item of the chain holds, for a moment.</summary>
public sealed class PopupInfoTreasure(PopupInfoTreasureView view) : RewardPopup(view, HideVariant.FadeUnlessAction, view.Rewards)
{
    public const float TimeHide = 2;

    public static PopupInfoTreasure Instance => Scene.Current.Get<PopupInfoTreasure>();

    public void Show(Vector3 position, Reward contents)
    {
        view.Present(position + new Vector3(0, 100, 0), contents);
        Open();
        view.StopRoutines();
        view.After(TimeHide, () => Hide());
    }

    // It lies within the chain's dialog, whose closing stops its timer.
    protected override void OnDisable() => (view.Active, view.Opacity) = (false, 0);
}
