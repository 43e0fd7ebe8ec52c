/*
 * Opens pages in the game's web view and checks what they show, what they may reach and how they
 * are stopped. Most tests serve a page from a LoopbackSite, call Open, and read the result from
 * the view's Status, where lines such as "started: ", "ld: ", "err: ", "hooked: " and "cb: "
 * record its progress, or from the texts on screen. Two rules, LocalAddresses and Page.MayReach,
 * are also tested directly. The last test starts the page host itself and speaks to it through its
 * standard input.
 */
using System.Diagnostics;
using System.Net;
using System.Net.NetworkInformation;
using System.Text.Json;
using Brovanta.Engine.Drawing;
using Brovanta.Game.Services.Web;
using Brovanta.Pages;
using Brovanta.Platform.Web;
using SkiaSharp;

namespace Brovanta.Tests.Services;

public sealed class WebViewTests : GameTest
{
    private static WebviewCreate View => WebviewCreate.Instance;

    [Fact]
    public void A_page_is_scripted_followed_by_a_link_and_gone_back_to()
    {
        using var site = new LoopbackSite();
        site.Pages["/a"] = "<h1>First</h1><p id=p></p><a href=b>Onwards</a><script src=s.js></script>";
        site.Pages["/s.js"] = "document.getElementById('p').textContent = 'Sum ' + (2 + 3)";
        site.Pages["/b"] = "<h1>Second</h1>";
        Open($"{site.Address}/a");
        Assert.Superset(new HashSet<string> { "First", "Sum 5", "Onwards" }, Game.Texts().ToHashSet());
        Assert.Contains("cb: ua=Mozilla", View.Status);

        Game.Tap("PageView.OnLink");
        Game.WaitUntil(() => Game.Texts().Contains("Second"), 60);
        Game.TapWhenThere("WebviewCreate.OnClickBack", 0);
        Game.WaitUntil(() => Game.Texts().Contains("First"), 60);
        Assert.True(Game.CanReach("WebviewCreate.OnClickForward"));
    }

    [Fact]
    public void A_page_of_the_web_reaches_neither_local_files_nor_the_runtime()
    {
        var secret = new Uri(Path.Combine(Game.DataDirectory, "secret.js"));
        File.WriteAllText(secret.LocalPath, "sendToGame('leaked')");
        using var site = new LoopbackSite();
        // The page tries the file by a link, by a script element and by a synchronous request
        // whose answer it evaluates; had any of them run it, "leaked" would be in the status. The
        // last script asks for four names of the .NET side, each of which must be undefined.
        site.Pages["/"] = $$"""
            <a href="{{secret}}">Local</a><script src="{{secret}}"></script>
            <script>try { var x = new XMLHttpRequest(); x.open('GET', '{{secret}}', false); x.send();
                eval(x.responseText) } catch (e) { }</script>
            <script>sendToGame([typeof System, typeof importNamespace, typeof document.GetType, typeof sendToGame.Method].join())</script>
            """;
        Open(site.Address);
        Game.Tap("PageView.OnLink");
        Assert.Contains("cb: undefined,undefined,undefined,undefined", View.Status);
        Assert.Contains("hooked: file:", View.Status);
        Assert.DoesNotContain("leaked", View.Status);
    }

    [Fact]
    public void A_page_of_the_site_neither_reads_nor_reaches_another_service_on_the_machine()
    {
        using var site = new LoopbackSite();
        using var service = new LoopbackSite();
        service.Pages["/s.js"] = "sendToGame('leaked')";
        service.Pages["/secret"] = "<h1>Secret</h1>";
        site.Pages["/"] = $$"""
            <meta http-equiv="refresh" content="0; url={{service.Address}}/secret">
            <iframe src="{{service.Address}}/secret"></iframe><link rel=stylesheet href="{{service.Address}}/secret">
            <script src="{{service.Address}}/s.js"></script><img src="{{service.Address}}/secret" alt="">
            <script>try { var x = new XMLHttpRequest(); x.open('GET', '{{service.Address}}/secret', false); x.send();
                sendToGame('read ' + x.responseText) } catch (e) { }
                document.body.insertAdjacentHTML('beforeend', '<img src="{{service.Address}}/secret?from=script">');
                try { location.href = '{{service.Address}}/secret' } catch (e) { }</script>
            <a href="{{service.Address}}/secret">Away</a>
            """;
        var (host, port) = (service.Address.Split(':')[1][2..], service.Address.Split(':')[2]);
        site.Redirects["/away"] = $"{service.Address}/secret";
        // The same host written as an IPv4-mapped IPv6 address, so that a check of the IPv4 form
        // alone would let it through.
        site.Redirects["/mapped"] = $"http://[::ffff:{host}]:{port}/secret";
        // A redirect within the site has to work, or the page with all the attempts would never
        // open.
        site.Redirects["/on"] = "/";
        Open($"{site.Address}/on");
        Assert.Contains("Away", Game.Texts());
        Game.Tap("PageView.OnLink");
        Game.WaitUntil(() => View.Status.Contains($"started: {service.Address}/secret"), 60);
        Game.WaitUntil(() => View.Status.Contains("err: "), 60);
        Assert.Contains("is on this machine or its network", View.Status);

        foreach (var away in (string[])["/away", "/mapped"])
        {
            Game.Tap("WebviewCreate.OnClickClose");
            Open(site.Address + away);
            Assert.Contains("err: ", View.Status);
        }

        Assert.DoesNotContain("Secret", Game.Texts());
        Assert.DoesNotContain("leaked", View.Status);
        Assert.DoesNotContain("read <h1>", View.Status);
        // The checks above show that nothing came back to the page; this one shows that no request
        // even reached the service.
        Assert.Empty(service.Asked);
    }

    [Theory]
    [InlineData("127.0.0.1 127.9.9.9 0.0.0.0 10.1.2.3 100.64.0.1 169.254.169.254 172.16.0.1 172.31.255.255 192.168.1.1 "
        + "224.0.0.1 255.255.255.255 :: ::1 ::ffff:127.0.0.1 ::ffff:10.0.0.1 ::127.0.0.1 fe80::1 fd12::1 fec0::1 ff02::1 "
        + "64:ff9b::7f00:1 2002:c0a8:101::1", true)]
    [InlineData("192.0.2.1 198.51.100.7 203.0.113.200 192.0.0.8 192.88.99.1 198.19.255.1 240.0.0.1 ::ffff:203.0.113.5 "
        + "2001:db8::1 2001:db8:ffff::1 3fff::1 3fff:fff::1 100::1 2001::1 2001:2::1 2001:10::1 64:ff9b:1::1 5f00::1 4000::1 "
        + "64:ff9b::c000:201 2002:c000:0201::1 ::ffff:0:1", true)]
    [InlineData("8.8.8.8 1.1.1.1 100.128.0.1 172.32.0.1 192.169.0.1 192.0.3.1 198.51.101.1 203.0.112.1 ::ffff:8.8.8.8 "
        + "2001:4860:4860::8888 2002:808:808::1 2606:4700::1111 2a00:1450::1 3fff:1000::1 64:ff9b::808:808", false)]
    public void Addresses_of_the_machine_and_its_networks_are_told_from_those_of_the_web(string addresses, bool local)
    {
        Assert.All(addresses.Split(' '), address => Assert.True(LocalAddresses.Contains(IPAddress.Parse(address)) == local, address));
    }

    /// <summary>Read off the machine as the test runs, whatever ranges they are in: nothing listens on them for this test.</summary>
    [Fact]
    public void The_machines_own_addresses_and_gateways_are_refused_and_a_redirect_to_one_too()
    {
        var own = NetworkInterface.GetAllNetworkInterfaces().Select(face => face.GetIPProperties())
            .SelectMany(properties => properties.UnicastAddresses.Select(unicast => unicast.Address)
                .Concat(properties.GatewayAddresses.Select(gateway => gateway.Address)))
            .ToList();
        // Assert.All passes on an empty list, so without this line a machine that reports no
        // addresses would pass unchecked.
        Assert.NotEmpty(own);
        Assert.All(own, address => Assert.True(LocalAddresses.IsOwn(address) && LocalAddresses.Contains(address), $"{address}"));

        // Link-local IPv6 addresses need a scope to be reached, and loopback is covered by other
        // tests. Where nothing else is left, as on a machine without a network, the redirects are
        // not tried.
        var reachable = own.Where(address => !address.IsIPv6LinkLocal && !IPAddress.IsLoopback(address)).ToList();
        if (reachable.Count == 0) return;
        using var site = new LoopbackSite();
        // IPEndPoint puts an IPv6 address in brackets, as a URL needs it.
        foreach (var (index, address) in reachable.Index()) site.Redirects[$"/own{index}"] = $"http://{new IPEndPoint(address, 9)}/secret";
        foreach (var index in Enumerable.Range(0, reachable.Count))
        {
            if (Game.IsRunning) Game.TapIfThere("WebviewCreate.OnClickClose");
            Open($"{site.Address}/own{index}");
            Assert.Contains("is on this machine or its network", View.Status);
        }
    }

    /// <summary>
    /// The rule looks at the two addresses alone and requests nothing. A page from a file may use
    /// the web and its own folder, so collection1.js beside it passes while secret.js one folder up
    /// does not; a page of the web gets no file at all.
    /// </summary>
    [Theory]
    [InlineData("http://site.example/a.html", "http://cdn.example/lib.js", true)]
    [InlineData("https://site.example/a.html", "http://203.0.114.1/b", true)]
    [InlineData("http://site.example/a.html", "file:///etc/passwd", false)]
    [InlineData("http://site.example/a.html", "javascript:alert(1)", false)]
    [InlineData("file:///cache/Brovanta/collection1.html", "file:///cache/Brovanta/collection1.js", true)]
    [InlineData("file:///cache/Brovanta/collection1.html", "file:///cache/secret.js", false)]
    [InlineData("file:///cache/Brovanta/collection1.html", "https://site.example/", true)]
    public void A_page_loads_and_leads_anywhere_on_the_web_but_only_to_its_own_folder_of_files(string page, string target, bool mayReach)
    {
        Assert.Equal(mayReach, Page.MayReach(new Uri(page), new Uri(target)));
    }

    [Fact]
    public void A_pages_text_is_drawn_composed_without_towers_of_marks_or_private_characters()
    {
        using var site = new LoopbackSite();
        site.Pages["/"] = "<p>Ze\u0301\u0300\u0302\u0303\u0304\u0305\u0306\u0307 \uE000x</p>";
        Open(site.Address);
        Assert.Contains("Z\u00E9\u0300\u0302\u0303 x", Game.Texts());
    }

    [Fact]
    public void A_link_to_a_public_site_is_followed()
    {
        using var site = new LoopbackSite();
        site.Pages["/"] = """<a href="http://9.9.9.9:9/elsewhere">Public</a>""";
        Open(site.Address, 5);
        Game.Tap("PageView.OnLink");
        // The start of the load is enough: the test needs no answer from that address, only that
        // the link was not held back.
        Game.WaitUntil(() => View.Status.Contains("started: http://9.9.9.9:9/elsewhere"), 60);
        Assert.DoesNotContain("hooked: ", View.Status);
    }

    /// <summary>
    /// Each case meets a different end: no page gives 404, an endless script runs into the time
    /// limit, and 300,000 copies of 11 characters make 3.3 million, which is over the size limit.
    /// The script that hoards memory is expected to end in "ld: ", so the page still loads without
    /// it.
    /// </summary>
    [Theory]
    [InlineData(null, 1, "http err: 404")]
    [InlineData("<script>for (;;) { }</script>", 1, "err: The page took too long")]
    [InlineData("<script>for (var a = []; ;) a.push(new ArrayBuffer(1e7))</script>", 1, "ld: ")]
    [InlineData("<p>Huge</p>", 300_000, "err: It is larger")]
    public void A_bad_page_is_stopped_by_its_limits_and_can_be_closed(string? html, int times, string line)
    {
        using var site = new LoopbackSite();
        if (html is not null) site.Pages["/"] = string.Concat(Enumerable.Repeat(html, times));
        // Only the endless script has to use up its time, so it gets 2 seconds; the others get 50,
        // so that time is not what stops them.
        Open(site.Address, line.Contains("too long") ? 2 : 50);
        Assert.Contains(line, View.Status);
        Game.Tap("WebviewCreate.OnClickClose");
        Assert.False(View.IsOpen);
    }

    [Theory]
    [InlineData("Brovanta/collection2.html", "ld: file:", 3)]
    [InlineData("../Brovanta/collection2.html", "err: ", 0)]
    public void Only_a_packaged_name_is_unpacked(string url, string line, int files)
    {
        Open(url);
        Assert.Contains(line, View.Status);
        // The search starts one folder above the data directory and goes through everything below,
        // so a file unpacked to a wrong place would be counted as well.
        Assert.Equal(files,
            Directory.GetFiles(Path.GetDirectoryName(Game.DataDirectory)!, "collection*", SearchOption.AllDirectories).Length);
    }

    [Fact]
    public void A_finished_pictures_page_in_a_window_that_draws_only_what_changed_shows_its_picture()
    {
        Game.LaunchToHome(("UnlockPicture", 3));
        using var kept = new SKBitmap(540, 960);
        using var renderer = new Renderer(Game.Scene);
        // Drawn into at each frame, this bitmap gathers up the partial updates just as a window
        // would.
        Game.FrameEnded += () => renderer.Draw(kept);
        Game.TapWhenThere("HomeController.OnButtonCollection", 1);

        // Opened again, the page's texts are drawn at once, and only its picture comes late.
        for (var open = 0; open < 2; open++)
        {
            Game.TapIfThere("WebviewCreate.OnClickClose");
            Game.TapWhenThere("ItemCollection.ShowInfo:1", 0);
            Game.WaitUntil(() => View.IsOpen && View.Status.Contains("ld: "), 60);
            // The picture is made in the background; comparing before it is done would pass with
            // the picture missing from both bitmaps.
            Assert.True(Game.Scene.Background.Settle(TimeSpan.FromSeconds(20)), "The page's picture was never rasterised.");
            Game.Wait(0.5);
        }

        using var whole = new SKBitmap(540, 960);
        Game.Do(() =>
        {
            renderer.Invalidate();
            renderer.Draw(whole);
        });
        // The second bitmap was drawn whole after Invalidate, so a differing byte marks a place
        // that changed without being redrawn in the first.
        Assert.Equal(0, kept.Bytes.Zip(whole.Bytes).Count(pair => pair.First != pair.Second));
    }

    [Fact]
    public void The_page_process_ends_with_the_game_even_while_its_page_runs()
    {
        using var site = new LoopbackSite();
        site.Pages["/"] = "<script>for (;;) { }</script>";
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Brovanta.PageHost.dll")]) { RedirectStandardInput = true };
        using var host = Process.Start(start)!;
        host.StandardInput.WriteLine(JsonSerializer.Serialize(new PageRequest(new Uri(site.Address), "", new Uri(site.Address))));
        host.StandardInput.Flush();
        // Still running after 3 seconds, the host is busy with the endless script, so its later
        // exit is not that of a finished page.
        Assert.False(host.WaitForExit(TimeSpan.FromSeconds(3)));

        // However the game ends, the system then closes the pipe that it held.
        host.StandardInput.Close();
        // A quarter of LongestLife is allowed, so the host must have ended because its input
        // closed and not because its own time ran out.
        Assert.True(host.WaitForExit(PageProcess.LongestLife / 4));
    }

    /// <summary>
    /// Launches the game if needed, sets the time limit on that run's service, and waits until the
    /// page has loaded or failed. The wait of 60 seconds is longer than the default limit of 50, so
    /// a slow page is ended by its own limit first. Tests that open a second page close the view
    /// beforehand.
    /// </summary>
    private void Open(string url, int timeLimit = 50)
    {
        if (!Game.IsRunning) Game.LaunchToHome();
        ((PageViews)Game.Scene.Get<IWebViewService>()).TimeLimit = TimeSpan.FromSeconds(timeLimit);
        Game.Do(() => View.Show(url));
        Game.WaitUntil(() => View.Status.Contains("ld: ") || View.Status.Contains("err: "), 60);
    }
}
