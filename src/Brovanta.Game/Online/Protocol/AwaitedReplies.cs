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

    public void Arrived(int type) => Release(reply => reply.Type == type);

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
