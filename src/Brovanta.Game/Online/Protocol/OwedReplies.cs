namespace Brovanta.Game.Online.Protocol;

/// <summary>
/// The answers that the server owes on one connection. A message of a type that answers a request is obeyed only as the
/// answer to one that was sent and is not answered yet: one the client never asked for, or one more than it asked for, is
/// dropped. The server's news of the season comes unasked and always counts. Main thread only.
/// </summary>
internal sealed class OwedReplies
{
    private readonly Dictionary<int, int> owed = [];

    public void Asked(int request)
    {
        foreach (var type in CCommon.RepliesTo(request).Where(CCommon.IsAnswer)) owed[type] = owed.GetValueOrDefault(type) + 1;
    }

    /// <summary>Whether the message is to be obeyed; an answer settles the request that it answers.</summary>
    public bool Settles(CPacket packet)
    {
        if (!CCommon.IsAnswer(packet.Id)) return true;
        if (owed.GetValueOrDefault(packet.Id) == 0) return false;

        owed[packet.Id]--;
        return true;
    }
}
