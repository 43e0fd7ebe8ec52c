/*
 * Writes each vibration request to the debug log and moves nothing.
 */
using Brovanta.Game.Services.Device;

namespace Brovanta.Platform.Device;

internal sealed class LoggedVibration(ILogger log) : IVibration
{
    public void Vibrate(int milliseconds) => log.LogDebug("Vibrate {Milliseconds} ms", milliseconds);
}
