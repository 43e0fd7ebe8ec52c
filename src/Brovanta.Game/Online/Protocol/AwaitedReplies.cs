namespace Brovanta.Game.Online.Protocol;

/// <summary>Counts each request as background work until its reply is there, or a server that is going to answer would have.</summary>
internal sealed class AwaitedReplies(BackgroundWork background) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    private readonly List<Reply> replies = [];

    public void Expect(int type)
    {
        var reply = new Reply(type, background.Begin());
        lock (replies) replies.Add(reply);
        Task.Delay(Patience).ContinueWith(_ => Release(other => other == reply), TaskScheduler.Default);
    }

    public void Arrived(CPacket packet)
    {
        // No news of the season follows a refused login.
        if (packet.Id == CCommon.MT_LOGIN_RESULT && CCommon.BytesToInt(packet.PacketBuffer) != CCommon.RESULT_SUCCESS)
            Release(reply => reply.Type == CCommon.MT_GET_TOURNAMENT_INFO);
        Release(reply => reply.Type == packet.Id);
    }

    public void Dispose()
    {
        lock (replies)
            while (replies.Count > 0) Release(_ => true);
    }

    private void Release(Predicate<Reply> match)
    {
        lock (replies)
        {
            if (replies.Find(match) is not { } reply) return;
            replies.Remove(reply);
            reply.Work.Dispose();
        }
    }

    private sealed record Reply(int Type, IDisposable Work);
}
