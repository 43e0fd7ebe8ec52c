using Brovanta.Engine.Storage;
using Brovanta.Game.Services.Web;

namespace Brovanta.Platform.Web;

/// <summary>Makes the game's own small web views.</summary>
public sealed class PageViews(DataFolder cache) : IWebViewService, IDisposable
{
    private IWebView? latest;

    public DataFolder Cache => cache;

    /// <summary>How long a page may take to arrive and to run its scripts.</summary>
    public TimeSpan TimeLimit { get; set; } = TimeSpan.FromSeconds(10);

    public IWebView Create(Node area, string messageAfterLoad, Action<WebCallback, string> callback) =>
        latest = new PageView(area, messageAfterLoad, TimeLimit, callback);

    public void Dispose() => latest?.Dispose();
}
