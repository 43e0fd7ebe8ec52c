/*
 * Plays the configured service, another service on the machine and a proxy with three loopback
 * sites, launches the game against them, and then looks at both the value taken and the paths each
 * site was asked for. The value alone would not do, since a request can be sent and its answer
 * dropped; the empty Asked lists show that none arrived.
 */
using System.Net;
using Brovanta.Game.Services.Ads;
using Brovanta.Tests.Engine;
using Brovanta.Tests.Online;

namespace Brovanta.Tests.Services;

/// <summary>
/// The remote configuration and the country lookup reach the web by the rules of pages: the configured service's own host
/// and port wherever they are, nothing else on the machine or its network, and never through the environment's proxy.
/// </summary>
public sealed class OutsideFetchTests : GameTest
{
    private const string Knobs = """{"ads_break": 7}""";

    [Theory]
    [InlineData("the service itself", 7)]
    [InlineData("a redirect into the machine", -1)]
    [InlineData("a proxy", 7)]
    [InlineData("a FIFO", -1)]
    public async Task Remote_configuration_is_read_only_where_it_may_be(string way, int adsBreak)
    {
        using var service = new LoopbackSite();
        using var inside = new LoopbackSite();
        using var proxy = new DefaultProxy();
        inside.Pages["/knobs"] = Knobs;
        if (way == "a redirect into the machine") service.Redirects["/knobs"] = $"{inside.Address}/knobs";
        else service.Pages["/knobs"] = Knobs;
        var source = $"{service.Address}/knobs";
        if (way == "a FIFO")
        {
            if (OperatingSystem.IsWindows()) return;
            // Opening a FIFO that nobody writes to can block for good, which is why the launch
            // below runs under a limit of 60 seconds.
            Strangers.Fifo(source = Path.Combine(Path.GetDirectoryName(Game.DataDirectory)!, "knobs.json"));
        }

        Game.Config("RemoteConfig:Source", source);
        if (way == "a proxy") proxy.Start();
        var taken = 0;
        await Strangers.Within(TimeSpan.FromSeconds(60), () =>
        {
            Game.LaunchToHome();
            // Either line ends the wait, so a refused source is seen as soon as it is logged and
            // not by running out of time.
            Game.WaitUntil(() => Game.Log.Lines.Any(line => line.Contains("Remote data loaded") || line.Contains("Fetch failed")), 30);
            taken = PluginController.Instance.ads_break;
        });

        // A refused source leaves ads_break at -1, while 7 can only have come from the served
        // knobs.
        Assert.Equal(adsBreak, taken);
        Assert.Empty(inside.Asked);
        Assert.Empty(proxy.Asked);
    }

    [Theory]
    [InlineData("a redirect into the machine")]
    [InlineData("a proxy")]
    public void The_country_lookup_asks_only_the_service_and_logs_nothing_that_another_answered(string way)
    {
        using var service = new LoopbackSite();
        using var inside = new LoopbackSite();
        using var proxy = new DefaultProxy();
        // This body is no valid answer, and its text is what the log is searched for at the end.
        inside.Pages["/json.gp"] = "<title>The router's own page</title>";
        if (way == "a proxy")
        {
            service.Pages["/json.gp"] = """{"geoplugin_countryCode":"VN"}""";
            proxy.Start();
        }
        else
        {
            service.Redirects["/json.gp"] = $"{inside.Address}/json.gp";
        }

        Game.Config("GeoIp:Host", service.Address);
        Game.Set("CountryCode", "");
        using var server = new ScriptedServer(Game.LaunchAt());
        server.LogIn(country: "");
        Game.AwaitServer(() => Game.Log.Lines.Any(line => line.Contains("CountryCode = ") || line.Contains("Country Code")));

        Assert.Equal(way == "a proxy" ? "VN" : "", Game.Get("CountryCode"));
        Assert.Empty(inside.Asked);
        Assert.Empty(proxy.Asked);
        Assert.DoesNotContain(Game.Log.Lines, line => line.Contains("router"));
    }
}

/// <summary>While started, a proxy for every client of the process that takes one, which answers nothing but records what it was asked.</summary>
internal sealed class DefaultProxy : IDisposable
{
    private readonly LoopbackSite proxy = new();
    /// <summary>
    /// The default proxy belongs to the whole process, so the one in force is kept from
    /// construction on and put back by Dispose, whether or not Start was called. Otherwise later
    /// tests would go through a closed proxy.
    /// </summary>
    private readonly IWebProxy before = HttpClient.DefaultProxy;

    public IEnumerable<string> Asked => proxy.Asked;

    /// <summary>
    /// Both sites are on loopback addresses. With a bypass for local ones their requests would skip
    /// the proxy, and an empty Asked would prove nothing.
    /// </summary>
    public void Start() => HttpClient.DefaultProxy = new WebProxy(proxy.Address) { BypassProxyOnLocal = false };

    public void Dispose()
    {
        HttpClient.DefaultProxy = before;
        proxy.Dispose();
    }
}
