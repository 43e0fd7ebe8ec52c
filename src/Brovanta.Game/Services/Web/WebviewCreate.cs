/*
 * Opens a web view over the panel's area for as long as the popup is open. Show creates the view,
 * displays the spinner and loads either a web address or a packaged page, which is first written
 * to the cache folder. The view's callbacks arrive in Report, which logs them and switches between
 * spinner, page and failure text. DoneHide disposes of the view, both after closing and on
 * quitting.
 */
using Brovanta.Engine.Storage;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Sound;

namespace Brovanta.Game.Services.Web;

/// <summary>Shows a page of the web, or one packaged with the game, inside a panel.</summary>
public sealed class WebviewCreate(WebviewView view) : Popup(view, HideVariant.Switch)
{
    public override Button CloseButton => view.Close;

    private const int LongestStatus = 20_000;

    private static readonly Dictionary<WebCallback, (string Debug, string Prefix)> Lines = new()
    {
        [WebCallback.Message] = ("CallFromJS", "cb"),
        [WebCallback.Error] = ("CallOnError", "err"),
        [WebCallback.HttpError] = ("CallOnHttpError", "http err"),
        [WebCallback.Loaded] = ("CallOnLoaded", "ld"),
        [WebCallback.Started] = ("CallOnStarted", "started"),
        [WebCallback.Hooked] = ("CallOnHooked", "hooked"),
        [WebCallback.Cookies] = ("CallOnCookies", "cookies"),
    };

    /// <summary>
    /// The view in use, null while there is none. Show also compares against it to learn whether
    /// its own view is still the current one.
    /// </summary>
    private IWebView? webViewObject;

    public static WebviewCreate Instance => Scene.Current.Get<WebviewCreate>();

    public string Url { get; private set; } = "";

    /// <summary>A line for each of the view's callbacks since it was opened.</summary>
    public string Status { get; private set; } = "";

    /// <summary>Opens a picture's page: on the site if one is configured, and otherwise the packaged one.</summary>
    public void ShowPicture(int id)
    {
        SoundController.Instance.PlaySoundClick();
        var site = Scene.Configuration["Site:Address"];
        // The same name serves both ways: picture 0 is "Brovanta/collection1.html", either
        // appended to the site's address or looked up among the packaged pages.
        Show(string.IsNullOrEmpty(site) ? PicturePage.NameOf(id) : $"{site.TrimEnd('/')}/{PicturePage.NameOf(id)}");
    }

    public async void Show(string url)
    {
        // A second call would replace the current view without disposing of it.
        if (IsOpen) return;

        var service = Scene.Get<IWebViewService>();
        // The local copy outlives the await below. If the popup is closed meanwhile, the field is
        // null or holds a newer view, and the late result is dropped instead of reaching a
        // disposed view.
        var opened = webViewObject = service.Create(view.Area, "'ua=' + navigator.userAgent", Report);
        (Url, Status) = (url, "");
        view.ShowState(isLoading: true, hasFailed: false);
        Open();
        try
        {
            // Anything that does not start with "http" is taken for the name of a packaged page.
            var address = url.StartsWith("http", StringComparison.Ordinal)
                ? url.Replace(" ", "%20")
                : await UnpackAsync(url, service.Cache);
            if (opened == webViewObject) opened.Load(address);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A page that is missing or cannot be written shows the same failure text as one that
            // the view could not load.
            if (opened == webViewObject) Report(WebCallback.Error, exception.Message);
        }
    }

    public void OnClickBack() => webViewObject?.GoBack();

    public void OnClickForward() => webViewObject?.GoForward();

    public void OnClickReload() => webViewObject?.Reload();

    public void OnClickClose() => OnButtonClose();

    protected override void Awake()
    {
        view.Back.Bind(OnClickBack);
        view.Forward.Bind(OnClickForward);
        view.Reload.Bind(OnClickReload);
        view.Close.Bind(OnClickClose);
    }

    protected override void Update()
    {
        // Read in each update, since no callback tells of a change in the history.
        view.Back.Interactable = webViewObject is { CanGoBack: true };
        view.Forward.Interactable = webViewObject is { CanGoForward: true };
    }

    protected override void OnApplicationQuit() => DoneHide();

    protected override void DoneHide()
    {
        // Clearing the field makes a second call harmless, as when the game quits after the popup
        // was closed.
        webViewObject?.Dispose();
        webViewObject = null;
    }

    private Task<string> UnpackAsync(string name, DataFolder cache)
    {
        // FileNotFoundException is an IOException, so the handler in Show catches it.
        var page = PicturePage.Find(name, Scene) ?? throw new FileNotFoundException($"No page \"{name}\" is packaged with the game.");
        // Drawing, encoding and writing the picture is slow work, so it runs in the background;
        // the view gets the path as a file URI.
        return Scene.Background.Run(() => new Uri(page.CopyTo(cache)).AbsoluteUri);
    }

    private void Report(WebCallback what, string message)
    {
        Log.LogDebug("{Callback}[{Message}]", Lines[what].Debug, message);
        // Once the text has reached the limit, the next line starts it afresh, which keeps it from
        // growing without end on a talkative page.
        Status = $"{(Status.Length < LongestStatus ? Status : "")}{Lines[what].Prefix}: {message}\n";
        // Started shows the spinner, Loaded the page, and the two errors the failure text. The
        // other callbacks leave the display as it is.
        if (what is WebCallback.Started or WebCallback.Loaded or WebCallback.Error or WebCallback.HttpError)
            view.ShowState(what == WebCallback.Started, what is WebCallback.Error or WebCallback.HttpError);
    }
}
