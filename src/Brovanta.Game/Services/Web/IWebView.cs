using Brovanta.Engine.Storage;

namespace Brovanta.Game.Services.Web;

public enum WebCallback { Message, Error, HttpError, Loaded, Started, Hooked, Cookies }

/// <summary>One view of web pages. It reports on the main thread.</summary>
public interface IWebView : IDisposable
{
    bool CanGoBack { get; }

    bool CanGoForward { get; }

    void Load(string url);

    void GoBack();

    void GoForward();

    void Reload();
}

public interface IWebViewService
{
    /// <summary>The folder from which local pages are loaded.</summary>
    DataFolder Cache { get; }

    /// <param name="area">The node whose box the page covers.</param>
    /// <param name="messageAfterLoad">An expression, evaluated in each loaded page, whose value comes back as a message.</param>
    IWebView Create(Node area, string messageAfterLoad, Action<WebCallback, string> callback);
}
