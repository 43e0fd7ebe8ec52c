using System.ComponentModel;
using System.Diagnostics;
using Brovanta.Game.Services.Device;
using Brovanta.Pages;

namespace Brovanta.Platform.Device;

internal sealed class SystemBrowser(ILogger log) : IBrowser
{
    public void Open(string address)
    {
        try
        {
            // The shell would just as readily start a program, so it is given web addresses only.
            var web = Downloads.WebAddress(address) ?? throw new UriFormatException("It is no web address.");
            using var browser = Process.Start(new ProcessStartInfo(web.AbsoluteUri) { UseShellExecute = true });
        }
        catch (Exception exception) when (exception is Win32Exception or UriFormatException)
        {
            log.LogWarning("{Address} could not be opened: {Reason}", address, exception.Message);
        }
    }
}
