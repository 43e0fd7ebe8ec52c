using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Online.Ranking;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Online.Cloud;

/// <summary>Asks which progress to keep when a link has led to an account that has its own. It must be answered.</summary>
public sealed class PopupSelectPlayerCloud(PopupSelectPlayerCloudView view) : Popup(view, HideVariant.Switch)
{
    public static PopupSelectPlayerCloud Instance => Scene.Current.Get<PopupSelectPlayerCloud>();

    public Node CanvasGroup => Group;

    /// <summary>The progress on this device.</summary>
    public PlayerCloudData? m_new => itemNew.data;

    /// <summary>The progress in the linked account.</summary>
    public PlayerCloudData? m_old => itemOld.data;

    public PSelectPlayerCloudItem itemNew => view.Device;

    public PSelectPlayerCloudItem itemOld => view.Cloud;

    /// <summary>Shows both records, or takes the device's at once when the account has none.</summary>
    public void Offer(PlayerCloudData device, PlayerCloudData? cloud)
    {
        SetPlayerNew(device);
        SetPlayerOld(cloud);

        // The player is told that the purchases that either record holds are not at stake.
        var purchases = LastingPurchase.All.Any(purchase => purchase.IsIn(device) || (cloud is not null && purchase.IsIn(cloud)));
        view.Question.SetEntry(purchases ? "Cloud.QuestionKeepsPurchases" : "Cloud.Question");
        if (cloud is null) OnSelect(device);
        else Show();
    }

    public void SetPlayerNew(PlayerCloudData? record) => itemNew.SetData(record);

    public void SetPlayerOld(PlayerCloudData? record) => itemOld.SetData(record);

    public void Show()
    {
        Log.LogDebug("show");
        Open();
    }

    public override void Hide(Action? actionDone = null)
    {
        Log.LogDebug("Hide");
        base.Hide(actionDone);
    }

    public void OnSelect(PlayerCloudData? data)
    {
        if ((data ?? m_old) is not { } chosen) return;

        var highest = Math.Max(DataManager.GetVersionDataCorvaneCloud(), m_old?.VersionData ?? 0);
        var player = DorviData.GetStringValue(DataManager.PlayerCorvaneId);

        // The device's own record needs no restoring, which would only lose what a record cannot hold. Kept over the
        // account's record, it has moved away from that one, and must be chosen again if the account moves on meanwhile.
        if (chosen != m_new) CloudRestore.Apply(chosen);
        else if (m_old is { } cloud) CloudRecordSeen.Remember(Scene.Get<IAuthenticationService>().PlayerId, cloud.VersionData, cloud);
        LastingPurchase.KeepAll(m_new);
        LastingPurchase.KeepAll(m_old);

        // Whichever side is kept, a season that either side was paid for has been paid to the account.
        SeasonClaim.Merge(m_new?.SeasonPaid);
        SeasonClaim.Merge(m_old?.SeasonPaid);
        DorviData.SetStringValue(DataManager.PlayerCorvaneId, player);
        DataManager.SetVersionDataCorvaneCloud(highest);
        DataManager.IncreaseVersionDataCorvaneCloud(1);

        var record = PlayerCloudData.GetData();
        record.isLinkGoolePlayGame = record.isLinkAppleGameCenter = true;
        SignInManager.GetInstance().Sync.EndChoice(record);
        Hide();
    }

    // The player may not be left with two records and something else in front of them.
    protected override void Update()
    {
        if (IsOpen && Node.Parent!.Children[^1] != Node) Node.BringToFront();
    }
}
