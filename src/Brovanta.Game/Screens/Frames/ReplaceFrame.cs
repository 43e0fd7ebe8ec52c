/*
 * Runs the frame shop: it keeps which frames are owned, sells and equips them, and keeps the
 * preview in step with the list. Awake loads the owned flags, and the cells read them through
 * UnlockIdList and call Buy and Equip back. The equipped id is kept by FrameTable in the settings,
 * apart from the flags.
 */
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Online.Cloud;
using Brovanta.Game.Screens.Home;
using Brovanta.Game.Screens.Lists;
using Brovanta.Game.Screens.Pictures;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Services.Analytics;

namespace Brovanta.Game.Screens.Frames;

/// <summary>The frame shop: frames are bought with vellets, and a bought one is equipped at once.</summary>
public sealed class ReplaceFrame(ReplaceFrameView view) : Popup(view, HideVariant.FadeUnlessAction)
{
    private const string OwnedKey = "UnlockFrame";

    /// <summary>
    /// Indexed by frame id, and empty until Awake has called SetOwned, which makes it at least as
    /// long as the price list.
    /// </summary>
    private int[] owned = [];

    public static ReplaceFrame Instance => Scene.Current.Get<ReplaceFrame>();

    /// <summary>By frame id: 1 when it is owned.</summary>
    public IReadOnlyList<int> UnlockIdList => owned;

    /// <summary>The frame in the middle of the list, which need be neither owned nor equipped.</summary>
    public int IdSelect { get; private set; }

    public Label TextNameKhung => view.Name;

    public Label TextVellet => view.Vellets.Amount;

    public static IReadOnlyList<Art> FrameList => [.. Enumerable.Range(0, FrameTable.Count).Select(FrameTable.ArtOf)];

    public static IReadOnlyList<int> ListCost => ReplaceFrameScene.ListCost;

    public ScrollPositionController Scroll => view.List;

    public Node ButtonNext => view.List.ButtonNext;

    public Node ButtonPrev => view.List.ButtonPrev;

    /// <summary>
    /// The index that Where passes is the frame id. With only frame 0 owned, this turns true at
    /// 1500 vellets, the lowest price left.
    /// </summary>
    public bool CanAffordAny => ListCost.Where((_, id) => owned[id] == 0).Any(cost => cost <= CurrencyManager.Instance.VelletCollect);

    public void Show()
    {
        // Shows the picture finished last: with 5 finished that is id 4. With none finished, Max
        // keeps the id at 0 instead of -1.
        view.Picture.Art = PictureArt.Finished(Math.Max(0, PictureProgress.UnlockPicture - 1));
        view.Preview(IdSelect = FrameTable.Equipped);
        Open();
        view.List.JumpTo(IdSelect);
        view.List.UpdateContents();
    }

    public void Buy(int id)
    {
        // A second call for an owned frame must not charge again.
        if (owned[id] != 0) return;
        if (CurrencyManager.Instance.VelletCollect < ListCost[id])
        {
            PopupNotification.Instance.Show(Toast.NotEnoughVellets);
            return;
        }

        CurrencyManager.Instance.AddVelletCollect(-ListCost[id]);
        owned[id] = 1;
        DataManager.SetIntArray(OwnedKey, owned);
        AnalyticsController.LogEvent($"buy_frame_{id}");
        // Comes after the charge and the flag, since Equip refreshes the cells from the flags and
        // ends with the cloud save.
        Equip(id);
        PopupNotification.Instance.Show(Toast.FrameBought);
    }

    public void Equip(int id)
    {
        PopupNotification.Instance.Show(Toast.FrameEquipped);
        // Set before the cells are refreshed, as they compare their id with it to place the check
        // badge.
        FrameTable.Equipped = id;
        view.List.ScrollTo(id, 0.1f);
        view.List.UpdateContents();
        HomeController.Instance.ShowIndexPicture();
        SignInManager.GetInstance().SavePlayerCloudData(1);
    }

    /// <summary>Takes the owned frames of a stored list or a cloud record; a list that is too short is filled up.</summary>
    public void SetOwned(IReadOnlyList<int> flags)
    {
        // Copies the flags and pads them with zeros: 3 flags for 10 frames gain 7 more. A longer
        // list keeps its extra entries.
        owned = [.. flags, .. new int[Math.Max(0, FrameTable.Count - flags.Count)]];
        DataManager.SetIntArray(OwnedKey, owned);
        owned[0] = 1;
    }

    public void OnButtonNext() => view.List.Step(1);

    public void OnButtonPrev() => view.List.Step(-1);

    public override void OnButtonClose() => Hide();

    protected override void Awake()
    {
        SetOwned(DataManager.GetIntArray(OwnedKey));
        view.List.ButtonNext.Bind(OnButtonNext);
        view.List.ButtonPrev.Bind(OnButtonPrev);
    }

    protected override void Update()
    {
        if (!IsOpen) return;

        view.Vellets.Count = CurrencyManager.Instance.VelletCollect;
        // The list's position is polled while the shop is open, and the preview changes only when
        // another frame becomes the nearest.
        if (IdSelect != view.List.Nearest) view.Preview(IdSelect = view.List.Nearest);
    }
}
