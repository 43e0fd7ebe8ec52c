/*
 * Turns a request into a finished page through one shared fetcher. LoadAsync downloads the HTML,
 * inlines its external scripts, opens the result so that they run, evaluates the request's script,
 * and only then reads the blocks and fetches their pictures. A script or picture that cannot be
 * fetched is left out, while a failure of the page itself comes back as a Page with an Error.
 */
using AngleSharp;
using AngleSharp.Dom;
using AngleSharp.Html.Parser;
using AngleSharp.Js;
using AngleSharp.Scripting;
using Brovanta.Pages;

namespace Brovanta.PageHost;

/// <summary>
/// Fetches a page, runs its scripts and fetches its pictures, from wherever on the web they are. The scripts themselves are
/// given nothing to fetch with, so a script from another site reaches nothing that the fetcher would refuse.
/// </summary>
internal static class PageLoader
{
    /// <summary>
    /// 2 × 1,048,576 bytes, which bounds the page and each of its scripts separately, not their
    /// sum.
    /// </summary>
    private const int MostPageBytes = 2 << 20;
    private const int MostPictureBytes = 2 << 20;
    private const int MostPictures = 12;
    private const int MostMessages = 50;
    private const int LongestMessage = 500;

    private const string Prelude =
        "Object.defineProperty(window, 'navigator', { value: { userAgent: 'Mozilla/5.0 (compatible; Brovanta)' } });";

    public static async Task<Page> LoadAsync(PageRequest request)
    {
        try
        {
            using var fetcher = new SiteFetcher(request.Site);
            var download = await fetcher.ReadAsync(request.Address, MostPageBytes, _ => true, default);
            var messages = new List<string>();
            using var context = BrowsingContext.New(Configuration.Default.WithJs(new JsScriptingOptions { MaxCallStackDepth = 200 }));
            // Set before the page is opened, because its scripts may call the bridge while
            // loading. Messages past the limit are dropped, and a null one is kept as empty text.
            context.GetService<JsScriptingService>()!.External[Page.Bridge] = (string? message) =>
            {
                if (messages.Count < MostMessages) messages.Add(string.Concat((message ?? "").Take(LongestMessage)));
            };

            var html = await WithScriptsInlinedAsync(fetcher, download);
            var document = await context.OpenAsync(response => response.Address(download.Address.AbsoluteUri).Content(html));
            // What the request's script throws is swallowed inside the page, so the blocks are
            // still read.
            document.ExecuteScript($"try {{ {request.Script} }} catch {{ }}");

            var blocks = await WithPicturesAsync(fetcher, download.Address, new BlockReader(download.Address).Read(document));
            return new Page(download.Address) { Blocks = blocks, Messages = messages, Cookies = document.Cookie };
        }
        catch (Exception exception)
        {
            // Stays null unless the server answered with an error status, such as 404.
            var status = (int?)(exception as HttpRequestException)?.StatusCode;
            return new Page(request.Address) { Error = exception.Message, HttpStatus = status };
        }
    }

    private static async Task<string> WithScriptsInlinedAsync(SiteFetcher fetcher, Download page)
    {
        var document = new HtmlParser().ParseDocument(page.Text);
        foreach (var script in document.QuerySelectorAll("script[src]"))
        {
            var source = Uri.TryCreate(page.Address, script.GetAttribute("src"), out var address)
                ? await TryReadAsync(fetcher, address, MostPageBytes, target => Page.MayReach(page.Address, target))
                : null;
            script.RemoveAttribute("src");
            // A closing script tag within the source would end the element when the HTML is parsed
            // again; inside a JavaScript string the added backslash changes nothing. A script that
            // could not be had becomes empty.
            script.TextContent = source?.Text.Replace("</script", @"<\/script", StringComparison.OrdinalIgnoreCase) ?? "";
        }

        var prelude = document.CreateElement("script");
        prelude.TextContent = Prelude;
        // Goes first in the head, so that navigator is set before the page's own scripts run.
        document.Head?.Prepend(prelude);
        return document.ToHtml();
    }

    private static async Task<List<Block>> WithPicturesAsync(SiteFetcher fetcher, Uri page, List<Block> blocks)
    {
        // Copied to a list first, since assigning into blocks while enumerating it would throw.
        // Pictures past the limit keep their address but get no bytes.
        foreach (var (index, block) in blocks.Index().Where(entry => entry.Item.Kind == BlockKind.Picture).Take(MostPictures).ToList())
        {
            var picture = await TryReadAsync(fetcher, block.Target!, MostPictureBytes, target => Page.MayReach(page, target));
            blocks[index] = block with { Picture = picture?.Bytes };
        }

        return blocks;
    }

    /// <summary>A page does without the parts that it may not have, or that cannot be had.</summary>
    private static async Task<Download?> TryReadAsync(SiteFetcher fetcher, Uri address, int mostBytes, Func<Uri, bool> mayReach)
    {
        try
        {
            return await fetcher.ReadAsync(address, mostBytes, mayReach, default);
        }
        catch (Exception exception) when (exception is IOException or HttpRequestException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
