using Brovanta.Game.Services.Web;
using Brovanta.Pages;

namespace Brovanta.Platform.Web;

/// <summary>Shows one page at a time as a scrolling column, and remembers the way that led to it.</summary>
internal sealed class PageView(Node area, string messageAfterLoad, TimeSpan timeLimit, Action<WebCallback, string> report) : IWebView
{
    private readonly List<Uri> history = [];
    private Uri? site;
    private CancellationTokenSource? loading;
    private PageLayout? shown;
    private int position = -1;

    public bool CanGoBack => position > 0;

    public bool CanGoForward => position < history.Count - 1;

    public void Load(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" or "file")
        {
            site = address;
            Visit(address);
        }
        else report(WebCallback.Error, $"\"{url}\" is no address.");
    }

    public void GoBack()
    {
        if (CanGoBack) Show(--position);
    }

    public void GoForward()
    {
        if (CanGoForward) Show(++position);
    }

    public void Reload()
    {
        if (position >= 0) Show(position);
    }

    /// <summary>Takes the page down, and lets the pixels of its pictures go with it.</summary>
    public void Dispose()
    {
        loading?.Cancel();
        area.DestroyChildren();
        if (shown is not null) area.Scene.Forget(shown.Pictures);
        (loading, shown) = (null, null);
    }

    private void Visit(Uri address)
    {
        history.RemoveRange(++position, history.Count - position);
        history.Add(address);
        Show(position);
    }

    private async void Show(int index)
    {
        Dispose();
        var unwanted = (loading = new CancellationTokenSource()).Token;
        var (request, width, scale) =
            (new PageRequest(history[index], $"{Page.Bridge}({messageAfterLoad})", site!), area.Size.X, area.Scene.Viewport.Scale);
        report(WebCallback.Started, request.Address.AbsoluteUri);
        try
        {
            var layout = await area.Scene.Background.Track(
                Task.Run(async () => new PageLayout(await PageProcess.LoadAsync(request, timeLimit, unwanted), width, scale)));
            if (!unwanted.IsCancellationRequested) Present(shown = layout);
        }
        catch (OperationCanceledException)
        {
            // Another page was asked for, or the view was closed.
        }
    }

    private void Present(PageLayout layout)
    {
        var page = layout.Page;
        if (page.Error is not null)
        {
            report(page.HttpStatus is null ? WebCallback.Error : WebCallback.HttpError, page.HttpStatus?.ToString() ?? page.Error);
            return;
        }

        area.Add(layout.Build(area.Size, OnLink));
        report(WebCallback.Loaded, page.Address.AbsoluteUri);
        if (page.Cookies.Length > 0) report(WebCallback.Cookies, page.Cookies);
        foreach (var message in page.Messages) report(WebCallback.Message, message);
    }

    /// <summary>A link to the web is followed, and one to a file beside a packaged page; any other is only reported.</summary>
    private void OnLink(int block)
    {
        var target = shown!.Page.Blocks[block].Target!;
        if (Page.MayReach(shown.Page.Address, target)) Visit(target);
        else report(WebCallback.Hooked, target.AbsoluteUri);
    }
}
