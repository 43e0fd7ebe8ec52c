/*
 * Lets the game vibrate the device for some milliseconds.
 */
namespace Brovanta.Game.Services.Device;

public interface IVibration
{
    void Vibrate(int milliseconds);
}
